using Engine.Graphics;
using Engine.Graphics.Png;

namespace TestSupport;

/// <summary>
/// Where a person looks for the tests' pictures: screenshots/ at the repository root (not committed), in a folder
/// per kind ("window" for the real window's, "" for the headless looks) and under a name that says what is shown.
/// </summary>
public static class Screenshots
{
    public static string PathOf(string folder, string name)
    {
        var directory = Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", folder)).FullName;
        return Path.Combine(directory, name + ".png");
    }

    public static void Save(string folder, string name, PixelImage image) => File.WriteAllBytes(PathOf(folder, name), PngEncoder.Encode(image));
}
