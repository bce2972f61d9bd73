/*
 * Checks how layout groups and content size fitters place and size rectangles. A test builds a
 * parent with a group and some children, steps frames so that the layout pass runs, and then
 * compares the results; nothing is asserted before a step. Expected anchored positions run from
 * the parent's upper-left corner to the child's centre, so y is negative going down. The later
 * tests also check when layout runs again: not while nothing changes, but after children are
 * added, hidden, resized, reordered or destroyed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The content starts 10 wide, so its final 246 comes from the fitter: padding 10 + 20, cells
    /// 100 + 60 + 40 and two gaps of 8. Vertically, the 5-unit paddings leave 110 of 120, and the
    /// middle of that lies 5 + 55 = 60 below the top.
    /// </summary>
    [Fact]
    public void A_horizontal_group_places_children_with_padding_and_spacing_and_a_fitter_sizes_the_content()
    {
        using var ui = UiStage.OnEngine();
        var content = ui.Rect("Content", new Vector2(10f, 120f));
        var group = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectPadding(10f, 20f, 5f, 5f);
        group.Spacing = 8f;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var cells = new[] { 100f, 60f, 40f }.Select((w, i) => ui.Rect("Cell" + i, new Vector2(w, 50f), content.GameObject)).ToArray();

        ui.Test.Step();

        Assert.Equal(10f + 100f + 8f + 60f + 8f + 40f + 20f, content.Rect.Width);
        Assert.Equal(new Vector2(10f + 50f, -60f), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(10f + 100f + 8f + 30f, -60f), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(100f, 50f), cells[0].Rect.Size); // not controlled: sizes kept
    }

    /// <summary>
    /// The sprite gives the icon a preferred height of 100, while the spacer has nothing that asks
    /// for space. With forced height expansion off, the spacer stays at 0 and the other 300 units
    /// of the column go unused. The width is still stretched, from the sprite's 64 to the column's
    /// 200.
    /// </summary>
    [Fact]
    public void A_vertical_group_controlling_sizes_shares_space_by_preferred_then_flexible_sizes()
    {
        using var ui = UiStage.OnEngine();
        var column = ui.Rect("Column", new Vector2(200f, 400f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        var icon = ui.Image("Icon", Vector2.Zero, column.GameObject);
        icon.Sprite = Engine.Graphics.Sprite.FromTexture(new Engine.Graphics.Texture(64, 100), new Vector2(0.5f));
        var spacer = ui.Rect("Spacer", Vector2.Zero, column.GameObject);

        ui.Test.Step();

        Assert.Equal(new Vector2(200f, 100f), icon.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(100f, -50f), icon.RectTransform.AnchoredPosition);
        Assert.Equal(0f, spacer.Rect.Height);
    }

    /// <summary>
    /// Three cells need 3 * 100 + 2 * 10 = 320 of the 330 units and a fourth would need 430, so
    /// seven cells make three rows. Cell 3 therefore opens the second row, one cell plus one gap
    /// (90) below the first.
    /// </summary>
    [Fact]
    public void A_grid_fills_rows_from_the_upper_left_and_reports_its_height()
    {
        using var ui = UiStage.OnEngine();
        var grid = ui.Rect("Grid", new Vector2(330f, 10f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.Spacing = new Vector2(10f, 10f);
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The cells start at 1 x 1, so the size checked at the end can only come from the grid.
        var cells = Enumerable.Range(0, 7).Select(i => ui.Rect("Cell" + i, Vector2.One, grid.GameObject)).ToArray();

        ui.Test.Step();

        Assert.Equal(3 * 80f + 2 * 10f, grid.Rect.Height);
        Assert.Equal(new Vector2(50f, -40f), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(50f + 110f, -40f), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(50f, -40f - 90f), cells[3].AnchoredPosition);
        Assert.Equal(new Vector2(100f, 80f), cells[6].Rect.Size);
    }

    [Fact]
    public void Layout_reruns_only_when_inputs_change_and_picks_up_added_and_hidden_children()
    {
        using var ui = UiStage.OnEngine();
        var list = ui.Rect("List", new Vector2(300f, 10f));
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var first = ui.Rect("First", new Vector2(300f, 100f), list.GameObject);
        // Lets the first layout settle, so that the count taken next is a stable baseline for the
        // idle frames.
        ui.Test.Step(2);
        var passes = ui.Host.UI.Layout.RebuildCount;

        ui.Test.Step(5);
        Assert.Equal(passes, ui.Host.UI.Layout.RebuildCount);

        ui.Rect("Second", new Vector2(300f, 50f), list.GameObject);
        ui.Test.Step();
        // 100 + 10 + 50. Once the first child is hidden, its height and the gap both go, leaving
        // 50.
        Assert.Equal(160f, list.Rect.Height);

        first.GameObject.SetActive(false);
        ui.Test.Step();
        Assert.Equal(50f, list.Rect.Height);
    }

    [Theory]
    // change, the list's height after it, the name of the top child
    [InlineData("a child grows", 190f, "First")]
    [InlineData("a child is destroyed", 100f, "First")]
    [InlineData("the children swap places", 160f, "Second")]
    [InlineData("a plain child gets a rectangle", 200f, "First")]
    public void A_settled_group_lays_out_again_when_a_child_changes(string change, float height, string top)
    {
        using var ui = UiStage.OnEngine();
        var list = ui.Rect("List", new Vector2(300f, 10f));
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Rect("First", new Vector2(300f, 100f), list.GameObject);
        var second = ui.Rect("Second", new Vector2(300f, 50f), list.GameObject);
        // A child without a RectTransform takes no part in the layout: the settled height is 100 +
        // 10 + 50 = 160, with no gap for it.
        var plain = new GameObject(ui.Host, "Plain", list.GameObject);
        ui.Test.Step(2);
        Assert.Equal(160f, list.Rect.Height);

        // Each case makes one change to the settled list. The labels must match the InlineData
        // strings exactly, because an unmatched one changes nothing and goes straight on to the
        // assertions.
        switch (change)
        {
            case "a child grows":
                second.SizeDelta = new Vector2(300f, 80f);
                break;
            case "a child is destroyed":
                second.GameObject.Destroy();
                break;
            case "the children swap places":
                second.GameObject.SetAsFirstSibling();
                break;
            case "a plain child gets a rectangle":
                // Gaining a rectangle makes the object a third layout child: 160 + 10 + 30 = 200.
                plain.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 30f);
                break;
        }

        ui.Test.Step(2); // a destroy lands at the end of the frame, laid out in the next
        Assert.Equal(height, list.Rect.Height);
        Assert.Equal(top, TopmostChild(list));
    }

    /// <summary>
    /// Finds the highest child by world position rather than by sibling order, so it shows where
    /// layout really put the children. Children without a RectTransform are passed over, the
    /// earlier sibling wins a tie, and a list with no rectangles gives an empty string.
    /// </summary>
    private static string TopmostChild(RectTransform list)
    {
        var best = "";
        var bestY = float.MinValue;
        for (var i = 0; i < list.GameObject.ChildCount; i++)
        {
            if (list.GameObject.GetChild(i).Transform is RectTransform child && child.WorldCenter.Y > bestY)
                (best, bestY) = (child.GameObject.Name, child.WorldCenter.Y);
        }

        return best;
    }
}
