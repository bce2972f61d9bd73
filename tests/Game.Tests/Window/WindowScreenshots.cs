using Engine.Graphics;
using Engine.Graphics.Png;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>Saved where a person looks for them: screenshots/window/ at the repository root (not committed).</summary>
internal static class WindowScreenshots
{
    public static string PathOf(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName;
        return Path.Combine(folder, name + ".png");
    }

    public static void Save(string name, PixelImage image) => File.WriteAllBytes(PathOf(name), PngEncoder.Encode(image));
}
