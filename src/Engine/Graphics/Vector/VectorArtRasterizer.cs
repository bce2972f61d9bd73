using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Graphics.Vector;

/// <summary>
/// Draws SVG documents into RGBA32 pictures (straight alpha, row 0 at the bottom). Runs on the CPU only,
/// so it works without a display. Bad input gives a failed <see cref="DecodeResult"/>; nothing is thrown.
/// </summary>
public static class VectorArtRasterizer
{
    /// <summary>
    /// Rasterises <paramref name="svg"/> (the file's bytes) at <paramref name="scale"/> picture pixels per SVG
    /// unit; the picture is the document's size times the scale, rounded up to whole pixels.
    /// </summary>
    public static DecodeResult Rasterize(byte[] svg, float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0f)
            return DecodeResult.Failure($"Scale {scale} is not a positive number.");
        try
        {
            using var document = new SKSvg();
            using var stream = new MemoryStream(svg, writable: false);
            var picture = document.Load(stream);
            if (picture is null)
                return DecodeResult.Failure("Not an SVG document.");

            var bounds = picture.CullRect;
            var width = PixelsFor(bounds.Width, scale);
            var height = PixelsFor(bounds.Height, scale);
            if (width is <= 0 or > ImageDecoder.MaxSide || height is <= 0 or > ImageDecoder.MaxSide)
                return DecodeResult.Failure($"SVG size {width}x{height} at scale {scale} is outside 1..{ImageDecoder.MaxSide}.");

            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }

            return DecodeResult.Success(PixelImage.FromTopDownRows(width, height, TextureFormat.Rgba32, ReadStraightAlpha(bitmap)));
        }
        catch (Exception e)
        {
            // The SVG parser throws whatever its failing step raised (XML, number formats, missing references).
            return DecodeResult.Failure($"Bad SVG: {e.Message}");
        }
    }

    // Tolerates float noise, so 300 units at scale 1.1 make 330 pixels rather than 331.
    private static int PixelsFor(float units, float scale) => (int)MathF.Ceiling(units * scale - 0.001f);

    // Skia draws with premultiplied alpha; pictures in the engine keep straight alpha.
    private static byte[] ReadStraightAlpha(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rows = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rows, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new InvalidOperationException("Reading the rasterised pixels failed.");
        }
        finally
        {
            handle.Free();
        }

        return rows;
    }
}
