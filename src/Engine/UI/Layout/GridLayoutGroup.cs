/*
 * Lays children out as a uniform grid driven by its column count, which a constraint fixes or the
 * rectangle's width decides. The horizontal input step collects the children and reports widths,
 * and the vertical one turns columns into rows and a height. Both axes are placed in
 * SetLayoutVertical, so it relies on the collected list and on the width being final by then. The
 * setters go through Set, which bumps the settings version only on a real change.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places the active children in cells of <see cref="CellSize"/>, row by row from the upper left, and sizes them to the cell.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>Columns (fixed column count) or rows (fixed row count); at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the count is used as a divisor.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = Children.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Integer division rounded up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
                minColumns = preferredColumns = (n + _constraintCount - 1) / _constraintCount;
                break;
            default:
                minColumns = 1;
                // Aims at a near-square grid: 7 children ask for 3 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }

        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            0f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = Children.Count;
        // Without a constraint the rows depend on the rectangle's current width, so the horizontal
        // layout must already have run.
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => (n + _constraintCount - 1) / _constraintCount,
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (n + ColumnsThatFit() - 1) / ColumnsThatFit(),
        };
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(space, space, 0f, 1);
    }

    public override void SetLayoutHorizontal()
    {
    }

    public override void SetLayoutVertical()
    {
        var children = Children;
        var n = children.Count;
        if (n == 0)
            return;
        int columns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                columns = (n + _constraintCount - 1) / _constraintCount;
                break;
            default:
                columns = ColumnsThatFit();
                break;
        }

        // Only occupied columns count for alignment: 2 children with 5 columns are aligned as a
        // block 2 wide.
        var usedColumns = Math.Clamp(columns, 1, n);
        var usedRows = (n + columns - 1) / columns;
        var required = new Vector2(
            usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X,
            usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * column, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * row, _cellSize.Y);
        }
    }

    private int ColumnsThatFit()
    {
        var step = _cellSize.X + _spacing.X;
        // With no positive step the width sets no limit; half the maximum leaves room for sums
        // such as n + columns - 1 without overflow.
        if (step <= 0f)
            return int.MaxValue / 2;
        var width = RectTransform.Rect.Width;
        // The last column has no gap after it, so one spacing is added back: width 320, cells of
        // 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding error from flooring an
        // exact fit to one column fewer.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / step));
    }
}
