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
            var texel = shading.Texture is { } texture ? SpanShading.TexelAt(texture, shading.TexelOffset(wa, wb, wc)) : Color.White;
            var color = material.Kind.Shade(texel, vertexColor, material);
            HeadlessRasterizer.Blend(ref row[x], color, material.BlendMode);
        }
    }
}
