using System.Numerics;

namespace Game.Framework;

// Polygons are closed rings of points: the last point joins the first.
public static partial class OrbUtils
{
    /// <summary>Even-odd rule: the edges crossed by a horizontal ray from the point towards -x.</summary>
    public static bool IsPointInPoly2D(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) == (b.Y > point.Y))
                continue;
            var x = a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x < point.X)
                inside = !inside;
        }

        return inside;
    }

    public static float CalcTriangleArea2D(Vector2 p1, Vector2 p2, Vector2 p3) => MathF.Abs(Cross(p2 - p1, p3 - p1)) * 0.5f;

    /// <summary>The area of a simple polygon, concave or not, in either winding; 0 below three points.</summary>
    public static float CalcPolygonArea2D(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3)
            return 0f;
        if (points.Count == 3)
            return CalcTriangleArea2D(points[0], points[1], points[2]);
        Polygon2Triangles2D(points, out var indices);
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
            area += CalcTriangleArea2D(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        return area;
    }

    /// <summary>
    /// Drops every vertex whose triangle with its two neighbours is smaller than <paramref name="optimization"/>,
    /// testing the same corner again after a drop, once round the ring from the first point. A triangle is never
    /// reduced further. The result starts where the walk stopped: at the first point, or at the point before it
    /// when the first point itself was dropped.
    /// </summary>
    public static Vector2[] OptimizePolygon2D(IReadOnlyList<Vector2> points, float optimization)
    {
        if (points.Count <= 3)
            return [.. points];
        var nodes = new Vector2Node[points.Count];
        for (var i = 0; i < nodes.Length; i++)
            nodes[i] = new Vector2Node { point = points[i] };
        for (var i = 0; i < nodes.Length; i++)
            nodes[i].next = nodes[(i + 1) % nodes.Length];

        var first = nodes[0];
        var current = first;
        var count = nodes.Length;
        while (true)
        {
            var middle = current.next;
            if (count > 3 && CalcTriangleArea2D(current.point, middle.point, middle.next.point) < optimization)
            {
                current.next = middle.next;
                count--;
                if (middle == first)
                    break;
                continue;
            }

            current = middle;
            if (current == first)
                break;
        }

        var remaining = new Vector2[count];
        for (var i = 0; i < count; i++, current = current.next)
            remaining[i] = current.point;
        return remaining;
    }

    // The algorithms live in their own classes; these are the doors the game calls.

    /// <inheritdoc cref="PolygonTriangulation.Triangulate"/>
    public static bool Polygon2Triangles2D(IReadOnlyList<Vector2>? points, out int[] indices) => PolygonTriangulation.Triangulate(points, out indices);

    /// <summary>The same for 3D points, ignoring z.</summary>
    public static bool Polygon2Triangles2D(IReadOnlyList<Vector3>? points, out int[] indices) =>
        PolygonTriangulation.Triangulate(points is null ? null : V3sToV2s(points), out indices);

    /// <inheritdoc cref="PolygonCutter.Cut(Vector2, Vector2, IReadOnlyList{Vector2}, out List{PolygonPointSet})"/>
    public static bool CutPolygon2D(Vector2 start, Vector2 end, IReadOnlyList<Vector2> points, out List<PolygonPointSet> polygons) =>
        PolygonCutter.Cut(start, end, points, out polygons);

    /// <inheritdoc cref="PolygonCutter.Cut(Vector2, Vector2, float, float, IReadOnlyList{Vector2}, out List{PolygonPointSet})"/>
    public static bool CutPolygon2D(Vector2 start, Vector2 end, float cutLineWidth, float minArea, IReadOnlyList<Vector2> points, out List<PolygonPointSet> polygons) =>
        PolygonCutter.Cut(start, end, cutLineWidth, minArea, points, out polygons);

    /// <inheritdoc cref="PolygonOutlines.Band"/>
    public static bool CalcPolygonOutlineBorder2D(IReadOnlyList<Vector2> linePoints, float width, out Vector2[] borderPoints, out Vector2[] uvs, out int[] triangles, bool calcUv) =>
        PolygonOutlines.Band(linePoints, width, out borderPoints, out uvs, out triangles, calcUv);

    /// <inheritdoc cref="PolygonOutlines.PointsAndEdges"/>
    public static void CalcPolygonOutline(IReadOnlyList<Vector2> polygonPoints, float radius, out Vector2[] borderPoints, out Vector2[] uvs, out int[] triangles) =>
        PolygonOutlines.PointsAndEdges(polygonPoints, radius, out borderPoints, out uvs, out triangles);

    /// <inheritdoc cref="PolygonOutlines.HighlightArea"/>
    public static void CalcPolygonHighlightArea(IReadOnlyList<Vector2> points, Vector2 lightDirection, float width, out Vector2[] vertices, out int[] triangles, out Vector2[] uv) =>
        PolygonOutlines.HighlightArea(points, lightDirection, width, out vertices, out triangles, out uv);
}
