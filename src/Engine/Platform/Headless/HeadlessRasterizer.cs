using System.Numerics;
using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills draw lists into a <see cref="HeadlessSurface"/> on the CPU: each quad as two triangles, sampled at pixel
/// centres with the nearest texel, coloured by the material kind's CPU shade and blended as the material's blend
/// mode says (straight alpha, or additive). Not anti-aliased.
/// Each triangle is scanned row by row: the row's covered run of pixels is found from the edges, then filled
/// without further coverage tests. The common case, the tinted kind with one colour on all three corners, runs on
/// bytes (<see cref="TintedSpan"/>); other kinds and colour gradients go through the kind's float shade. Upright
/// rectangles on that byte path skip the triangles and fill straight from their box.
/// </summary>
internal static partial class HeadlessRasterizer
{
    public static void Draw(HeadlessSurface surface, DrawList list)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            for (var q = 0; q < batch.QuadCount; q++)
            {
                var v = batch.FirstVertex + q * 4;
                if (DrawRectangle(surface, batch, vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]))
                    continue;
                DrawTriangle(surface, batch, vertices[v], vertices[v + 1], vertices[v + 2]);
                DrawTriangle(surface, batch, vertices[v], vertices[v + 2], vertices[v + 3]);
            }
        }
    }

    /// <summary>
    /// The pixels whose centres (x + 0.5, y + 0.5) lie in the half-open box [min, max) and in the batch's clip, and on
    /// the surface; false when there are none.
    /// </summary>
    private static bool TryPixelBox(HeadlessSurface surface, in DrawBatch batch, Vector2 min, Vector2 max, out int x0, out int x1, out int y0, out int y1)
    {
        if (batch.Clip is { } clip)
        {
            min = Vector2.Max(min, new Vector2(clip.X, clip.Y));
            max = Vector2.Min(max, new Vector2(clip.XMax, clip.YMax));
        }

        x0 = Math.Max(0, (int)MathF.Ceiling(min.X - 0.5f));
        x1 = Math.Min(surface.Width - 1, (int)MathF.Ceiling(max.X - 0.5f) - 1);
        y0 = Math.Max(0, (int)MathF.Ceiling(min.Y - 0.5f));
        y1 = Math.Min(surface.Height - 1, (int)MathF.Ceiling(max.Y - 0.5f) - 1);
        return x0 <= x1 && y0 <= y1;
    }

    private static void DrawTriangle(HeadlessSurface surface, in DrawBatch batch, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        var triangle = new TriangleEdges(a.Position, b.Position, c.Position);
        if (!triangle.IsDrawable)
            return;
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        if (!TryPixelBox(surface, batch, min, max, out var x0, out var x1, out var y0, out var y1))
            return;

        var tinted = batch.Material.Kind == MaterialKind.Tinted && a.Color == b.Color && b.Color == c.Color;
        var shading = new SpanShading(batch, a, b, c);
        for (var y = y0; y <= y1; y++)
        {
            var row = triangle.Row(y + 0.5f);
            if (!row.FindRun(x0, x1, out var start, out var end))
                continue;
            var pixels = surface.Pixels.AsSpan(y * surface.Width, surface.Width);
            if (tinted)
                TintedSpan.Fill(pixels, start, end, shading.Texture, shading.Texture is null ? default : shading.TexelLine(row), a.Color, batch.Material.BlendMode);
            else
                ShadedSpan.Fill(pixels, row, start, end, shading);
        }
    }

    /// <summary>The nearest texel to <paramref name="uv"/> as a float colour, white without a texture; the mesh rasteriser samples through it too.</summary>
    internal static Color Sample(Texture? texture, Vector2 uv) =>
        texture is null ? Color.White : SpanShading.TexelAt(texture.Pixels, SpanShading.TexelOffset(texture.Pixels, uv));

    internal static void Blend(HeadlessSurface surface, int x, int y, Color source, BlendMode mode) =>
        Blend(ref surface.Pixels[y * surface.Width + x], source, mode);

    // The GPU backends use the same factors: colour (src alpha, 1 - src alpha) or (src alpha, 1); alpha (1, 1 - src
    // alpha). TintedSpan.Blend is the same rule on bytes.
    internal static void Blend(ref Color32 target, Color source, BlendMode mode)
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
