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

    /// <summary>Whether a pixel within 12 levels of <paramref name="hex"/> lies in the region, given as fractions of the picture from the bottom left.</summary>
    public static bool HasColour(PixelImage image, string hex, (float X0, float Y0, float X1, float Y1) region)
    {
        if (!Color.TryParseHex(hex, out var colour))
            throw new ArgumentException($"\"{hex}\" is not a colour.", nameof(hex));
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

    /// <summary>The share of the region's pixels whose colour moved by more than 40 levels on some channel from one picture to the other.</summary>
    public static double ShareDiffering(PixelImage a, PixelImage b, (float X0, float Y0, float X1, float Y1) region)
    {
        int differing = 0, all = 0;
        for (var y = (int)(region.Y0 * a.Height); y < (int)(region.Y1 * a.Height); y++)
        {
            for (var x = (int)(region.X0 * a.Width); x < (int)(region.X1 * a.Width); x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                all++;
                if (Math.Abs(p.R - q.R) > 40 || Math.Abs(p.G - q.G) > 40 || Math.Abs(p.B - q.B) > 40)
                    differing++;
            }
        }

        return differing / (double)all;
    }
}
