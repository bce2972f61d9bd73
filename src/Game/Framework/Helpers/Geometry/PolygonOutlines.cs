using System.Numerics;
using static Game.Framework.OrbUtils;

namespace Game.Framework;

/// <summary>
/// Meshes drawn along polygon outlines, for OrbUtils' outline operations: vertices, UVs and triangles of two per
/// quad, wound counter-clockwise for a quad that is not folded over.
/// </summary>
internal static class PolygonOutlines
{
    private static readonly Vector2 UvMiddleTop = new(0.5f, 1f);
    private static readonly Vector2 UvMiddleBottom = new(0.5f, 0f);

    /// <summary>
    /// A band <paramref name="width"/> wide centred on the closed polyline, mitred at every vertex. Without
    /// <paramref name="calcUv"/> it is one strip of two vertices per point (left, right) that closes on itself,
    /// V = 1 on the left and 0 on the right. With it every segment has its own four vertices (left and right at
    /// its start, then at its end) so U can run along the outline: the distance from the first point plus the
    /// vertex's offset along the segment. False, with empty outputs, below three points.
    /// </summary>
    public static bool Band(IReadOnlyList<Vector2> linePoints, float width, out Vector2[] borderPoints, out Vector2[] uvs, out int[] triangles, bool calcUv)
    {
        var n = linePoints.Count;
        if (n < 3)
        {
            borderPoints = [];
            uvs = [];
            triangles = [];
            return false;
        }

        var lefts = new Vector2[n];
        var rights = new Vector2[n];
        for (var i = 0; i < n; i++)
            CalcThreePointsIntersection2D(width, out lefts[i], out rights[i], linePoints[(i + n - 1) % n], linePoints[i], linePoints[(i + 1) % n]);

        triangles = new int[6 * n];
        if (!calcUv)
        {
            borderPoints = new Vector2[2 * n];
            uvs = new Vector2[2 * n];
            for (var i = 0; i < n; i++)
            {
                borderPoints[2 * i] = lefts[i];
                borderPoints[2 * i + 1] = rights[i];
                uvs[2 * i] = UvMiddleTop;
                uvs[2 * i + 1] = UvMiddleBottom;
                var j = (i + 1) % n;
                AddBandQuad(triangles, 6 * i, 2 * i, 2 * i + 1, 2 * j, 2 * j + 1);
            }

            return true;
        }

        borderPoints = new Vector2[4 * n];
        uvs = new Vector2[4 * n];
        var distance = 0f;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var segmentStart = linePoints[i];
            var segment = linePoints[j] - segmentStart;
            var segmentLength = segment.Length();
            var along = segmentLength > 0f ? segment / segmentLength : Vector2.Zero;
            var at = 4 * i;
            borderPoints[at] = lefts[i];
            borderPoints[at + 1] = rights[i];
            borderPoints[at + 2] = lefts[j];
            borderPoints[at + 3] = rights[j];
            for (var k = at; k < at + 4; k++)
                uvs[k] = new Vector2(distance + Vector2.Dot(borderPoints[k] - segmentStart, along), (k - at) % 2 == 0 ? 1f : 0f);
            AddBandQuad(triangles, 6 * i, at, at + 1, at + 2, at + 3);
            distance += segmentLength;
        }

