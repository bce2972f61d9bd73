using System.Numerics;

namespace Engine.Core;

/// <summary>
/// The active children of one object that show something, by the areas kept for their subtrees, when those areas
/// follow sibling order along one axis (a list's or a grid's cells): the children that can meet a given area are
/// then one run of siblings, found by two binary searches instead of a step over every child.
/// Built while the parent's kept area is current and good until it is measured again, since anything that moves,
/// resizes, shows, hides, adds, removes or reorders a child marks the parent stale first.
/// </summary>
internal sealed class ChildBoundsIndex
{
    private int[] _children = [];
    private float[] _low = [];
    private float[] _high = [];
    private int _count;
    private int _axis;
    private bool _reversed;
    private bool _hasRun;
    private int _builtFor = -1;

    /// <summary>Whether the children still lie as when the index was built.</summary>
    public bool IsCurrent(GameObject parent) => !parent.SubtreeBoundsStale && _builtFor == parent.SubtreeMeasureCount;

    /// <summary>
    /// Reads the kept areas of <paramref name="parent"/>'s active children (all of them measured, as they are once
    /// the parent's own area is current); false when they follow no axis, so only a step over every child will do.
    /// </summary>
    public bool Build(GameObject parent)
    {
        var children = parent.ChildList;
        if (_children.Length < children.Count)
        {
            _children = new int[children.Count];
            _low = new float[children.Count];
            _high = new float[children.Count];
        }

        _builtFor = parent.SubtreeMeasureCount;
        _count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Hidden children and empty subtrees draw nothing and take no hits.
            if (child.ActiveSelf && child.SubtreeMin.X <= child.SubtreeMax.X)
                _children[_count++] = i;
        }

        for (_axis = 1; _axis >= 0; _axis--)
        {
            foreach (var reversed in (ReadOnlySpan<bool>)[false, true])
            {
                _reversed = reversed;
                if (Fill(children))
                    return _hasRun = true;
            }
        }

        return _hasRun = false;
    }

    /// <summary>Whether the last build found an axis, so <see cref="Run"/> may be asked.</summary>
    public bool HasRun => _hasRun;

    /// <summary>
    /// The run of entries whose areas can meet <paramref name="min"/> to <paramref name="max"/> along the index's axis;
    /// each entry's child is <see cref="ChildAt"/>.
    /// </summary>
    public (int Start, int End) Run(Vector2 min, Vector2 max)
    {
        var low = _axis == 0 ? min.X : min.Y;
        var high = _axis == 0 ? max.X : max.Y;
        if (_reversed)
            (low, high) = (-high, -low);
        // Both ends grow along the run, so the entries reaching past low form a tail and those starting before high a head.
        return (CountBelow(_high, low, orAt: false), CountBelow(_low, high, orAt: true));
    }

    public int ChildAt(int entry) => _children[entry];

    private bool Fill(List<GameObject> children)
    {
        for (var e = 0; e < _count; e++)
        {
            var child = children[_children[e]];
            var min = _axis == 0 ? child.SubtreeMin.X : child.SubtreeMin.Y;
            var max = _axis == 0 ? child.SubtreeMax.X : child.SubtreeMax.Y;
            (_low[e], _high[e]) = _reversed ? (-max, -min) : (min, max);
            if (e > 0 && (_low[e] < _low[e - 1] || _high[e] < _high[e - 1]))
                return false;
        }

        return true;
    }

    /// <summary>How many leading entries lie below <paramref name="value"/> (or at it, with <paramref name="orAt"/>).</summary>
    private int CountBelow(float[] values, float value, bool orAt)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (orAt ? values[mid] <= value : values[mid] < value)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }
}
