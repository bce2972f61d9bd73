using System.Numerics;

namespace Game.Diy;

/// <summary>Where the stamps of a straight stroke fall, in uv units.</summary>
public static class StrokePath
{
    /// <summary>The most steps one stroke takes; a longer stroke spreads its stamps further apart.</summary>
    public const int MaxSteps = 4096;

    /// <summary>
    /// The number of steps between the stroke's ends (it draws steps + 1 stamps), or -1 when it draws nothing: a
    /// stroke of no length, or a spacing that is not above 0 or not finite (which would never end).
    /// </summary>
    public static int Steps(Vector2 beginUv, Vector2 endUv, float spacing)
    {
        if (!(spacing > 0f) || !float.IsFinite(spacing))
            return -1;
        var length = Vector2.Distance(beginUv, endUv);
        if (!(length > 0f) || !float.IsFinite(length))
            return -1;
        var steps = MathF.Ceiling(length / spacing);
        return !float.IsFinite(steps) || steps < 0f ? -1 : (int)Math.Min(steps, MaxSteps);
    }

    /// <summary>The point of step <paramref name="k"/> of <paramref name="steps"/>.</summary>
    public static Vector2 PointAt(Vector2 beginUv, Vector2 endUv, int k, int steps) =>
        beginUv + (endUv - beginUv) * Math.Clamp((float)k / steps, 0f, 1f);

    /// <summary>Whether a uv point lies on the garment, edges included.</summary>
    public static bool IsInside(Vector2 uv) => uv.X >= 0f && uv.X <= 1f && uv.Y >= 0f && uv.Y <= 1f;
}
