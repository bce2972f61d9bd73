using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills a run of pixels through the material kind's CPU shade, in floats: any kind, and corner colours blended
/// across the triangle.
/// </summary>
internal static class ShadedSpan
{
    public static void Fill(Span<Color32> row, in RowEdges edges, int start, int end, in SpanShading shading)
    {
        var colorA = shading.ColorA.ToColor();
        var colorB = shading.ColorB.ToColor();
        var colorC = shading.ColorC.ToColor();
        var material = shading.Material;
        for (var x = start; x <= end; x++)
        {
            var (wa, wb) = edges.Weights(x);
            var wc = 1f - wa - wb;
            var vertexColor = new Color(
                colorA.R * wa + colorB.R * wb + colorC.R * wc,
                colorA.G * wa + colorB.G * wb + colorC.G * wc,
                colorA.B * wa + colorB.B * wb + colorC.B * wc,
                colorA.A * wa + colorB.A * wb + colorC.A * wc);
            var texel = Color.White;
            if (shading.Texture is { } texture)
            {
                var i = shading.TexelOffset(wa, wb, wc);
                var data = texture.Data;
                texel = new Color32(data[i], data[i + 1], data[i + 2], texture.BytesPerPixel == 4 ? data[i + 3] : (byte)255).ToColor();
            }

            var color = material.Kind.Shade(texel, vertexColor, material);
            Blend(ref row[x], color, material.BlendMode);
        }
    }

    // The same factors as the byte path in TintedSpan.Blend, on unrounded floats.
    private static void Blend(ref Color32 target, Color source, BlendMode mode)
    {
        var a = Math.Clamp(source.A, 0f, 1f);
        if (a <= 0f)
            return;
        var dst = target.ToColor();
        var keep = mode == BlendMode.Additive ? 1f : 1f - a;
        target = new Color(
            source.R * a + dst.R * keep,
            source.G * a + dst.G * keep,
            source.B * a + dst.B * keep,
            a + dst.A * (1f - a)).ToColor32();
    }
}
