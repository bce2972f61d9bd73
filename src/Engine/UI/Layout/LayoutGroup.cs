using System.Numerics;
using Engine.Core;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Base of the components that place their active children. It is itself a layout element whose sizes come from
/// the children, so a size fitter or an outer group can size it. Children are laid out from the top-left: each child
/// it places gets its anchors at the top-left corner of this rectangle.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = [];
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;
    private RectPadding _padding;
    private TextAnchor _childAlignment;

    /// <summary>Bumped when a setting changes, so the layout pass redoes this group.</summary>
    internal int SettingsVersion { get; private set; }

    public RectPadding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The active children in order, as collected at the last layout pass.</summary>
    protected List<RectTransform> Children => _children;

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    protected float GetTotalMinSize(int axis) => RectTransform.Component(_totalMin, axis);

    protected float GetTotalPreferredSize(int axis) => RectTransform.Component(_totalPreferred, axis);

    protected float GetTotalFlexibleSize(int axis) => RectTransform.Component(_totalFlexible, axis);

    /// <summary>0 for left or upper, 0.5 for centre, 1 for right or lower.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        var index = (int)_childAlignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = RectTransform.Component(RectTransform.Rect.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the top-left along the axis, sizing it when <paramref name="size"/> is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var sizeDelta = child.SizeDelta;
        if (size is { } s)
        {
            RectTransform.SetComponent(ref sizeDelta, axis, s);
            child.SizeDelta = sizeDelta;
        }

        var extent = RectTransform.Component(sizeDelta, axis);
        var pivot = RectTransform.Component(child.Pivot, axis);
        var anchored = child.AnchoredPosition;
        RectTransform.SetComponent(ref anchored, axis, axis == 0 ? position + extent * pivot : -position - extent * (1f - pivot));
        child.AnchoredPosition = anchored;
    }

    /// <summary>
    /// A fingerprint of what this group's result depends on (its settings, its rectangle's size, its children and
    /// their sizes and layout inputs, the last through <see cref="GameObject.ChildrenVersion"/>), the same cost for
    /// any number of children; the layout pass redoes the group when it changes.
    /// </summary>
    internal int Fingerprint() => HashCode.Combine(SettingsVersion, RectTransform.GeometryVersion, GameObject.ChildrenVersion);

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SettingsVersion++;
    }

    protected internal override void OnCreate() => UI.RectTransform.EnsureOn(GameObject);

    protected internal override void OnEnable() => Host.UI.Layout.Add(this);

    protected internal override void OnDisable() => Host.UI.Layout.Remove(this);

    private void CollectChildren()
    {
        _children.Clear();
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyPending && child.Transform is RectTransform rect)
                _children.Add(rect);
        }
    }
}
