using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills a run of pixels with the tinted kind when all corners share one colour: texel times tint, blended, all in
/// bytes with rounding division by 255, as an 8-bit GPU target stores it. Without a texture the run is one colour.
/// </summary>
internal static class TintedSpan
{
    public static void Fill(Span<Color32> row, in RowEdges edges, int start, int end, in SpanShading shading)
    {
        var tint = shading.ColorA;
        var additive = shading.Material.BlendMode == BlendMode.Additive;
        if (shading.Texture is not { } texture)
        {
            for (var x = start; x <= end; x++)
                Blend(ref row[x], tint.R, tint.G, tint.B, tint.A, additive);
            return;
        }

        var data = texture.Data;
        var opaqueTexels = texture.BytesPerPixel == 3;
        for (var x = start; x <= end; x++)
        {
            var (wa, wb) = edges.Weights(x);
            var i = shading.TexelOffset(wa, wb, 1f - wa - wb);
            var alpha = opaqueTexels ? tint.A : Multiply(data[i + 3], tint.A);
            Blend(ref row[x], Multiply(data[i], tint.R), Multiply(data[i + 1], tint.G), Multiply(data[i + 2], tint.B), alpha, additive);
        }
    }

    /// <summary>
    /// The renderers' blend: colour (src alpha, 1 - src alpha), or (src alpha, 1) when additive; alpha (1, 1 - src
    /// alpha). Channels in 0 to 255.
    /// </summary>
    public static void Blend(ref Color32 target, int r, int g, int b, int a, bool additive)
    {
        if (a == 0)
            return;
        if (a == 255 && !additive)
        {
            target = new Color32((byte)r, (byte)g, (byte)b);
            return;
        }

        var keep = 255 - a;
        var alpha = a + DivideBy255(target.A * keep);
        target = additive
            ? new Color32(AddClamped(r, a, target.R), AddClamped(g, a, target.G), AddClamped(b, a, target.B), (byte)alpha)
            : new Color32((byte)DivideBy255(r * a + target.R * keep), (byte)DivideBy255(g * a + target.G * keep), (byte)DivideBy255(b * a + target.B * keep), (byte)alpha);
    }

    private static byte AddClamped(int channel, int alpha, int destination) => (byte)Math.Min(255, DivideBy255(channel * alpha) + destination);

    private static int Multiply(int x, int y) => DivideBy255(x * y);

    /// <summary>x / 255 rounded to nearest, for x in 0 to 255 * 255.</summary>
    private static int DivideBy255(int x)
    {
        x += 128;
        return (x + (x >> 8)) >> 8;
    }
}
