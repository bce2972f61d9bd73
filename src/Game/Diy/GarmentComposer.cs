using Engine.Graphics;

namespace Game.Diy;

/// <summary>
/// The canvases' "shader": how a garment, its paint, its print, its outline and its stickers become one picture,
/// texel by texel on the CPU. All pictures have the garment's size (the print tiles from the garment's centre)
/// and are addressed by the rows of the engine's pictures, bottom row first.
/// </summary>
public static class GarmentComposer
{
    /// <summary>
    /// The painted garment: the paint laid over the garment and masked by the garment's alpha, so paint outside
    /// the garment never shows; with <paramref name="topFrame"/> the garment's dark outline is drawn back on top.
    /// </summary>
    public static void ComposePaint(Texture garment, Texture layer, bool topFrame, PixelImage target, PixelRect rect)
    {
        var g = garment.Pixels.Data;
        var p = layer.Pixels.Data;
        var o = target.Data;
        for (var y = rect.YMin; y < rect.YMax; y++)
        {
            var row = (target.Height - 1 - y) * target.Width;
            for (var x = rect.XMin; x < rect.XMax; x++)
            {
                var i = (row + x) * 4;
                var pa = p[i + 3] / 255f;
                var frame = topFrame ? FrameWeight(g, i) : 0f;
                for (var c = 0; c < 3; c++)
                {
                    var painted = g[i + c] + (p[i + c] - g[i + c]) * pa;
                    o[i + c] = PixelBlend.ToByte((painted + (g[i + c] - painted) * frame) / 255f);
                }

                o[i + 3] = g[i + 3];
            }
        }
    }

    /// <summary>
    /// The decorated garment: the painted garment, the print over it (masked by its alpha), the blank garment's
    /// outline from <paramref name="top"/>, and the sticker layer over everything, cut only by the picture's edges.
    /// </summary>
    public static void ComposeDecoration(Texture main, Texture? print, Texture? top, Texture layer, PixelImage target, PixelRect rect)
    {
        var m = main.Pixels.Data;
        var s = layer.Pixels.Data;
        var t = top?.Pixels.Data;
        var pr = print is null ? null : (print.Format == TextureFormat.Rgba32 ? print.Pixels : print.Pixels.ToFormat(TextureFormat.Rgba32));
        var o = target.Data;
        var width = target.Width;
        var height = target.Height;
        for (var y = rect.YMin; y < rect.YMax; y++)
        {
            var row = (height - 1 - y) * width;
            for (var x = rect.XMin; x < rect.XMax; x++)
                ComposeDecorationPixel(m, pr, t, s, o, (row + x) * 4, width, height);
        }
    }

    // One pixel of the decorated garment at byte index i; the print tiles from the garment's centre.
    private static void ComposeDecorationPixel(byte[] m, PixelImage? pr, byte[]? t, byte[] s, byte[] o, int i, int width, int height)
    {
        float r = m[i], g = m[i + 1], b = m[i + 2];
        var alpha = m[i + 3] / 255f;
        if (pr is not null)
        {
            var pixel = i / 4;
            var px = Mod(pixel % width - width / 2 + pr.Width / 2, pr.Width);
            var py = Mod(pixel / width - height / 2 + pr.Height / 2, pr.Height);
            var pi = (py * pr.Width + px) * 4;
            var pa = pr.Data[pi + 3] / 255f * alpha;
            r += (pr.Data[pi] - r) * pa;
            g += (pr.Data[pi + 1] - g) * pa;
            b += (pr.Data[pi + 2] - b) * pa;
        }

        if (t is not null && t.Length == m.Length)
        {
            var frame = FrameWeight(t, i);
            r += (t[i] - r) * frame;
            g += (t[i + 1] - g) * frame;
            b += (t[i + 2] - b) * frame;
        }

        o[i] = PixelBlend.ToByte(r / 255f);
        o[i + 1] = PixelBlend.ToByte(g / 255f);
        o[i + 2] = PixelBlend.ToByte(b / 255f);
        o[i + 3] = PixelBlend.ToByte(alpha);
        PixelBlend.Over(o, i, s[i] / 255f, s[i + 1] / 255f, s[i + 2] / 255f, s[i + 3] / 255f);
    }

    // The outline of a blank garment is its dark ink; its white body takes the paint.
    private static float FrameWeight(byte[] garment, int i)
    {
        var luminance = (garment[i] * 0.299f + garment[i + 1] * 0.587f + garment[i + 2] * 0.114f) / 255f;
        return Math.Clamp((0.6f - luminance) / 0.25f, 0f, 1f) * (garment[i + 3] / 255f);
    }

    private static int Mod(int value, int m) => ((value % m) + m) % m;
}
