using System.Numerics;

namespace Game.Framework;

/// <summary>A vertex of the ring being cut; <see cref="invPos"/> is its place in the cut line's frame.</summary>
internal sealed class PolygonCutPoint : RingNode<PolygonCutPoint>
{
    public Vector2 pos;

    /// <summary>X along the cut from its start, Y towards the cut's left (0 on the line).</summary>
    public Vector2 invPos;

    protected override PolygonCutPoint CopyVertex() => new() { pos = pos, invPos = invPos };
}
