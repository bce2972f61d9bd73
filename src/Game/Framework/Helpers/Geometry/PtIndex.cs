namespace Game.Framework;

/// <summary>A vertex of the ring the triangulation clips, by its index into the point array.</summary>
internal sealed class PtIndex : RingNode<PtIndex>
{
    public int index;

    protected override PtIndex CopyVertex() => new() { index = index };
}
