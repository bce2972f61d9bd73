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

    /// <summary>Whether a pixel within 12 levels of <paramref name="hex"/> lies in the region, given as fractions of the picture from the bottom left.</summary>
    public static bool HasColour(PixelImage image, string hex, (float X0, float Y0, float X1, float Y1) region)
    {
        Assert.True(Color.TryParseHex(hex, out var colour));
        var c = colour.ToColor32();
        for (var y = (int)(region.Y0 * image.Height); y < (int)(region.Y1 * image.Height); y++)
        {
            for (var x = (int)(region.X0 * image.Width); x < (int)(region.X1 * image.Width); x++)
            {
                var p = image.GetPixel(x, y);
                if (Math.Abs(p.R - c.R) <= 12 && Math.Abs(p.G - c.G) <= 12 && Math.Abs(p.B - c.B) <= 12)
                    return true;
            }
        }

        return false;
    }
}
