using System.Numerics;

namespace Engine.Core;

/// <summary>Vector and rotation helpers that never give NaN for degenerate input.</summary>
public static class SafeVectors
{
    private const float Epsilon = 1e-6f;

    /// <summary>The unit vector along <paramref name="value"/>, or zero when it is (nearly) zero.</summary>
    public static Vector3 Normalize(Vector3 value)
    {
        var length = value.Length();
        return length > Epsilon && float.IsFinite(length) ? value / length : Vector3.Zero;
    }

    /// <summary>
    /// The shortest rotation that turns the direction <paramref name="from"/> onto <paramref name="to"/>; the identity
    /// when either is (nearly) zero, and a half turn about a perpendicular axis when they point opposite ways.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Normalize(from);
        var b = Normalize(to);
        if (a == Vector3.Zero || b == Vector3.Zero)
            return Quaternion.Identity;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > 1f - Epsilon)
            return Quaternion.Identity;
        if (dot < -1f + Epsilon)
        {
            var axis = Normalize(Vector3.Cross(Vector3.UnitX, a));
            if (axis == Vector3.Zero)
                axis = Normalize(Vector3.Cross(Vector3.UnitY, a));
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }

        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
