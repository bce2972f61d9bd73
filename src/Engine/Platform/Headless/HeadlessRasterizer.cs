using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills draw lists into a <see cref="HeadlessSurface"/> on the CPU: each quad as two triangles, sampled at pixel
/// centres with the nearest texel, coloured by the material kind's CPU shade and blended as the material's blend
/// mode says (straight alpha, or additive). Not anti-aliased.
/// Each triangle is scanned row by row: the row's covered run of pixels is found from the edges, then filled
/// without further coverage tests. The common case, the tinted kind with one colour on all three corners, runs on
/// bytes (<see cref="TintedSpan"/>); other kinds and colour gradients go through the kind's float shade.
/// </summary>
internal static class HeadlessRasterizer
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
                DrawTriangle(surface, batch, vertices[v], vertices[v + 1], vertices[v + 2]);
                DrawTriangle(surface, batch, vertices[v], vertices[v + 2], vertices[v + 3]);
            }
        }
    }

    private static void DrawTriangle(HeadlessSurface surface, in DrawBatch batch, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        var triangle = new TriangleEdges(a.Position, b.Position, c.Position);
        if (!triangle.IsDrawable)
            return;
        var minX = MathF.Min(a.Position.X, MathF.Min(b.Position.X, c.Position.X));
        var maxX = MathF.Max(a.Position.X, MathF.Max(b.Position.X, c.Position.X));
        var minY = MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y));
        var maxY = MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y));
        if (batch.Clip is { } clip)
        {
            minX = MathF.Max(minX, clip.X);
            minY = MathF.Max(minY, clip.Y);
            maxX = MathF.Min(maxX, clip.XMax);
            maxY = MathF.Min(maxY, clip.YMax);
        }

        // Pixel centres (x + 0.5) inside [min, max) of the box and the clip.
        var x0 = Math.Max(0, (int)MathF.Ceiling(minX - 0.5f));
        var x1 = Math.Min(surface.Width - 1, (int)MathF.Ceiling(maxX - 0.5f) - 1);
        var y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f));
        var y1 = Math.Min(surface.Height - 1, (int)MathF.Ceiling(maxY - 0.5f) - 1);
        if (x0 > x1)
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
                TintedSpan.Fill(pixels, row, start, end, shading);
            else
                ShadedSpan.Fill(pixels, row, start, end, shading);
        }
    }
}
