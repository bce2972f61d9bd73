/*
 * Checks a scrolling list that shows many data rows with a few reused row objects. The fixture
 * loads a list template, sets its axis and layout, and records each row object made and each fill
 * call. Tests set a row count, move the content by hand or through the list's own methods, and
 * compare which object shows which row and where the content lies. Scrolling by hand needs a frame
 * before the rows follow, which ScrollTo takes care of.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class ScrollLoopViewTests
{
    // The fixture list: a 300 x 250 view, rows of 120 x 100; vertical rows are 100 long, horizontal ones 120.
    private const float View = 250f;
    /// <summary>
    /// Length along a vertical list only. Horizontal cases count with 120 per row and a view of
    /// 300.
    /// </summary>
    private const float Row = 100f;

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Axis, layout and callbacks are set before the list makes its rows. Init is left to the
        /// test, or to SetMaxItemCount, which prepares the list itself.
        /// </summary>
        public Fixture(bool horizontal = false, eScrollLoopViewLayout layout = eScrollLoopViewLayout.Top)
        {
            Test = GameTestHost.Create(FrameworkFixtures.Folder);
            var root = Test.Host.Templates.Instantiate("UI/LoopList", null)!;
            View = root.GetComponent<ScrollLoopView>()!;
            View.IsHorizontal = horizontal;
            View.IsVertical = !horizontal;
            View.SetLayout = layout;
            View.OnItemCreate = go => Created.Add(go);
            // Identifies the object by its place in m_all_items, which keeps the making order
            // while m_items is reordered by scrolling.
            View.OnItemVisible = (go, index) => Shown.Add((View.m_all_items.IndexOf(go), index));
        }

        public TestHost Test { get; }

        public ScrollLoopView View { get; }

        public RectTransform Content => View.m_container!;

        public List<GameObject> Created { get; } = [];

        /// <summary>Each call of the fill callback: which row object (by making order) shows which data row.</summary>
        public List<(int Row, int Index)> Shown { get; } = [];

        /// <summary>The data row each row object shows, by its place in the list's use order.</summary>
        public int[] InUse => [.. View.m_items.Select(i => i.Index)];

        /// <summary>
        /// Moves the content along the list's axis, keeps the other coordinate, and runs one frame
        /// so that the list can rearrange its rows.
        /// </summary>
        public void ScrollTo(float along)
        {
            Content.AnchoredPosition = View.IsVertical ? new Vector2(Content.AnchoredPosition.X, along) : new Vector2(along, Content.AnchoredPosition.Y);
            Test.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Init_makes_one_row_more_than_fits_the_view_and_keeps_the_template_hidden()
    {
        using var f = new Fixture();
        f.View.Init();
        // The second call must make no further rows, or the created list would hold more than the
        // list's own.
        f.View.Init();

        // Three rows of 100 are needed to cover 250, and one more for scrolling makes 4.
        Assert.Equal((Row, View, 4), (f.View.m_item_length, f.View.m_mask_length, f.View.m_max_visible_count));
        Assert.Equal(f.View.m_all_items, f.Created);
        Assert.All(f.Created, row => Assert.False(row.ActiveSelf));
        Assert.All(f.Created, row => Assert.Same(f.Content.GameObject, row.Parent));
        Assert.False(f.View.m_item_template!.ActiveSelf);
        Assert.True(f.View.m_scroll_rect!.Enabled);
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)), (f.Content.AnchorMin, f.Content.Pivot));
        Assert.Equal(new Vector2(0.5f, 1f), ((RectTransform)f.Created[0].Transform).Pivot);
        Assert.Equal(new Vector2(120f, 100f), ((RectTransform)f.Created[0].Transform).SizeDelta);
    }

    /// <summary>
    /// The layout sets the coordinate along the axis: y for vertical lists, where Top is 1, and x
    /// for horizontal ones, where Top is the left end at 0. The other coordinate stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, eScrollLoopViewLayout.Top, 0.5f, 1f)]
    [InlineData(false, eScrollLoopViewLayout.Centter, 0.5f, 0.5f)]
    [InlineData(false, eScrollLoopViewLayout.Bottom, 0.5f, 0f)]
    [InlineData(true, eScrollLoopViewLayout.Top, 0f, 0.5f)]
    [InlineData(true, eScrollLoopViewLayout.Bottom, 1f, 0.5f)]
    public void The_content_rests_at_the_end_its_layout_names(bool horizontal, eScrollLoopViewLayout layout, float x, float y)
    {
        using var f = new Fixture(horizontal, layout);
        f.View.Init();
        Assert.Equal((new Vector2(x, y), new Vector2(x, y), new Vector2(x, y)), (f.Content.AnchorMin, f.Content.AnchorMax, f.Content.Pivot));
    }

    [Fact]
    public void Fewer_rows_than_row_objects_show_only_those_and_the_same_count_only_refills()
    {
        using var f = new Fixture();

        f.View.SetMaxItemCount(2);

        Assert.Equal([(0, 0), (1, 1)], f.Shown);
        // All four objects exist, but those without a data row stay inactive.
        Assert.Equal([true, true, false, false], f.Created.Select(r => r.ActiveSelf));
        Assert.Equal(["0", "1"], f.Created.Take(2).Select(r => r.Name));
        // Rows hang downwards from the top, so row 1 lies at -100 and two rows make the content
        // 200 long.
        Assert.Equal(new Vector2(0f, -Row), ((RectTransform)f.Created[1].Transform).AnchoredPosition);
        Assert.Equal(new Vector2(120f, 200f), f.Content.SizeDelta);

        f.Shown.Clear();
        f.View.SetMaxItemCount(2);
        Assert.Equal([(0, 0), (1, 1)], f.Shown);
        Assert.Equal(new Vector2(120f, 200f), f.Content.SizeDelta);
    }

    [Fact]
    public void A_one_row_scroll_moves_one_row_object_to_the_other_end_and_fills_it_once()
    {
        using var f = new Fixture();
        f.View.SetMaxItemCount(20);
        f.Test.Step();
        f.Shown.Clear();

        // 130 / 100 puts row 1 first, so rows 1 to 4 are needed. Only row 4 is new, and the object
        // that showed row 0 takes it at -400.
        f.ScrollTo(130f);

        Assert.Equal([(0, 4)], f.Shown);
        Assert.Equal([1, 2, 3, 4], f.InUse);
        Assert.Equal(new Vector2(0f, -400f), ((RectTransform)f.Created[0].Transform).AnchoredPosition);
        Assert.Equal("4", f.Created[0].Name);
        // Row 0 has scrolled out and no object shows it, so the lookup gives null.
        Assert.Null(f.View.GetItemObject(0));
        Assert.Same(f.Created[0], f.View.GetItemObject(4));

        f.Shown.Clear();
        // At 60 the first row is 0 again, and the same object moves back to the front.
        f.ScrollTo(60f);

        Assert.Equal([(0, 0)], f.Shown);
        Assert.Equal([0, 1, 2, 3], f.InUse);
    }

    [Fact]
    public void A_fling_past_several_rows_places_every_row_object_in_order()
    {
        using var f = new Fixture();
        f.View.SetMaxItemCount(20);
        f.Test.Step();
        f.Shown.Clear();

        // The first row becomes 10. None of rows 0 to 3 is still in view, so each object is filled
        // again, in order and once.
        f.ScrollTo(1040f);

        Assert.Equal([(0, 10), (1, 11), (2, 12), (3, 13)], f.Shown);
        Assert.Equal([10, 11, 12, 13], f.InUse);
    }

    [Fact]
    public void Near_the_end_rows_past_the_data_keep_their_content()
    {
        using var f = new Fixture();
        f.View.SetMaxItemCount(12);
        f.Test.Step();
        f.Shown.Clear();

        f.ScrollTo(1000f); // first row 10: rows 10 and 11 exist, the next two do not

        Assert.Equal([(0, 10), (1, 11)], f.Shown);
        // Rows 12 and 13 do not exist, so the last two objects are not filled and still carry
        // their old indices 2 and 3.
        Assert.Equal([10, 11, 2, 3], f.InUse);
        f.Shown.Clear();
        // The first row is now 9, while rows 10 and 11 are already shown. One fill is enough, on
        // the object taken from the back.
        f.ScrollTo(900f);
        Assert.Equal([(3, 9)], f.Shown); // the last row object comes to the front
    }

    [Fact]
    public void The_pull_past_trigger_shows_once_when_passed_and_hides_once_on_the_way_back()
    {
        using var f = new Fixture();
        var calls = new List<string>();
        f.View.SetRefreshFlag(-50f, () => calls.Add("show"), () => calls.Add("hide"));
        f.View.SetMaxItemCount(20);
        f.Test.Step();

        // Passing -50 at -60 shows once, and going on to -80 and -70 adds nothing. The way back to
        // 0 hides once, and -90 shows again, which leaves the flag set.
        foreach (var y in new[] { -20f, -60f, -80f, -70f, -50f, -30f, -10f, 0f, -90f })
            f.ScrollTo(y);

        Assert.Equal(["show", "hide", "show"], calls);
        Assert.True(f.View.m_refreshFlag);
    }

    /// <summary>
    /// Vertical lists bring the row's far edge to the end of the view: (5 + 1) x 100 - 250 = 350.
    /// Index 1 would give -50 and is held at 0. A horizontal Top list does the same with the sign
    /// turned, so index 0 gives 300 - 120 = 180.
    /// </summary>
    [Theory]
    [InlineData(false, eScrollLoopViewLayout.Top, 5, 0f, 350f)]
    [InlineData(false, eScrollLoopViewLayout.Top, 1, 0f, 0f)]            // already in view: not below 0
    [InlineData(false, eScrollLoopViewLayout.Bottom, 5, 0f, 350f)]       // vertical lists ignore the layout here
    [InlineData(true, eScrollLoopViewLayout.Top, 5, -420f, 0f)]          // 120 x 6 - 300
    [InlineData(true, eScrollLoopViewLayout.Top, 0, 180f, 0f)]           // not clamped
    [InlineData(true, eScrollLoopViewLayout.Centter, 5, 450f, 0f)]       // -600 - 150 + 1200
    [InlineData(true, eScrollLoopViewLayout.Bottom, 5, 0f, 0f)]          // not moved
    public void MoveToIndex_places_the_content_by_axis_and_layout(bool horizontal, eScrollLoopViewLayout layout, int index, float x, float y)
    {
        using var f = new Fixture(horizontal, layout);
        f.View.SetMaxItemCount(20);
        // Starts from a known place, because the Bottom case expects the content not to move.
        f.Content.AnchoredPosition = Vector2.Zero;

        f.View.MoveToIndex(index);

        Assert.Equal(new Vector2(x, y), f.Content.AnchoredPosition);
    }

    [Fact]
    public void MoveToIndex_refreshes_the_rows_at_once()
    {
        using var f = new Fixture(horizontal: true);
        f.View.SetMaxItemCount(20);
        f.Shown.Clear();

        // No frame is run afterwards, so the rows must be rearranged inside the call. The position
        // comes from 300 - 10 x 120, and 900 / 120 = 7.5 makes row 7 the first.
        f.View.MoveToIndex(9); // x = -900: first row 7

        Assert.Equal([7, 8, 9, 10], f.InUse);
    }

    /// <summary>
    /// The position is cut to whole rows, then moved by one: 150 / 100 gives 1, so 1 leads to 200
    /// and -1 to 0. For -30 the cut gives 0 and the move ends at 100, where rounding down would
    /// have ended at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 150f, 1, 0f, 200f)]
    [InlineData(false, 150f, -1, 0f, 0f)]
    [InlineData(false, -30f, 1, 0f, 100f)]      // truncation towards zero
    [InlineData(true, -150f, 1, -240f, 0f)]     // trunc(-150 / 120) = -1, then one row on
    [InlineData(true, -150f, -1, 0f, 0f)]
    public void MoveOne_snaps_to_whole_rows(bool horizontal, float along, int dir, float x, float y)
    {
        using var f = new Fixture(horizontal);
        f.View.SetMaxItemCount(20);
        f.Content.AnchoredPosition = horizontal ? new Vector2(along, 0f) : new Vector2(0f, along);

        f.View.MoveOne(dir);

        Assert.Equal(new Vector2(x, y), f.Content.AnchoredPosition);
    }

    /// <summary>
    /// With p as the distance from the start, the end is reached when p is over 1650, one row short
    /// of the longest scroll of 2000 - 250 = 1750. The start is reached when p is below 100. Both
    /// limits themselves count as neither.
    /// </summary>
    [Theory]
    [InlineData(eScrollLoopViewLayout.Top, 1650f, false, false)]
    [InlineData(eScrollLoopViewLayout.Top, 1651f, true, false)]
    [InlineData(eScrollLoopViewLayout.Top, 99f, false, true)]
    [InlineData(eScrollLoopViewLayout.Top, 100f, false, false)]
    [InlineData(eScrollLoopViewLayout.Centter, -775f, false, false)]   // p = y - 125 + 1000 = 100
    [InlineData(eScrollLoopViewLayout.Centter, 800f, true, false)]     // p = 1675
    [InlineData(eScrollLoopViewLayout.Bottom, 1700f, false, true)]     // p = 2000 - 1950 = 50
    [InlineData(eScrollLoopViewLayout.Bottom, 0f, true, false)]        // p = 1750
    public void IsEnd_reads_the_content_position_of_its_layout(eScrollLoopViewLayout layout, float y, bool atEnd, bool atStart)
    {
        using var f = new Fixture(layout: layout);
        f.View.SetMaxItemCount(20);
        f.Content.AnchoredPosition = new Vector2(0f, y);

        // A direction of 1 asks about the end and -1 about the start.
        Assert.Equal((atEnd, atStart), (f.View.IsEnd(1), f.View.IsEnd(-1)));
    }

    [Fact]
    public void An_empty_list_is_at_both_ends_and_AddNew_only_grows_the_content()
    {
        using var f = new Fixture();
        f.View.SetMaxItemCount(3);
        // The list is filled first, so that going back to no rows is tested and not just a list
        // that never had any.
        f.View.SetMaxItemCount(0);
        Assert.True(f.View.IsEnd(1) && f.View.IsEnd(0));

        f.View.SetMaxItemCount(3);
        f.Shown.Clear();
        f.View.AddNew(5);

        // The count goes from 3 to 8 and the content to 800, but no row is filled until the list
        // is refreshed.
        Assert.Equal(8, f.View.m_max_item_count);
        Assert.Equal(new Vector2(120f, 800f), f.Content.SizeDelta);
        Assert.Empty(f.Shown);
        f.View.UpdateAll();
        // UpdateAll refills the three rows already in use. The fourth object is not brought in by
        // it, although there is now data for it.
        Assert.Equal([(0, 0), (1, 1), (2, 2)], f.Shown);
        var all = f.View.GetAllItemObject();
        Assert.Equal(f.Created, all);
        // Each call returns a new list, so two results hold the same objects but are not the same
        // instance.
        Assert.NotSame(all, f.View.GetAllItemObject());
    }
}
