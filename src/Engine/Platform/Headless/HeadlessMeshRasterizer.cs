/*
 * Triangles go from world space to pixels here in one pass per mesh list. Draw resets the
 * viewport's depths, then sends each batch's vertices, three at a time, through ToClip and
 * ClipNear, and Fill draws what is left. The caller owns the depth array, which is indexed by the
 * surface's width like its pixels and must cover the whole surface. Triangles are drawn in list
 * order, so the order of batches decides how blended ones combine.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene3D;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills mesh draw lists into a <see cref="HeadlessSurface"/>: triangles clipped at the near plane, sampled at
/// pixel centres with perspective-correct texture coordinates and colours, the nearest texel, a depth test against
/// a buffer the size of the surface (cleared inside the viewport first), blended as <see cref="HeadlessRasterizer"/>
/// blends quads. Good enough for read-back tests; not fast and not anti-aliased.
/// </summary>
internal static class HeadlessMeshRasterizer
{
    private readonly record struct ClipVertex(Vector4 Clip, Vector2 Uv, Vector4 Color);

    public static void Draw(HeadlessSurface surface, float[] depth, MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport)
    {
        var x0 = Math.Max(0, viewport.X);
        var y0 = Math.Max(0, viewport.Y);
        var x1 = Math.Min(surface.Width, viewport.X + viewport.Width);
        var y1 = Math.Min(surface.Height, viewport.Y + viewport.Height);
        for (var y = y0; y < y1; y++)
            depth.AsSpan(y * surface.Width + x0, Math.Max(0, x1 - x0)).Fill(float.MaxValue);

        var vertices = list.Vertices;
        // Cutting a triangle with one plane leaves at most four corners. The buffer is made once
        // outside the loops because stack memory is freed only when the method returns.
        Span<ClipVertex> polygon = stackalloc ClipVertex[4];
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            for (var v = batch.FirstVertex; v < batch.FirstVertex + batch.VertexCount; v += 3)
            {
                var count = ClipNear(ToClip(vertices[v], worldToClip), ToClip(vertices[v + 1], worldToClip), ToClip(vertices[v + 2], worldToClip), polygon);
                // The corners form a fan around the first: four give (0, 1, 2) and (0, 2, 3), and
                // a count of zero draws nothing.
                for (var i = 1; i + 1 < count; i++)
                    Fill(surface, depth, batch, viewport, polygon[0], polygon[i], polygon[i + 1]);
            }
        }
    }

    private static ClipVertex ToClip(in MeshVertex vertex, in Matrix4x4 worldToClip)
    {
        var c = vertex.Color.ToColor();
        return new ClipVertex(Vector4.Transform(new Vector4(vertex.Position, 1f), worldToClip), vertex.Uv, new Vector4(c.R, c.G, c.B, c.A));
    }

    // Sutherland-Hodgman against the near plane (z >= -w): a triangle becomes nothing, a triangle or a quad.
    private static int ClipNear(in ClipVertex a, in ClipVertex b, in ClipVertex c, Span<ClipVertex> into)
    {
        Span<ClipVertex> input = [a, b, c];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % 3];
            var dc = current.Clip.Z + current.Clip.W;
            var dn = next.Clip.Z + next.Clip.W;
            if (dc >= 0f)
                into[count++] = current;
            // The edge crosses the plane where the distance reaches zero: dc = 1 and dn = -3 give
            // t = 0.25. The signs differ here, so the divisor is never zero.
            if ((dc >= 0f) != (dn >= 0f))
            {
                var t = dc / (dc - dn);
                into[count++] = new ClipVertex(
                    Vector4.Lerp(current.Clip, next.Clip, t), Vector2.Lerp(current.Uv, next.Uv, t), Vector4.Lerp(current.Color, next.Color, t));
            }
        }

        return count;
    }

    private static void Fill(HeadlessSurface surface, float[] depth, in MeshBatch batch, PixelRect viewport, in ClipVertex a, in ClipVertex b, in ClipVertex c)
    {
        // Being past the near plane does not by itself make w positive, and the divisions below
        // need that.
        if (a.Clip.W <= 0f || b.Clip.W <= 0f || c.Clip.W <= 0f)
            return;
        var pa = ToPixels(a.Clip, viewport);
        var pb = ToPixels(b.Clip, viewport);
        var pc = ToPixels(c.Clip, viewport);
        // This is twice the signed area, negative for the opposite winding. Dividing the edge
        // values by it cancels the sign, so both windings are drawn.
        var area = Edge(pa, pb, pc);
        if (MathF.Abs(area) < 1e-8f)
            return;
        var x0 = Math.Max(Math.Max(0, viewport.X), (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        var y0 = Math.Max(Math.Max(0, viewport.Y), (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        var x1 = Math.Min(Math.Min(surface.Width, viewport.X + viewport.Width) - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        var y1 = Math.Min(Math.Min(surface.Height, viewport.Y + viewport.Height) - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        float iwa = 1f / a.Clip.W, iwb = 1f / b.Clip.W, iwc = 1f / c.Clip.W;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var wa = Edge(pb, pc, p) / area;
                var wb = Edge(pc, pa, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                // Depth is already divided by w, so it varies linearly across the screen and takes
                // the plain weights. On equal depth the earlier pixel stays.
                var z = pa.Z * wa + pb.Z * wb + pc.Z * wc;
                var index = y * surface.Width + x;
                if (z < -1f || z > 1f || z >= depth[index])
                    continue;
                // Perspective-correct: interpolate attributes over w, then divide by the interpolated 1/w.
                var pw = wa * iwa + wb * iwb + wc * iwc;
                // Halfway between corners with w = 1 and w = 3, the weights 0.5 and 0.5 become
                // 0.75 and 0.25, favouring the nearer corner.
                var ka = wa * iwa / pw;
                var kb = wb * iwb / pw;
                var kc = wc * iwc / pw;
                var uv = a.Uv * ka + b.Uv * kb + c.Uv * kc;
                var tint = a.Color * ka + b.Color * kb + c.Color * kc;
                var color = HeadlessRasterizer.Sample(batch.Texture, uv) * new Color(tint.X, tint.Y, tint.Z, tint.W);
                // Blended pixels are tested but leave no depth, so they do not hide what is drawn
                // after them.
                if (!batch.Blended)
                    depth[index] = z;
                HeadlessRasterizer.Blend(surface, x, y, color, batch.BlendMode);
            }
        }
    }

    /// <summary>
    /// Maps -1..1 onto the viewport: x / w = 0.5 with X = 10 and Width = 200 lands on pixel 160.
    /// </summary>
    private static Vector3 ToPixels(Vector4 clip, PixelRect viewport) => new(
        viewport.X + (clip.X / clip.W * 0.5f + 0.5f) * viewport.Width,
        viewport.Y + (clip.Y / clip.W * 0.5f + 0.5f) * viewport.Height,
        clip.Z / clip.W);

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
