using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle, in canvas units.
/// <see cref="AnchorMin"/>/<see cref="AnchorMax"/> are fractions of the parent's rectangle; the size is the anchor
/// span plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point
/// (the anchor span interpolated by the pivot). A parent that is not a rectangle counts as a zero-size one at its
/// origin. Every change is applied at once, down the tree, so the rectangle and the local position always agree.
/// Moving the transform directly (local or world position) moves the anchored position with it.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private RectF _rect = new(-50f, -50f, 100f, 100f);
    private Vector2 _appliedLocal;
    private bool _applying;

    private int _layoutInputVersion;

    /// <summary>Bumped whenever the rectangle's size or pivot changes; meshes and layout compare it.</summary>
    public int GeometryVersion { get; private set; }

    /// <summary>
    /// Bumped when something on this object asks for a new layout (a preferred size changed). Either change also
    /// tells the parent that its children changed.
    /// </summary>
    internal int LayoutInputVersion
    {
        get => _layoutInputVersion;
        set
        {
            _layoutInputVersion = value;
            GameObject.Parent?.MarkChildrenChanged();
        }
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAndApply(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAndApply(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle turns and scales about, as fractions of its own size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetAndApply(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetAndApply(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetAndApply(ref _sizeDelta, value);
    }

    /// <summary>The bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public RectF Rect => _rect;

    /// <summary>The rectangle's centre in world space.</summary>
    public Vector3 WorldCenter => TransformPoint(new Vector3(_rect.Center, 0f));

    /// <summary>Sets the size along one axis, keeping the anchors, by changing <see cref="SizeDelta"/>.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var a = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, a, size - Component(ParentRect.Size, a) * (Component(_anchorMax, a) - Component(_anchorMin, a)));
        SizeDelta = delta;
    }

    /// <summary>Writes the four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(_rect.X, _rect.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(_rect.X, _rect.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(_rect.XMax, _rect.Y, 0f), m);
    }

    /// <summary>The object's rectangle transform, replacing its plain transform (placement kept) when it has none.</summary>
    public static RectTransform EnsureOn(GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    internal static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void SetComponent(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    private RectF ParentRect => GameObject.Parent?.Transform is RectTransform parent ? parent._rect : default;

    private Vector2 AnchorReference(in RectF parentRect) =>
        parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void SetAndApply(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Apply();
    }

    private void Apply() => Resolve(ParentRect);

    /// <summary>Recomputes the rectangle and local position against <paramref name="parentRect"/>, then the children's.</summary>
    private void Resolve(in RectF parentRect, bool forceChildren = false)
    {
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var local = AnchorReference(parentRect) + _anchoredPosition;
        _appliedLocal = local;
        var current = LocalPosition;
        if (current.X != local.X || current.Y != local.Y)
        {
            _applying = true;
            try
            {
                LocalPosition = new Vector3(local, current.Z);
            }
            finally
            {
                _applying = false;
            }
        }

        if (rect == _rect && !forceChildren)
            return;
        _rect = rect;
        GeometryVersion++;
        GameObject.MarkSubtreeBoundsStale();
        GameObject.Parent?.MarkChildrenChanged();
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform child)
                child.Resolve(rect);
        }
    }

    /// <summary>The local position was moved from outside: the anchored position follows it.</summary>
    private void DeriveAnchoredPosition(in RectF parentRect)
    {
        var local = LocalPosition;
        _appliedLocal = new Vector2(local.X, local.Y);
        _anchoredPosition = _appliedLocal - AnchorReference(parentRect);
    }

    protected override void OnPlacementChanged()
    {
        if (_applying)
            return;
        var local = LocalPosition;
        if (local.X != _appliedLocal.X || local.Y != _appliedLocal.Y)
            DeriveAnchoredPosition(ParentRect);
    }

    internal override void OnParentChanged(bool worldPositionStays)
    {
        var parentRect = ParentRect;
        if (worldPositionStays)
            DeriveAnchoredPosition(parentRect);
        Resolve(parentRect);
    }

    internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        var parentRect = ParentRect;
        DeriveAnchoredPosition(parentRect);
        Resolve(parentRect, forceChildren: true);
    }
}
