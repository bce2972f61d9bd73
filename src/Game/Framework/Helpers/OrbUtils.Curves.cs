using System.Numerics;

namespace Game.Framework;

public static partial class OrbUtils
{
    public static List<Vector2> BezierCurve(int precision, params Vector2[]? points) => BezierCurveWithArray(precision, points);

    /// <summary>
    /// precision + 1 points of the Bézier curve of these control points at t = i / precision, both ends exact;
    /// precision is at least 1. No control points give an empty list, one gives just that point.
    /// </summary>
    public static List<Vector2> BezierCurveWithArray(int precision, IReadOnlyList<Vector2>? points)
    {
        var curve = new List<Vector2>();
        if (points is null || points.Count == 0)
            return curve;
        if (points.Count == 1)
        {
            curve.Add(points[0]);
            return curve;
        }

        precision = Math.Max(precision, 1);
        var scratch = new Vector2[points.Count];
        for (var i = 0; i <= precision; i++)
            curve.Add(PointOnBezier(points, (float)i / precision, scratch));
        return curve;
    }

    /// <summary>
    /// Rounds every corner of the closed polygon with a quadratic curve from A to B that has the corner as its
    /// control point, A and B lying <paramref name="range"/> / 2 of the way towards each neighbour (range 0..1). With
    /// <paramref name="cornerEquidistance"/> both sit at the nearer of the two distances, so the round is
    /// symmetric. precision + 1 points per corner (precision at least 1), at z = 0.
    /// </summary>
    public static List<Vector3> SmoothingPolygon2D(IReadOnlyList<Vector2> points, float range, int precision, bool cornerEquidistance)
    {
        range = Math.Clamp(range, 0f, 1f);
        precision = Math.Max(precision, 1);
        var smooth = new List<Vector3>(points.Count * (precision + 1));
        var controls = new Vector2[3];
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            var previous = points[(i + points.Count - 1) % points.Count];
            var next = points[(i + 1) % points.Count];
            var from = Lerp(corner, previous, range / 2f);
            var to = Lerp(corner, next, range / 2f);
            if (cornerEquidistance)
            {
                var distance = MathF.Min(Vector2.Distance(from, corner), Vector2.Distance(to, corner));
                from = MoveTowards(corner, previous, distance);
                to = MoveTowards(corner, next, distance);
            }

            controls[0] = from;
            controls[1] = corner;
            controls[2] = to;
            foreach (var point in BezierCurveWithArray(precision, controls))
                smooth.Add(new Vector3(point, 0f));
        }

        return smooth;
    }

    /// <summary>De Casteljau: repeated linear interpolation between neighbouring control points.</summary>
    private static Vector2 PointOnBezier(IReadOnlyList<Vector2> points, float t, Vector2[] scratch)
    {
        for (var i = 0; i < points.Count; i++)
            scratch[i] = points[i];
        for (var level = points.Count - 1; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
                scratch[i] = Lerp(scratch[i], scratch[i + 1], t);
        }

        return scratch[0];
    }

    // Weighted so that t = 0 and t = 1 give the ends exactly.
    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance)
    {
        var length = Vector2.Distance(from, to);
        return length > 0f ? from + (to - from) * (distance / length) : from;
    }
}
