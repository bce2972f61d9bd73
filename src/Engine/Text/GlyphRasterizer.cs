using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// Draws one glyph's outline into an 8-bit coverage bitmap with anti-aliasing, unhinted, so the picture
/// matches the shaper's unhinted advances at any size. The bitmap keeps one clear pixel on every side,
/// so bilinear sampling never bleeds a neighbour into the glyph.
/// </summary>
internal sealed class GlyphRasterizer : IDisposable
{
    /// <summary>Stroke width of a thickened bold, as a fraction of the pixel size.</summary>
    private const float EmboldenPerPixelSize = 1f / 24f;

    private readonly SKFont _font = new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly SKPaint _fillAndStroke = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill };

    /// <summary>
    /// Rasterises <paramref name="key"/> into <paramref name="coverage"/> (rows top to bottom, grown as
    /// needed). Returns the size and bearings; a glyph without outline (a space) has width and height 0.
    /// </summary>
    public AtlasGlyph Rasterize(in GlyphKey key, ref byte[] coverage)
    {
        _font.Typeface = key.Face.Typeface;
        _font.Size = key.PixelSize;
        using var path = _font.GetGlyphPath((ushort)key.Glyph);
        if (path is null || path.IsEmpty)
            return default;

        var paint = _fill;
        var stroke = 0f;
        if (key.Embolden)
        {
            stroke = key.PixelSize * EmboldenPerPixelSize;
            _fillAndStroke.StrokeWidth = stroke;
            paint = _fillAndStroke;
        }

        // Skia's glyph space has y growing downwards from the baseline.
        var bounds = path.TightBounds;
        var left = (int)MathF.Floor(bounds.Left - stroke / 2) - 1;
        var top = (int)MathF.Floor(bounds.Top - stroke / 2) - 1;
        var width = (int)MathF.Ceiling(bounds.Right + stroke / 2) + 1 - left;
        var height = (int)MathF.Ceiling(bounds.Bottom + stroke / 2) + 1 - top;
        if (coverage.Length < width * height)
            coverage = new byte[width * height];
        Array.Clear(coverage, 0, width * height);

        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* pixels = coverage)
            {
                using var surface = SKSurface.Create(info, (IntPtr)pixels, width)
                    ?? throw new InvalidOperationException("Cannot draw a glyph of " + width + "x" + height);
                surface.Canvas.Translate(-left, -top);
                surface.Canvas.DrawPath(path, paint);
                surface.Canvas.Flush();
            }
        }

        return new AtlasGlyph(0, 0, width, height, left, -top);
    }

    public void Dispose()
    {
        _font.Dispose();
        _fill.Dispose();
        _fillAndStroke.Dispose();
    }
}
