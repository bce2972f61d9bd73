using System.Numerics;

namespace Engine.Core;

// The world area a subtree draws on or takes hits in, cached so the UI can pass over whole parts of a canvas that
// lie outside a mask or away from the pointer. Whatever can move, grow, show or hide something below an object
// marks it and its ancestors stale: its own placement, its children changing, a graphic's quads or rectangle.
// The frame of the change is stamped on them too: something that changes every frame (a list while it scrolls) is
// not worth measuring. A stale object always has stale ancestors stamped as late, so marking stops at the first
// one already stale and stamped this frame.
public sealed partial class GameObject
{
    private bool _subtreeBoundsStale = true;
    private long _boundsChangedFrame;

    /// <summary>Whether <see cref="SubtreeMin"/> and <see cref="SubtreeMax"/> must be measured again.</summary>
    internal bool SubtreeBoundsStale => _subtreeBoundsStale;

    /// <summary>The corners, in world x and y, of the area last measured for this subtree; min above max when it holds nothing.</summary>
    internal Vector2 SubtreeMin { get; private set; }

    internal Vector2 SubtreeMax { get; private set; }

    /// <summary>The frame in which something in this subtree last changed.</summary>
    internal long BoundsChangedFrame => _boundsChangedFrame;

    internal void MarkSubtreeBoundsStale()
    {
        var frame = Host.Time.FrameCount;
        for (var node = this; node is not null && !(node._subtreeBoundsStale && node._boundsChangedFrame == frame); node = node.Parent)
        {
            node._subtreeBoundsStale = true;
            node._boundsChangedFrame = frame;
        }
    }

    /// <summary>Stores what was measured; call only once every active child has been measured, so the rule above holds.</summary>
    internal void SetSubtreeBounds(Vector2 min, Vector2 max)
    {
        SubtreeMin = min;
        SubtreeMax = max;
        _subtreeBoundsStale = false;
    }
}
