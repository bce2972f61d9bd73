/*
 * Adds up the children's minimum, preferred and flexible sizes per axis, then hands the
 * rectangle's actual size back out to them. Rows and columns share this code: IsVertical and the
 * axis index decide whether children are summed along the group or fitted one by one across it.
 * The horizontal input step must come first because it collects the children, and placement along
 * the group reads the totals that the same axis's input step stored. Both steps measure children
 * through GetChildSizes, so they follow the same rule.
 */
namespace Engine.UI;

/// <summary>
/// Places the children in one row or column with <see cref="Spacing"/> between them. With child control on an axis
/// it also sizes them: each gets its minimum, grows towards its preferred size as room allows, and shares what is
/// left by flexible size (force-expand gives every child a flexible size of at least 1). Without control a child
/// keeps its own size and is only moved. Content smaller than the group is placed by the child alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    /// <summary>Canvas units between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        if (!controlSize)
        {
            // SizeDelta equals the child's size when its anchors coincide, as SetChildAlongAxis
            // leaves them.
            min = RectTransform.Component(child.SizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        // This holds for uncontrolled children too: their slot grows, while the child keeps its
        // size and is aligned inside it.
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }

    private void CalculateAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when this axis runs across the group: axis 1 of a row, axis 0 of a column.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop added a gap after each child, so the last one comes off: three children of
            // 50 with spacing 10 give 180 - 10 = 170 plus padding.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Preferred is never stored below the minimum, so the interpolation range in
        // SetChildrenAlongAxis cannot be negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectTransform.Component(RectTransform.Rect.Size, axis);
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var children = Children;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A child that can grow takes the inner size, others stop at their preferred size:
                // inner 80, minimum 20 and preferred 50 give 50, or 80 when flexible.
                var required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - RectTransform.Component(child.SizeDelta, axis)) * alignment);
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        // Room beyond the preferred total is shared per unit of flexible size: 300 against 180
        // with flexible sizes 1 and 2 gives 40 per unit, so 40 and 80 extra.
        if (surplus > 0f)
        {
            // Nothing can grow, so the whole block shifts by the alignment. GetStartOffset adds
            // the padding itself, hence the subtraction.
            if (GetTotalFlexibleSize(axis) == 0f)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }

        var minMaxLerp = 0f;
        // Children move from minimum to preferred by one shared fraction: size 150 between totals
        // of 100 and 200 gives 0.5. Below the minimum total they stay at their minimum. Equal
        // totals are skipped, as they would divide by zero.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - RectTransform.Component(child.SizeDelta, axis)) * alignment);
            // Advances by the slot, not by the child's own size, so an uncontrolled child in a
            // wider slot does not pull later ones in.
            position += childSize + _spacing;
        }
    }
}
