/*
 * Converts point lists between 3D and 2D in order, so triangle indices computed on the flattened
 * copy also fit the original list.
 */
using System.Numerics;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>The points without their z.</summary>
    public static Vector2[] V3sToV2s(IReadOnlyList<Vector3> points)
    {
        // A null list throws here, so Polygon2Triangles2D checks for null before calling.
        var flat = new Vector2[points.Count];
        for (var i = 0; i < flat.Length; i++)
            flat[i] = new Vector2(points[i].X, points[i].Y);
        return flat;
    }

    /// <summary>The points at z = 0.</summary>
    public static Vector3[] V2sToV3s(IReadOnlyList<Vector2> points)
    {
        var lifted = new Vector3[points.Count];
        // A round trip loses z: (1, 2, 5) comes back as (1, 2, 0).
        for (var i = 0; i < lifted.Length; i++)
            lifted[i] = new Vector3(points[i], 0f);
        return lifted;
    }
}
