using Engine.Graphics;
using Engine.Graphics.Png;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>Where a person looks for the window tests' pictures: screenshots/window/ at the repository root (not committed).</summary>
internal static class Screenshots
{
    public static void Save(string name, PixelImage image)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName;
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), PngEncoder.Encode(image));
    }
}
