/*
 * Covers how a list makes, inserts, removes and tracks its cells, how it reports a cell it can't
 * make, and how its event mask and the scroll layer's entrance work. Two records must agree: the
 * list's own collection of cells and the children under its content object, so several tests
 * compare both. Destruction is finished only in a later frame, which is why tests step once before
 * they look for destroyed objects. The horizontal and vertical fixtures differ in where their cell
 * template comes from and in having an event mask.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework.Lists;

public class ScrollViewTests
{
    private const string CellPath = "UI/Prefabs/Lists/IconScrollItem";

    private static ScrollItemData Data(int icon) => new(ListFixture.Icon(icon), false);

    /// <summary>
    /// Children waiting to be destroyed are left out, so the result can be compared with the list
    /// right after a removal, in sibling order.
    /// </summary>
    private static List<GameObject> ContentChildren(ListFixture f) =>
        Enumerable.Range(0, f.Content.GameObject.ChildCount).Select(f.Content.GameObject.GetChild).Where(c => !c.IsDestroyPending).ToList();

    [Theory]
    // The horizontal list copies its cell from a template path, the vertical one from a cell object it carries.
    [InlineData(ListFixture.Horizontal, new[] { ScrollItemBase.DragDirectionTpye.Up })]
    [InlineData(ListFixture.Vertical, new[] { ScrollItemBase.DragDirectionTpye.Left, ScrollItemBase.DragDirectionTpye.Right })]
    public void Cells_are_made_in_order_under_the_content_from_the_lists_cell_template(string listPath, ScrollItemBase.DragDirectionTpye[] directions)
    {
        using var f = new ListFixture(listPath);

        var cells = f.Fill(3);

        // The list hands out the same collection on each call; a caller that keeps it sees later
        // additions and removals.
        Assert.Same(f.List.GetScrollItems(), f.List.GetScrollItems());
        Assert.Equal(cells, f.List.GetScrollItems());
        Assert.Equal(cells.Select(c => c.GameObject), ContentChildren(f));
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.True(cells[i].GameObject.ActiveInHierarchy);
            Assert.Same(ListFixture.Icon(i), cells[i].icon!.Sprite);
            Assert.Equal(directions, cells[i].allowedDragDirection);
        }

        // The carried template has to stay inactive, or it would show as an extra cell, while the
        // copies made from it must be active.
        if (f.List.scrollItemTemplate is { } template)
            Assert.False(template.ActiveSelf);
    }

    /// <summary>
    /// First, middle and last place: index 4 equals the count and appends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void An_inserted_cell_takes_its_place_in_the_list_and_among_the_contents_children(int index)
    {
        using var f = new ListFixture();
        var cells = f.Fill(4).Cast<ScrollItemBase>().ToList();

        var inserted = f.List.InsertScrollItem(Data(5), index)!;

        // The expected order is built by the same insertion on a plain list, then checked against
        // both the list's collection and the sibling order, which decides where a cell is laid
        // out.
        cells.Insert(index, inserted);
        Assert.Equal(cells, f.List.GetScrollItems());
        Assert.Equal(cells.Select(c => c.GameObject), ContentChildren(f));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(1, new[] { 0, 2, 3 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    public void Removing_a_cell_destroys_it_and_keeps_the_others_in_order(int index, int[] left)
    {
        using var f = new ListFixture();
        var cells = f.Fill(4);

        f.List.RemoveScrollItem(index);
        // The cell leaves the list at once, but its object is gone only after a frame.
        f.Test.Step();

        Assert.True(cells[index].IsDestroyed);
        Assert.Equal(left.Select(i => cells[i]), f.List.GetScrollItems());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Removing_outside_the_list_fails_and_removes_nothing(int index)
    {
        using var f = new ListFixture();
        var cells = f.Fill(4);

        Assert.Throws<ArgumentOutOfRangeException>(() => f.List.RemoveScrollItem(index));
        // Inserting at 4 is allowed in a list of four, so the upper case uses 5; -1 is out of
        // range for both calls.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.List.InsertScrollItem(Data(0), index == 4 ? 5 : index));

        Assert.Equal(cells, f.List.GetScrollItems());
        Assert.Equal(4, ContentChildren(f).Count);
    }

    [Fact]
    public void Removing_every_cell_skips_one_already_destroyed_and_an_empty_list_stays_empty()
    {
        using var f = new ListFixture();
        var events = new ListEvents(f.List);
        // On an empty list this does nothing and must not throw.
        f.List.RemoveAllScrollItem();
        var cells = f.Fill(3);
        // Destroyed behind the list's back: the list still counts three and holds a dead cell,
        // which removing all has to pass over. No touch event may come of it.
        cells[1].GameObject.Destroy();
        f.Test.Step();
        Assert.Equal(3, f.List.GetScrollItems().Count);

        f.List.RemoveAllScrollItem();
        f.Test.Step();

        Assert.Empty(f.List.GetScrollItems());
        Assert.All(cells, c => Assert.True(c.IsDestroyed));
        Assert.Empty(events.Seen);
    }

    [Fact]
    public void A_second_init_tracks_only_its_own_cells_and_leaves_the_first_on_screen()
    {
        using var f = new ListFixture();
        f.List.Init([Data(0), Data(1)]);
        var first = f.List.GetScrollItems();

        // The second call starts a new collection and leaves the old one and its cells alone, so 2
        // + 3 = 5 children are under the content while only three are tracked. Whoever wants the
        // first cells gone has to remove them beforehand.
        f.List.Init(CellPath, [Data(2), Data(3), Data(4)]);

        Assert.NotSame(first, f.List.GetScrollItems());
        Assert.Equal(3, f.List.GetScrollItems().Count);
        Assert.Equal(5, ContentChildren(f).Count);
        Assert.All(first, c => Assert.False(c.IsDestroyed));
    }

    [Fact]
    public void A_list_whose_creation_hook_has_not_run_makes_its_cells_under_the_content_set_on_it()
    {
        using var f = new ListFixture();
        // The parent is inactive before the component is added, so the list's creation hook
        // doesn't run. Adding a cell must then rely only on the content and path set by hand.
        var sleeping = new GameObject(f.Host, "Sleeping", f.CanvasObject);
        sleeping.SetActive(false);
        var content = new GameObject(f.Host, "Cells", sleeping);
        var list = new GameObject(f.Host, "List", sleeping).AddComponent<ScrollView>();
        list.contentRoot = content;
        list.scrollItemTemplatePath = CellPath;

        var cell = list.AddScrollItem(Data(0));

        Assert.NotNull(cell);
        Assert.Same(content, cell.GameObject.Parent);
        Assert.Equal([cell], list.GetScrollItems());
    }

    [Theory]
    [InlineData("no template")]
    [InlineData("a path that does not load")]
    [InlineData("a template without a cell")]
    public void A_list_that_cannot_make_a_cell_says_so_and_makes_none(string problem)
    {
        using var f = new ListFixture();
        // Each case announces the error it expects before the cell is asked for. The path is used
        // only when no template object is set.
        switch (problem)
        {
            case "no template":
                f.List.scrollItemTemplatePath = "";
                f.Test.ExpectError("cannot make a cell: no scrollItemTemplate is set and the template path '' does not load");
                break;
            case "a path that does not load":
                f.List.scrollItemTemplatePath = "UI/Prefabs/Lists/NoSuchCell";
                f.Test.ExpectError("cannot make a cell: no scrollItemTemplate is set and the template path 'UI/Prefabs/Lists/NoSuchCell' does not load");
                break;
            default:
                // The path on the list still loads here, but a template object goes before it, so
                // its missing cell component is what gets reported.
                f.List.scrollItemTemplate = new GameObject(f.Host, "JustAnImage", f.ListObject);
                f.Test.ExpectError("cannot make a cell: its template 'JustAnImage' has no ScrollItemBase");
                break;
        }

        var cell = f.List.AddScrollItem(Data(0));
        f.Test.Step();

        Assert.Null(cell);
        Assert.Empty(f.List.GetScrollItems());
        // A copy made from an unsuitable template must not be left under the content either, and
        // the problem is reported just once.
        Assert.Empty(ContentChildren(f));
        Assert.Single(f.Test.Errors);
    }

    [Theory]
    [InlineData(ListFixture.Horizontal, true)]
    [InlineData(ListFixture.Vertical, false)]
    public void With_an_event_mask_switching_the_events_off_keeps_every_touch_from_the_cells(string listPath, bool hasMask)
    {
        using var f = new ListFixture(listPath);
        var cells = f.Fill(4);
        var events = new ListEvents(f.List);
        var icon = ListFixture.Screen(cells[1].icon!.Transform);

        // Only a list with a mask can hold touches back; without one the call changes nothing and
        // the press still clicks.
        f.List.SetEventEnable(false);
        f.Press(icon);
        f.Release();
        var whileOff = events.Joined;
        f.List.SetEventEnable(true);
        // In the list without a mask the first press was answered, and its icon takes no touches
        // until it is back. Twenty steps let it return, so the second press lands.
        f.Test.Step(20);
        f.Press(icon);
        f.Release();

        Assert.Equal(hasMask ? "" : "begin:1 end:1 click:1", whileOff);
        // Only the end is compared, since the list without a mask already has the events of the
        // first press in front.
        Assert.EndsWith("begin:1 end:1 click:1", events.Joined);
    }

    [Theory]
    // A horizontal list jumps to its right end and glides to the left; a vertical one from the bottom to the top.
    [InlineData(ListFixture.Horizontal, 1f, 0f)]
    [InlineData(ListFixture.Vertical, 0f, 1f)]
    public void A_scroll_layer_scrolls_in_from_the_far_end_after_a_pause(string listPath, float from, float to)
    {
        using var f = new ListFixture(listPath);
        var layer = f.ListObject.AddComponent<ScrollLayer>();
        // Switched off first, so that the last check proves that the layer itself lets touches
        // through again.
        layer.SetEventEnable(false);
        layer.Init(CellPath, [.. Enumerable.Range(0, 12).Select(Data)]);
        f.Test.Step();
        // Reads the axis the list scrolls on. Vertical positions count from the bottom, so 1 is
        // the top, while horizontal ones count from the left.
        float Axis() => f.Scroll.Vertical ? f.Scroll.VerticalNormalizedPosition : f.Scroll.HorizontalNormalizedPosition;

        // The jump to the far end happens within the call. After 17 steps the list still pauses
        // there, after 29 it is midway, and after 43 it has arrived.
        layer.MoveComplete();
        Assert.Equal(from, Axis(), 3);
        f.Test.Step(17);
        Assert.Equal(from, Axis(), 3);
        f.Test.Step(12);
        // The bounds are sorted because the horizontal list runs from 1 down to 0 and the vertical
        // one from 0 up to 1.
        Assert.InRange(Axis(), MathF.Min(from, to) + 0.05f, MathF.Max(from, to) - 0.05f);
        f.Test.Step(14);

        Assert.Equal(to, Axis(), 3);
        // A layer without a mask passes as well, as nothing covers its cells then.
        Assert.True(layer.eventMask is not { RaycastTarget: true }, "a scroll layer's cells take touches once filled");
    }
}
