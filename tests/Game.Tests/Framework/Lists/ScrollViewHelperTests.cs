/*
 * Checks the helper that centres a cell in a scroll view, either at once or by a timed glide.
 * Expected positions come from the row's own measurements, and positions on screen are compared
 * through world points as a second, independent check. Normalized positions run from 0 to 1 over
 * the distance that can scroll. Glides advance only when the test steps frames, so step counts
 * stand for time, about 60 to a second.
 */
using System.Numerics;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework.Lists;

public class ScrollViewHelperTests
{
    // Twelve 120-unit cells 12 apart make a 1572-unit row in a 688-unit viewport: 884 units can scroll, and
    // centring cell i needs (132 i + 60 - 344) / 884.
    private static float Centring(int cell) => (132f * cell + 60f - 344f) / 884f;

    /// <summary>
    /// The caller owns the fixture and disposes it. The formula above holds only for the default of
    /// twelve cells.
    /// </summary>
    private static ListFixture Row(int cells = 12)
    {
        var f = new ListFixture();
        f.Fill(cells);
        return f;
    }

    private static RectTransform Cell(ListFixture f, int index) => (RectTransform)f.List.GetScrollItems()[index].Transform;

    private static float ViewCentreX(ListFixture f) => UGUIHelper.GetWidgetWorldPoint(f.Scroll.Viewport!).X;

    /// <summary>
    /// An expected value of -1 means "use the formula", since real positions are never negative.
    /// Cell 6 gives (792 + 60 - 344) / 884 = 0.575; cell 1 gives -0.172 and cell 11 gives 1.321,
    /// which clamp to 0 and 1.
    /// </summary>
    [Theory]
    // where the list stands, the cell -> the horizontal position that centres it
    [InlineData(0f, 6, -1f)]
    [InlineData(1f, 6, -1f)]
    [InlineData(0.3f, 3, -1f)]
    [InlineData(0.5f, 1, 0f)] // near the start: clamped
    [InlineData(0.5f, 11, 1f)] // near the end: clamped
    public void Centring_on_a_cell_gives_the_position_that_brings_it_to_the_middle_clamped_at_the_ends(float start, int cell, float expected)
    {
        using var f = Row();
        f.Scroll.HorizontalNormalizedPosition = start;

        var centred = ScrollViewHelper.CalculateCenterOnItem(f.Scroll, Cell(f, cell));

        Assert.Equal(expected >= 0f ? expected : Centring(cell), centred.X, 3);
        // Only the scrolling axis is worked out; the other keeps its value, and the calculation
        // itself doesn't move the list.
        Assert.Equal(f.Scroll.VerticalNormalizedPosition, centred.Y);
        Assert.Equal(start, f.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Centring_at_once_puts_the_cell_under_the_viewports_middle_and_again_changes_nothing()
    {
        using var f = Row();

        ScrollViewHelper.ScrollRectCenterOnItem(f.Scroll, Cell(f, 5));

        Assert.Equal(ViewCentreX(f), UGUIHelper.GetWidgetWorldPoint(Cell(f, 5)).X, 2);
        // Asking again from the centred position gives that same position, so the result doesn't
        // depend on where the list stands.
        Assert.Equal(f.Scroll.NormalizedPosition.X, ScrollViewHelper.CalculateCenterOnItem(f.Scroll, Cell(f, 5)).X, 4);
    }

    [Fact]
    public void Centring_a_list_too_short_to_scroll_keeps_its_position()
    {
        // Three cells are 3 x 120 + 2 x 12 = 384 units in a viewport of 688, so there is no
        // distance to divide by.
        using var f = Row(cells: 3);
        var before = f.Scroll.NormalizedPosition;

        var centred = ScrollViewHelper.CalculateCenterOnItem(f.Scroll, Cell(f, 2));

        Assert.Equal(before, centred);
    }

    [Fact]
    public void Centring_a_column_works_on_the_vertical_axis()
    {
        using var f = new ListFixture(ListFixture.Vertical);
        f.Fill(12);
        var cell = (RectTransform)f.List.GetScrollItems()[7].Transform;

        ScrollViewHelper.ScrollRectCenterOnItem(f.Scroll, cell);

        Assert.Equal(UGUIHelper.GetWidgetWorldPoint(f.Scroll.Viewport!).Y, UGUIHelper.GetWidgetWorldPoint(cell).Y, 2);
        // Strictly between the ends, so the match above comes from centring and not from clamping.
        Assert.InRange(f.Scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void A_move_waits_for_its_delay_then_glides_to_its_end_in_its_duration()
    {
        using var f = Row();

        // The duration of 0.4 s comes before the delay of 0.3 s. After 17 steps (0.28 s) the list
        // still waits, after 30 (0.5 s) it is midway, and after 44 (0.73 s) it is past the end at
        // 0.7 s.
        ScrollViewHelper.ScrollRectMove(f.Scroll, new Vector2(0.8f, 0f), 0.4f, 0.3f);
        f.Test.Step(17);
        Assert.Equal(0f, f.Scroll.HorizontalNormalizedPosition, 3);
        f.Test.Step(13);
        Assert.InRange(f.Scroll.HorizontalNormalizedPosition, 0.05f, 0.75f);
        f.Test.Step(14);

        Assert.Equal(0.8f, f.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_second_move_stops_the_first_where_it_stands_and_starts_from_there()
    {
        using var f = Row();
        ScrollViewHelper.ScrollRectMove(f.Scroll, new Vector2(1f, 0f), 0.4f);
        f.Test.Step(6);
        var between = f.Scroll.HorizontalNormalizedPosition;
        Assert.InRange(between, 0.05f, 0.95f);

        ScrollViewHelper.ScrollRectMove(f.Scroll, new Vector2(0.2f, 0f), 0.4f);
        // Starting the second move must not jump: the list stands where the first one left it
        // until the next step.
        Assert.Equal(between, f.Scroll.HorizontalNormalizedPosition, 4);
        f.Test.Step();
        Assert.InRange(f.Scroll.HorizontalNormalizedPosition, 0.2f, between - 0.001f);
        // Long enough for both moves to finish, so a first move still running would pull the list
        // toward 1 instead of leaving it at 0.2.
        f.Test.Step(30);

        Assert.Equal(0.2f, f.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Moving_from_one_cell_to_another_jumps_to_the_first_and_glides_to_the_second()
    {
        using var f = Row();

        // With two indexes the list is first set on cell 4 at 0.276 without a step, then glides to
        // cell 8 at 0.873. Both lie inside the range, so no clamping blurs the check.
        ScrollViewHelper.ScrollRectMoveItemToCenter(f.Scroll, 4, 8, 0.3f);
        Assert.Equal(Centring(4), f.Scroll.HorizontalNormalizedPosition, 3);
        f.Test.Step(20);

        Assert.Equal(Centring(8), f.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Moving_a_cell_to_the_middle_by_its_index_glides_there()
    {
        using var f = Row();

        // With a single index the glide starts from where the list stands, so nothing has moved
        // before the first step.
        ScrollViewHelper.ScrollRectMoveItemToCenter(f.Scroll, 7, 0.3f);
        Assert.Equal(0f, f.Scroll.HorizontalNormalizedPosition, 3);
        f.Test.Step(20);

        Assert.Equal(ViewCentreX(f), UGUIHelper.GetWidgetWorldPoint(Cell(f, 7)).X, 1);
    }
}
