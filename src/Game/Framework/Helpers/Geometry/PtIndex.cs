namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>A vertex of the ring the triangulation clips, by its index into the point array.</summary>
    private sealed class PtIndex : RingNode<PtIndex>
    {
        public int index;

        protected override PtIndex CopyVertex() => new() { index = index };
    }
}
