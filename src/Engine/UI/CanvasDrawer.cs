/*
 * Walks one canvas group with an Emitter as visitor and turns the meshes it is handed into
 * draw-list quads. CanvasWalker supplies the draw order plus the alpha and clip gathered from the
 * objects above, and asks the emitter whether a masked object or a subtree is worth entering.
 * Clips are in target pixels, so positions are brought into that space before they are tested or
 * listed. Culling goes from coarse to fine: subtree, whole graphic, single quad.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Turns a canvas group's graphics into quads of a draw list, in pixels of the target.</summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas group, DrawList list, Camera? camera)
    {
        var visitor = new Emitter(list, Camera.WorldToPixels(camera));
        CanvasWalker.Walk(group, camera, ref visitor);
    }

    private readonly struct Emitter(DrawList list, Matrix4x4 worldToScreen) : ICanvasVisitor
    {
        public void Visit(Graphic graphic, in CanvasState state)
        {
            if (state.Alpha <= 0f)
                return;
            var mesh = graphic.Mesh;
            if (mesh.VertexCount == 0)
                return;
            var matrix = graphic.Transform.LocalToWorld * worldToScreen;
            var clip = state.Clip;
            if (clip is { } bounds && IsOutside(bounds, graphic.MeshBounds, matrix))
                return;
            var texture = graphic.MainTexture;
            var material = graphic.MaterialForRendering;
            var vertices = mesh.Vertices;
            // Four consecutive vertices make one quad, and an incomplete group at the end is
            // ignored: 10 vertices give quads at 0 and 4.
            for (var q = 0; q + 3 < vertices.Length; q += 4)
            {
                var v0 = ToDraw(vertices[q], matrix, state.Alpha);
                var v1 = ToDraw(vertices[q + 1], matrix, state.Alpha);
                var v2 = ToDraw(vertices[q + 2], matrix, state.Alpha);
                var v3 = ToDraw(vertices[q + 3], matrix, state.Alpha);
                // A quad partly inside is listed whole, with the clip passed along.
                if (clip is { } c && IsOutside(c, v0.Position, v1.Position, v2.Position, v3.Position))
                    continue;
                list.AddQuad(texture, material, clip, v0, v1, v2, v3);
            }
        }

        /// <summary>A clip of no area hides everything under it.</summary>
        public bool Enters(RectF clip) => clip.Width > 0f && clip.Height > 0f;

        /// <summary>Without a clip everything is listed; with one, what lies wholly outside it is not, as for single graphics.</summary>
        public bool Reaches(Vector2 min, Vector2 max, in CanvasState state) =>
            state.Clip is not { } clip || (min.X <= max.X && !IsOutside(clip, min, max, min, max));

        private static DrawVertex ToDraw(in UIVertex v, in Matrix4x4 matrix, float alpha)
        {
            var color = v.Color;
            // Alpha 0.5 turns an A of 255 into 128. Alpha of 1 or more leaves the colour alone, so
            // the byte cannot overflow here.
            if (alpha < 1f)
                color = color with { A = (byte)MathF.Round(color.A * alpha) };
            return new DrawVertex(Vector2.Transform(v.Position, matrix), v.Uv, color);
        }

        /// <summary>Whether a local rectangle (a graphic's mesh bounds) lies wholly outside the clip once transformed.</summary>
        private static bool IsOutside(RectF clip, RectF rect, in Matrix4x4 matrix) =>
            IsOutside(clip,
                Vector2.Transform(rect.Min, matrix), Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix),
                Vector2.Transform(rect.Max, matrix), Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix));

        private static bool IsOutside(RectF clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            // The box around the corners stands in for a rotated quad, so one near a clip corner
            // may be kept needlessly, but an overlapping one is not dropped.
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            // Merely touching an edge counts as outside.
            return max.X <= clip.X || min.X >= clip.XMax || max.Y <= clip.Y || min.Y >= clip.YMax;
        }
    }
}
