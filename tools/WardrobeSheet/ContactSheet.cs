/*
 * Draw sizes one image for all the lists, then moves a running top offset down it, painting each
 * tile as a filled square with a rasterized icon blended over its centre. The line count that
 * sizes the image and the step that advances the offset use the same formula and must change
 * together. Positions are measured from the top until DrawTile converts them.
 */
using Engine.Graphics;
using Engine.Graphics.Vector;

namespace WardrobeSheet;

/// <summary>
/// Lays the lists out one under another: the tab's selected icon on a pink tile at the head of each list, then its
/// cells' icons at 96 x 96 on cream tiles, ten to a line.
/// </summary>
public static class ContactSheet
{
    private const int Tile = 120;
    private const int Margin = 24;
    private const int Columns = 10;
    private static readonly Color32 Paper = new(0xFF, 0xF6, 0xEC);
    private static readonly Color32 HeadTile = new(0xFF, 0xC2, 0xDC);
    private static readonly Color32 CellTile = new(0xFF, 0xFF, 0xFF);

    public static PixelImage Draw(IReadOnlyList<WardrobeList> lists, Func<string, byte[]> svgOf)
    {
        // Rounds up, so 10 icons take one line and 11 take two; an empty list still needs a line
        // for its head tile.
        var lines = lists.Sum(l => Math.Max(1, (l.Icons.Count + Columns - 1) / Columns));
        var image = new PixelImage(Margin * 2 + (Columns + 1) * Tile, Margin * 2 + lines * Tile + lists.Count * 12);
        Fill(image, 0, 0, image.Width, image.Height, Paper);
        var top = Margin;
        foreach (var list in lists)
        {
            DrawTile(image, Margin, top, HeadTile, svgOf(list.TabIcon));
            // Column 0 belongs to the head tile, so icon 13 lands in column 4, one line down.
            for (var i = 0; i < list.Icons.Count; i++)
                DrawTile(image, Margin + (1 + i % Columns) * Tile, top + i / Columns * Tile, CellTile, svgOf(list.Icons[i]));
            top += Math.Max(1, (list.Icons.Count + Columns - 1) / Columns) * Tile + 12;
        }

        return image;
    }

    // Pixel rows count from the bottom; the layout counts from the top.
    private static void DrawTile(PixelImage image, int left, int top, Color32 colour, byte[] svg)
    {
        var bottom = image.Height - top - Tile;
        // Insetting by 6 on each side leaves a 12 pixel gap between neighbouring tiles.
        Fill(image, left + 6, bottom + 6, Tile - 12, Tile - 12, colour);
        var icon = VectorArtRasterizer.Rasterize(svg, 1f);
        if (!icon.Succeeded)
            throw new InvalidDataException(icon.Error);
        Blend(image, icon.Image, left + (Tile - icon.Image.Width) / 2, bottom + (Tile - icon.Image.Height) / 2);
    }

    private static void Fill(PixelImage image, int left, int top, int width, int height, Color32 colour)
    {
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                image.SetPixel(x, y, colour);
    }

    private static void Blend(PixelImage image, PixelImage picture, int left, int top)
    {
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetPixel(x, y);
                var under = image.GetPixel(left + x, top + y);
                image.SetPixel(left + x, top + y, new Color32(Mix(under.R, p.R, p.A), Mix(under.G, p.G, p.A), Mix(under.B, p.B, p.A)));
            }
    }

    /// <summary>
    /// The weights sum to 255, so the result fits a byte, and adding 127 rounds to nearest: 200
    /// under 100 at alpha 128 gives 38327 / 255 = 150, not 149.
    /// </summary>
    private static byte Mix(byte under, byte over, byte alpha) => (byte)((under * (255 - alpha) + over * alpha + 127) / 255);
}
