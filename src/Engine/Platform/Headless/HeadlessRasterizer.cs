using System.Numerics;
using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills draw lists into a <see cref="HeadlessSurface"/> on the CPU: each quad as two triangles, sampled at pixel
/// centres with the nearest texel, coloured by the material kind's CPU shade and blended as the material's blend
/// mode says (straight alpha, or additive).
/// Good enough for read-back tests; not fast and not anti-aliased.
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
        var area = Edge(a.Position, b.Position, c.Position);
        if (MathF.Abs(area) < 1e-6f)
            return;
        var sign = area > 0f ? 1f : -1f;
        // Top-left rule: a pixel centre exactly on an edge belongs to one side only, so two triangles sharing an
        // edge blend it once.
        var ownA = OwnsEdge(b.Position, c.Position, sign);
        var ownB = OwnsEdge(c.Position, a.Position, sign);
        var ownC = OwnsEdge(a.Position, b.Position, sign);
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

        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var x1 = Math.Min(surface.Width - 1, (int)MathF.Ceiling(maxX));
        var y1 = Math.Min(surface.Height - 1, (int)MathF.Ceiling(maxY));
        var colorA = a.Color.ToColor();
        var colorB = b.Color.ToColor();
        var colorC = c.Color.ToColor();
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (p.X < minX || p.X >= maxX || p.Y < minY || p.Y >= maxY)
                    continue;
                var ea = Edge(b.Position, c.Position, p) * sign;
                var eb = Edge(c.Position, a.Position, p) * sign;
                var ec = Edge(a.Position, b.Position, p) * sign;
                if (ea < 0f || eb < 0f || ec < 0f || (ea == 0f && !ownA) || (eb == 0f && !ownB) || (ec == 0f && !ownC))
                    continue;
                var wa = ea / (area * sign);
                var wb = eb / (area * sign);
                var wc = 1f - wa - wb;
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
                var vertexColor = new Color(
                    colorA.R * wa + colorB.R * wb + colorC.R * wc,
                    colorA.G * wa + colorB.G * wb + colorC.G * wc,
                    colorA.B * wa + colorB.B * wb + colorC.B * wc,
                    colorA.A * wa + colorB.A * wb + colorC.A * wc);
                var color = batch.Material.Kind.Shade(Sample(batch.Texture, uv), vertexColor, batch.Material);
                Blend(surface, x, y, color, batch.Material.BlendMode);
            }
        }
    }

    internal static Color Sample(Texture? texture, Vector2 uv)
    {
        if (texture is null)
            return Color.White;
        var tx = Math.Clamp((int)MathF.Floor(uv.X * texture.Width), 0, texture.Width - 1);
        var ty = Math.Clamp((int)MathF.Floor(uv.Y * texture.Height), 0, texture.Height - 1);
        return texture.Pixels.GetPixel(tx, ty).ToColor();
    }

    // The GPU backends use the same factors: colour (src alpha, 1 - src alpha) or (src alpha, 1); alpha (1, 1 - src alpha).
    internal static void Blend(HeadlessSurface surface, int x, int y, Color source, BlendMode mode)
    {
        var a = Math.Clamp(source.A, 0f, 1f);
        if (a <= 0f)
            return;
        ref var target = ref surface.Pixels[y * surface.Width + x];
        var dst = target.ToColor();
        var keep = mode == BlendMode.Additive ? 1f : 1f - a;
        target = new Color(
            source.R * a + dst.R * keep,
            source.G * a + dst.G * keep,
            source.B * a + dst.B * keep,
            a + dst.A * (1f - a)).ToColor32();
    }

    private static bool OwnsEdge(Vector2 from, Vector2 to, float sign)
    {
        var dx = (to.X - from.X) * sign;
        var dy = (to.Y - from.Y) * sign;
        return dy < 0f || (dy == 0f && dx > 0f);
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
