using System.Numerics;
using static Game.Framework.OrbUtils;

namespace Game.Framework;

/// <summary>Ear clipping of simple polygons, for OrbUtils.Polygon2Triangles2D.</summary>
internal static class PolygonTriangulation
{
    /// <summary>
    /// Triangulates a simple polygon (concave allowed, either winding) into n - 2 triangles, three indices
    /// each, every triangle wound like the polygon. False with no indices below three points.
    /// </summary>
    public static bool Triangulate(IReadOnlyList<Vector2>? points, out int[] indices)
    {
        if (points is null || points.Count < 3)
        {
            indices = [];
            return false;
        }

        var ring = new PtIndex[points.Count];
        for (var i = 0; i < ring.Length; i++)
            ring[i] = new PtIndex { index = i };
        PtIndex.LinkRing(ring);
        indices = new int[3 * (points.Count - 2)];
        SplitPolygon2Triangles2D(ring[0], points, indices);
        return true;
    }

    /// <summary>
    /// Clips the ring into <paramref name="triangles"/>. The leftmost vertex is always convex: when no other
    /// vertex lies in the triangle with its neighbours, that triangle is an ear and is cut off; otherwise the
    /// vertex in it farthest from the neighbours' line (the first met sweeping from the leftmost vertex towards
    /// that line) can be joined to the leftmost vertex without crossing an edge, and the ring is split along that
    /// diagonal. Rings waiting their turn go on a stack rather than the call stack, so large polygons are safe.
    /// </summary>
    private static void SplitPolygon2Triangles2D(PtIndex ring, IReadOnlyList<Vector2> points, int[] triangles)
    {
        var pending = new Stack<PtIndex>();
        pending.Push(ring);
        var written = 0;
        while (pending.TryPop(out var node))
        {
            while (node.next.next != node.prev)
            {
                var corner = LeftmostVertex(node, points);
                var blocker = VertexToJoin(corner, points);
                if (blocker is null)
                {
                    written = WriteTriangle(triangles, written, corner);
                    corner.Unlink();
                    node = corner.next;
                }
                else
                {
                    pending.Push(corner.SplitRing(blocker).EndCopy);
                    node = corner;
                }
            }

            written = WriteTriangle(triangles, written, node);
        }
    }

    private static int WriteTriangle(int[] triangles, int at, PtIndex corner)
    {
        triangles[at] = corner.index;
        triangles[at + 1] = corner.next.index;
        triangles[at + 2] = corner.prev.index;
        return at + 3;
    }

    /// <summary>The vertex with the smallest x; the first met from <paramref name="start"/> on ties.</summary>
    private static PtIndex LeftmostVertex(PtIndex start, IReadOnlyList<Vector2> points)
    {
        var leftmost = start;
        for (var node = start.next; node != start; node = node.next)
        {
            if (points[node.index].X < points[leftmost.index].X)
                leftmost = node;
        }

        return leftmost;
    }

    /// <summary>
    /// The vertex in (or on) the triangle of <paramref name="corner"/> and its neighbours farthest from the
    /// neighbours' line, or null when the triangle holds none or is flat. Vertices at a corner's position are
    /// duplicates and are not counted.
    /// </summary>
    private static PtIndex? VertexToJoin(PtIndex corner, IReadOnlyList<Vector2> points)
    {
        var c = points[corner.index];
        var a = points[corner.next.index];
        var b = points[corner.prev.index];
        if (Cross(a - c, b - c) == 0f)
            return null;
        PtIndex? best = null;
        var bestHeight = -1f;
        for (var node = corner.next.next; node != corner.prev; node = node.next)
        {
            var p = points[node.index];
            if (p == c || p == a || p == b || !IsInClosedTriangle(p, c, a, b))
                continue;
            var height = MathF.Abs(Cross(b - a, p - a));
            if (height > bestHeight)
            {
                best = node;
                bestHeight = height;
            }
        }

        return best;
    }

    private static bool IsInClosedTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = Cross(b - a, p - a);
        var bc = Cross(c - b, p - b);
        var ca = Cross(a - c, p - c);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }
}