        return true;
    }

    /// <summary>
    /// The mitre at p1: where the segments p0p1 and p1p2, each moved width / 2 to its left, meet
    /// (<paramref name="up"/>), and likewise moved to the right (<paramref name="down"/>). Where the segments run
    /// straight on or double back the moved lines never meet, and the corner is p1 moved along the first
    /// segment's normal.
    /// </summary>
    private static void CalcThreePointsIntersection2D(float width, out Vector2 up, out Vector2 down, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var firstNormal = LeftNormal(p1 - p0);
        var secondNormal = LeftNormal(p2 - p1);
        if (MathF.Abs(Cross(firstNormal, secondNormal)) < 1e-6f)
        {
            var normal = (firstNormal == Vector2.Zero ? secondNormal : firstNormal) * (width / 2f);
            up = p1 + normal;
            down = p1 - normal;
            return;
        }

        var upFirst = firstNormal * (width / 2f);
        var upSecond = secondNormal * (width / 2f);
        up = CalcLineIntersection2D(p0 + upFirst, p1 + upFirst, p1 + upSecond, p2 + upSecond);
        down = CalcLineIntersection2D(p0 - upFirst, p1 - upFirst, p1 - upSecond, p2 - upSecond);
    }

    /// <summary>
    /// Per point a square of side 2 × <paramref name="radius"/> around it (UVs (0,0), (1,0), (1,1), (0,1) from the
    /// lower left, counter-clockwise), then a quad along the edge to the next point reaching
    /// <paramref name="radius"/> to either side (V = 1 on its left): 8 vertices and 12 indices per point.
    /// </summary>
    public static void PointsAndEdges(IReadOnlyList<Vector2> polygonPoints, float radius, out Vector2[] borderPoints, out Vector2[] uvs, out int[] triangles)
    {
        var n = polygonPoints.Count;
        borderPoints = new Vector2[8 * n];
        uvs = new Vector2[8 * n];
        triangles = new int[12 * n];
        for (var i = 0; i < n; i++)
        {
            var point = polygonPoints[i];
            var next = polygonPoints[(i + 1) % n];
            var at = 8 * i;
            borderPoints[at] = point + new Vector2(-radius, -radius);
            borderPoints[at + 1] = point + new Vector2(radius, -radius);
            borderPoints[at + 2] = point + new Vector2(radius, radius);
            borderPoints[at + 3] = point + new Vector2(-radius, radius);
            uvs[at] = new Vector2(0f, 0f);
            uvs[at + 1] = new Vector2(1f, 0f);
            uvs[at + 2] = new Vector2(1f, 1f);
            uvs[at + 3] = new Vector2(0f, 1f);
            AddQuad(triangles, 12 * i, at, at + 1, at + 2, at + 3);

            var offset = LeftNormal(next - point) * radius;
            borderPoints[at + 4] = point + offset;
            borderPoints[at + 5] = point - offset;
            borderPoints[at + 6] = next + offset;
            borderPoints[at + 7] = next - offset;
            uvs[at + 4] = UvMiddleTop;
            uvs[at + 5] = UvMiddleBottom;
            uvs[at + 6] = UvMiddleTop;
            uvs[at + 7] = UvMiddleBottom;
            AddBandQuad(triangles, 12 * i + 6, at + 4, at + 5, at + 6, at + 7);
        }
    }

    /// <summary>
    /// A rim on the edges that face the light: every edge whose outer side points against
    /// <paramref name="lightDirection"/> (its midpoint, nudged 0.001 towards the light's source, is outside the
    /// polygon) gets a quad from the edge to the edge moved <paramref name="width"/> towards the source; V = 0 on
    /// the edge and 1 on the moved side. Empty outputs when no edge faces the light or the direction is zero.
    /// </summary>
    public static void HighlightArea(IReadOnlyList<Vector2> points, Vector2 lightDirection, float width, out Vector2[] vertices, out int[] triangles, out Vector2[] uv)
    {
        var n = points.Count;
        var facing = new List<int>();
        var towardsSource = lightDirection == Vector2.Zero ? Vector2.Zero : -Vector2.Normalize(lightDirection);
        if (towardsSource != Vector2.Zero)
        {
            for (var i = 0; i < n; i++)
            {
                var middle = (points[i] + points[(i + 1) % n]) / 2f;
                if (!IsPointInPoly2D(middle + towardsSource * 0.001f, points))
                    facing.Add(i);
            }
        }

        vertices = new Vector2[4 * facing.Count];
        uv = new Vector2[4 * facing.Count];
        triangles = new int[6 * facing.Count];
        var rim = towardsSource * width;
        for (var q = 0; q < facing.Count; q++)
        {
            var edgeStart = points[facing[q]];
            var edgeEnd = points[(facing[q] + 1) % n];
            var at = 4 * q;
            vertices[at] = edgeStart;
            vertices[at + 1] = edgeEnd;
            vertices[at + 2] = edgeStart + rim;
            vertices[at + 3] = edgeEnd + rim;
            uv[at] = UvMiddleBottom;
            uv[at + 1] = UvMiddleBottom;
            uv[at + 2] = UvMiddleTop;
            uv[at + 3] = UvMiddleTop;
            AddQuad(triangles, 6 * q, at, at + 1, at + 3, at + 2);
        }
    }

    /// <summary>
    /// The quad between a left pair and a right pair of vertices, each pair from the start of a stretch to its
    /// end.
    /// </summary>
    private static void AddBandQuad(int[] triangles, int at, int leftStart, int rightStart, int leftEnd, int rightEnd) =>
        AddQuad(triangles, at, rightStart, rightEnd, leftEnd, leftStart);

    /// <summary>Two triangles for the quad with corners q0..q3 in order around it.</summary>
    private static void AddQuad(int[] triangles, int at, int q0, int q1, int q2, int q3)
    {
        triangles[at] = q0;
        triangles[at + 1] = q1;
        triangles[at + 2] = q2;
        triangles[at + 3] = q0;
        triangles[at + 4] = q2;
        triangles[at + 5] = q3;
    }
}
