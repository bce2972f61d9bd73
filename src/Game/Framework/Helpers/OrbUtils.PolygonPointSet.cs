using System.Numerics;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>One piece of a cut polygon, its points in the original winding.</summary>
    public sealed class PolygonPointSet
    {
        public List<Vector2> Points = [];

        /// <summary>1 when the piece lies left of the cut line, -1 right, 0 when none of its points is off the line.</summary>
        public int Side;
    }
}
