using System.Numerics;

namespace Game.Framework;

// Points, lines and segments in the plane. "Left" of a direction (dx, dy) is its normal (-dy, dx).
public static partial class OrbUtils
{
    /// <summary>
    /// The foot of the perpendicular from <paramref name="point"/> onto the segment, when it falls strictly
    /// between the ends; <paramref name="d"/> is then the signed distance (positive left of start→end).
    /// Otherwise both outputs are zero and the result is false.
    /// </summary>
    public static bool ClosestPointOnLine2D(Vector2 point, Vector2 start, Vector2 end, out Vector2 retPoint, out float d)
    {
        var axis = end - start;
        var length = axis.Length();
        if (length > 0f)
        {
            var direction = axis / length;
            var relative = point - start;
            var along = Vector2.Dot(relative, direction);
            if (along > 0f && along < length)
            {
                d = Cross(direction, relative);
                retPoint = start + direction * along;
                return true;
            }
        }

        retPoint = Vector2.Zero;
        d = 0f;
        return false;
    }

    /// <summary>
    /// The angle between the vectors in degrees, positive when <paramref name="to"/> turns counter-clockwise from
    /// <paramref name="from"/> and negative otherwise (so opposite vectors give -180); 0 for a zero vector.
    /// </summary>
    public static float CalcIncludedAngle2D(Vector2 from, Vector2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths <= 0f)
            return 0f;
        var cosine = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        var degrees = MathF.Acos(cosine) * (180f / MathF.PI);
        return Cross(from, to) > 0f ? degrees : -degrees;
    }

    /// <summary>(start - p) × (end - p): 0 when the three points are collinear, positive when p is left of start→end.</summary>
    public static float IsPointOnLine2D(Vector2 p, Vector2 start, Vector2 end) => Cross(start - p, end - p);

    /// <summary>
    /// Where the infinite line through p1, p2 meets the one through p3, p4. Parallel lines do not meet: the
    /// result's coordinates are then not finite.
    /// </summary>
    public static Vector2 CalcLineIntersection2D(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var first = p2 - p1;
        var second = p4 - p3;
        var t = Cross(p3 - p1, second) / Cross(first, second);
        return p1 + first * t;
    }

    /// <summary>Whether segments ab and cd share a point; touching ends and collinear overlaps count.</summary>
    public static bool IsLineSegmentIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (MathF.Max(a.X, b.X) < MathF.Min(c.X, d.X) || MathF.Max(c.X, d.X) < MathF.Min(a.X, b.X) ||
            MathF.Max(a.Y, b.Y) < MathF.Min(c.Y, d.Y) || MathF.Max(c.Y, d.Y) < MathF.Min(a.Y, b.Y))
            return false;
        if (mult(c, b, a) * mult(d, b, a) > 0.0)
            return false;
        return mult(a, d, c) * mult(b, d, c) <= 0.0;
    }

    /// <summary>(a - c) × (b - c) in double precision, so the sign tests above do not lose small products.</summary>
    private static double mult(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)a.X - c.X) * ((double)b.Y - c.Y) - ((double)b.X - c.X) * ((double)a.Y - c.Y);

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit left normal of <paramref name="direction"/>, or zero for a zero direction.</summary>
    internal static Vector2 LeftNormal(Vector2 direction)
    {
        var length = direction.Length();
        return length > 0f ? new Vector2(-direction.Y, direction.X) / length : Vector2.Zero;
    }
}
