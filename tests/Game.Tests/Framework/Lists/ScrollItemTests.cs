/*
 * Drives single list cells with simulated presses, drags and releases and checks what becomes of
 * the icon, the list and the reported events. Tests build a fixture, fill it with cells, attach a
 * recorder that joins events as "name:index" in the order they arrive, then step frames by hand. A
 * touch ends as a click, as a scroll of the list or as an icon pulled out onto the canvas, and
 * while an icon is out the list's scrolling is disabled. Pointer offsets count from the press
 * point in screen pixels, which match world units here, while content positions are canvas units,
 * 4/3 as many.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Tests.Window;

namespace Game.Tests.Framework.Lists;

public class ScrollItemTests
{
    /// <summary>Frames of the way back (0.3 s) with a little to spare.</summary>
    private const int ReturnFrames = 20;

    /// <summary>
    /// Each row gives canDrag, touchEffect, the press point relative to the slot and where the icon
    /// rests after the release.
    /// </summary>
    [Theory]
    // With a placeholder the icon snaps back into its slot; without one, the press effect's move to the press
    // point stays and only the scale returns.
    [InlineData(false, false, 0f, 0f, 0f, 0f)]
    [InlineData(true, true, 20f, 10f, 0f, 0f)]
    [InlineData(false, true, 20f, 10f, 20f, 10f)]
    public void A_press_and_release_without_movement_clicks_and_sends_the_icon_back(
        bool canDrag, bool touchEffect, float pressX, float pressY, float restX, float restY)
    {
        using var f = new ListFixture();
        var cells = f.Fill(4, canDrag, touchEffect);
        var events = new ListEvents(f.List);
        var icon = cells[1].icon!;
        // Kept as a value, since the press effect moves the icon itself.
        var slot = icon.Transform.Position;

        f.Press(ListFixture.Screen(slot) + new Vector2(pressX, pressY));
        f.Test.Step(ReturnFrames);
        // The step before lets the press effect reach its full size of 1.1, so the release starts
        // from a finished effect.
        Assert.Equal(touchEffect ? 1.1f : 1f, icon.Transform.LocalScale.X, 3);
        f.Release();

        Assert.Equal("begin:1 end:1 click:1", events.Joined);
        var pressPoint = touchEffect ? new Vector3(pressX, pressY, 0f) : Vector3.Zero;
        // The end event still sees the icon at the press point, before it is sent back. With a
        // placeholder and a press at (20, 10) it reports slot + (20, 10), yet right after the
        // release the icon is at the slot again.
        AssertNear(slot + pressPoint, events.EndPoint);
        AssertNear(slot + new Vector3(restX, restY, 0f), icon.Transform.Position);
        // The icon takes no touches until it is back, so a new press can't catch it halfway; the
        // back event and the raycast flag come only after the return.
        Assert.False(icon.RaycastTarget);
        f.Test.Step(ReturnFrames);

        Assert.Equal("begin:1 end:1 click:1 back:1", events.Joined);
        Assert.Equal(1f, icon.Transform.LocalScale.X, 3);
        Assert.True(icon.RaycastTarget);
        AssertNear(slot + new Vector3(restX, restY, 0f), icon.Transform.Position);
    }

    [Fact]
    public void A_release_nobody_listens_to_sends_the_icon_back()
    {
        // No event recorder is attached here, so the cell has to start the way back without any
        // listener's answer.
        using var f = new ListFixture();
        var cells = f.Fill(4, touchEffect: true);
        var icon = cells[0].icon!;

        f.Press(ListFixture.Screen(icon.Transform));
        f.Release();
        f.Test.Step(ReturnFrames);

        Assert.Equal(1f, icon.Transform.LocalScale.X, 3);
        Assert.True(icon.RaycastTarget);
    }

    [Theory]
    // list, directions ("template" as shipped, "unset" = all four, "empty" = none), press point from the icon's
    // pivot, pointer offsets from the press (x, y pairs), then whether the icon was pulled out and the list followed.
    [InlineData("horizontal", "template", 0f, 0f, new[] { 0f, 16f }, false, false)] // exactly the distance: not a pull ...
    [InlineData("horizontal", "template", 0f, 0f, new[] { 0f, 16f, 0f, 17f }, true, false)] // ... not settled, so a later step pulls
    [InlineData("horizontal", "template", 0f, 0f, new[] { -30f, 0f, -50f, 80f }, false, true)] // settled as a scroll for good
    [InlineData("horizontal", "template", 0f, 0f, new[] { -20f, 20f, -40f, 80f }, false, true)] // the diagonal is never a pull
    [InlineData("horizontal", "template", 0f, 30f, new[] { 12f, 0f }, true, false)] // measured from the pivot: 30 up
    [InlineData("vertical", "template", 0f, 0f, new[] { 30f, 0f }, true, false)]
    [InlineData("vertical", "unset", 0f, 0f, new[] { 0f, 30f, 0f, 90f }, true, false)]
    [InlineData("vertical", "empty", 0f, 0f, new[] { 30f, 0f, 30f, 90f }, false, true)]
    public void The_first_drag_steps_decide_between_scrolling_the_list_and_pulling_the_icon_out(
        string list, string directions, float pressX, float pressY, float[] path, bool pulledOut, bool listFollowed)
    {
        using var f = new ListFixture(list == "horizontal" ? ListFixture.Horizontal : ListFixture.Vertical);
        // Only the list that carries its cell as an object has a template to change; for one that
        // loads its cell by path this is null, so the rows with "unset" and "empty" use the
        // vertical list.
        var template = f.List.scrollItemTemplate?.GetComponent<ScrollItem>();
        // Must happen before the fill, because cells are copied from the template. Null allows all
        // four directions, while an empty array allows none.
        if (directions != "template")
            template!.allowedDragDirection = directions == "unset" ? null : [];
        var cells = f.Fill(10);
        var events = new ListEvents(f.List);
        var icon = cells[1].icon!;
        var contentBefore = f.Content.AnchoredPosition;
        // The path is flat because attribute arguments can't hold vectors: { 0, 16, 0, 17 }
        // becomes the offsets (0, 16) and (0, 17), each measured from the press and not from the
        // step before.
        var moves = Enumerable.Range(0, path.Length / 2).Select(i => new Vector2(path[2 * i], path[2 * i + 1])).ToArray();

        // The direction is measured from the icon's pivot, so a press 30 above it followed by a
        // move of (12, 0) counts as (12, 30), mainly upward, and pulls.
        f.Drag(ListFixture.Screen(icon.Transform) + new Vector2(pressX, pressY), moves);

        // A pull shows in three ways at once: the icon hangs under the canvas, the out event was
        // sent and the list is disabled.
        Assert.Equal(pulledOut, icon.GameObject.Parent == f.CanvasObject);
        Assert.Equal(pulledOut, events.Seen.Contains("out:1"));
        Assert.Equal(!pulledOut, f.Scroll.Enabled);
        // More than one unit counts as following, so rounding doesn't pass for a scroll.
        Assert.Equal(listFollowed, Vector2.Distance(contentBefore, f.Content.AnchoredPosition) > 1f);
    }

    /// <summary>
    /// Strict tests mean that 16 exactly is too short and that equal parts, as in (30, 30), pick no
    /// axis; (31, 30) is enough for "Right".
    /// </summary>
    [Theory]
    // allowed directions, drag -> a pull (the minimum distance is 16; both tests are strict)
    [InlineData("Up", 0f, 16f, false)]
    [InlineData("Up", 0f, 16.5f, true)]
    [InlineData("Up", 5f, -20f, false)]
    [InlineData("Down", 5f, -20f, true)]
    [InlineData("Left", -17f, 0f, true)]
    [InlineData("Right", -17f, 0f, false)]
    [InlineData("Right,Up", 30f, 30f, false)] // the diagonal matches no direction
    [InlineData("Right,Up", 31f, 30f, true)]
    [InlineData("Left,Right,Up,Down", 12f, -3f, false)]
    [InlineData("", 40f, 0f, false)]
    public void A_drag_is_a_pull_when_it_runs_mainly_along_an_allowed_direction_beyond_the_minimum_distance(
        string directions, float dx, float dy, bool allowed)
    {
        using var t = GameTestHost.Create();
        var cell = new GameObject(t.Host, "Cell").AddComponent<ScrollItemBase>();
        cell.moveMinDistance = 16f;
        // An empty string gives an empty array rather than null, so no direction is allowed and
        // even a drag of 40 is no pull.
        cell.allowedDragDirection = [.. directions.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<ScrollItemBase.DragDirectionTpye>)];

        Assert.Equal(allowed, cell.IsAllowedDrag(new Vector2(dx, dy)));
    }

    [Fact]
    public void A_sideways_drag_on_a_cell_scrolls_the_list_as_if_the_list_were_dragged_and_is_no_click()
    {
        using var f = new ListFixture();
        var cells = f.Fill(10);
        var events = new ListEvents(f.List);
        var start = ListFixture.Screen(cells[2].icon!.Transform);

        // The list takes the drag from where it began (30 pixels left); 60 pixels more are 80 canvas units.
        f.Drag(start, new Vector2(-30f, 0f), new Vector2(-90f, 0f));
        // The first step of 30 pixels only settles that this is a scroll; from there to 90 is 60
        // pixels, times 4/3 is 80 units to the left.
        Assert.Equal(-80f, f.Content.AnchoredPosition.X, 2);
        f.Release();
        var afterRelease = f.Content.AnchoredPosition.X;
        f.Test.Step(5);

        Assert.True(f.Content.AnchoredPosition.X < afterRelease - 5f, "the list glides on after the release");
        // Both ends of the touch are reported, but neither a click nor a pull.
        Assert.Equal("begin:2 end:2", events.Joined);
    }

    [Fact]
    public void A_pulled_out_icon_shows_its_drag_sprite_and_glides_back_to_its_placeholder_after_the_list_moved()
    {
        using var f = new ListFixture(ListFixture.Vertical);
        var dragSprite = GalleryArt.Star();
        var cells = f.Fill(8, canDrag: true, dragSprite: dragSprite);
        var events = new ListEvents(f.List);
        var cell = cells[2];
        var icon = cell.icon!;
        var iconSprite = icon.Sprite;
        // The placeholder exists from the fill on, at the icon's own position but switched off,
        // and is shown only while the icon is out.
        var placeholder = cell.GameObject.Find("CloneIcon")!.GetComponent<Image>()!;
        var slot = icon.Transform.Position;
        Assert.False(placeholder.Enabled);
        Assert.Equal(slot, placeholder.Transform.Position);

        // The move of 30 to the right pulls the icon out; the second one drags it, which is why
        // only one move event is recorded for two steps.
        f.Drag(ListFixture.Screen(slot), new Vector2(30f, 0f), new Vector2(120f, 40f));

        Assert.Equal("begin:2 out:2 move:2", events.Joined);
        Assert.Same(f.CanvasObject, icon.GameObject.Parent);
        AssertNear(slot + new Vector3(120f, 40f, 0f), icon.Transform.Position);
        Assert.Same(dragSprite, icon.Sprite);
        Assert.True(placeholder.Enabled);
        Assert.False(f.Scroll.Enabled);

        // Dragging can't scroll the list while it is disabled, so the position is set directly.
        // This shifts the cell and its placeholder while the icon stays under the canvas.
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        f.Test.Step();
        var movedSlot = placeholder.Transform.Position;
        Assert.True(movedSlot.Y > slot.Y + 50f, "the placeholder scrolled with its cell");
        f.Release();
        f.Test.Step(8);
        // Eight frames are less than the return takes, so the icon must be strictly between the
        // drop point at slot + 120 and its column. This tells a glide from a jump.
        Assert.InRange(icon.Transform.Position.X, movedSlot.X + 1f, slot.X + 119f);
        f.Test.Step(ReturnFrames);

        Assert.Equal("begin:2 out:2 move:2 end:2 back:2", events.Joined);
        Assert.Same(cell.GameObject, icon.GameObject.Parent);
        Assert.Equal(1, icon.GameObject.SiblingIndex); // its place in the template, before the placeholder was put in
        // The goal is where the placeholder is now, not where the icon was picked up.
        AssertNear(movedSlot, icon.Transform.Position);
        Assert.Same(iconSprite, icon.Sprite);
        Assert.False(placeholder.Enabled);
        Assert.True(f.Scroll.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pulled_out_icon_follows_the_pointer_unless_the_move_listener_handles_the_step(bool handled)
    {
        // With the flag set, the recorder reports each move as handled, and the cell then leaves
        // the icon's position to the listener.
        using var f = new ListFixture(ListFixture.Vertical);
        var cells = f.Fill(4, canDrag: true);
        var events = new ListEvents(f.List) { HandleMoves = handled };
        var icon = cells[0].icon!;
        var slot = icon.Transform.Position;

        f.Drag(ListFixture.Screen(slot), new Vector2(-30f, 0f), new Vector2(-60f, 10f), new Vector2(-90f, 20f));

        // Three pointer steps give two move events, since the first one is used up by the pull.
        Assert.Equal("begin:0 out:0 move:0 move:0", events.Joined);
        // The handled case ends exactly at the slot, so the pulling step by itself doesn't shift
        // the icon either.
        AssertNear(handled ? slot : slot + new Vector3(-90f, 20f, 0f), icon.Transform.Position);
    }

    [Fact]
    public void A_listener_that_takes_the_cell_keeps_the_icon_where_it_was_dropped_and_the_list_still()
    {
        using var f = new ListFixture(ListFixture.Vertical);
        var cells = f.Fill(8, canDrag: true);
        // Taking the cell at the end of the touch stops the usual way back, so no back event
        // follows and the list stays disabled.
        var events = new ListEvents(f.List) { TakeOnTouchEnd = true };
        var icon = cells[1].icon!;
        var drop = icon.Transform.Position + new Vector3(150f, 0f, 0f);

        f.Drag(ListFixture.Screen(icon.Transform), new Vector2(30f, 0f), new Vector2(150f, 0f));
        f.Release();
        // Far longer than a return, so an icon that was only late in gliding back would be
        // noticed.
        f.Test.Step(60);
        var content = f.Content.AnchoredPosition;
        // An upward drag is no pull in this list and would normally scroll it. The cell still
        // reports begin and end, but the content must not move.
        f.Drag(ListFixture.Screen(cells[3].icon!.Transform), new Vector2(0f, 30f), new Vector2(0f, 120f));
        f.Release();

        Assert.Equal("begin:1 out:1 move:1 end:1 begin:3 end:3", events.Joined);
        AssertNear(drop, icon.Transform.Position);
        Assert.Same(f.CanvasObject, icon.GameObject.Parent);
        Assert.True(icon.RaycastTarget);
        Assert.False(f.Scroll.Enabled);
        Assert.Equal(content, f.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData("send back")]
    [InlineData("remove")]
    public void A_listener_that_took_a_cell_and_lets_it_go_gives_the_list_back_its_scrolling(string release)
    {
        using var f = new ListFixture(ListFixture.Vertical);
        var cells = f.Fill(8, canDrag: true);
        var events = new ListEvents(f.List) { TakeOnTouchEnd = true };
        // Held apart from the list, since one of the two ways below removes the cell from it.
        var taken = cells[1];
        f.Drag(ListFixture.Screen(taken.icon!.Transform), new Vector2(30f, 0f), new Vector2(150f, 0f));
        f.Release();
        Assert.False(f.Scroll.Enabled);

        // Both ways of ending the taking must enable scrolling again: starting the way back by
        // hand, or removing the cell altogether.
        if (release == "send back")
            taken.GobackStart(taken.uiDrag!);
        else
            f.List.RemoveScrollItem(1);
        f.Test.Step(ReturnFrames);
        Assert.True(f.Scroll.Enabled);

        var content = f.Content.AnchoredPosition;
        // This array was made before any removal, so index 3 is the same cell in both cases. After
        // the first 30 pixels, 90 more times 4/3 give the 120 units expected below.
        f.Drag(ListFixture.Screen(cells[3].icon!.Transform), new Vector2(0f, 30f), new Vector2(0f, 120f));
        Assert.Equal(content.Y + 120f, f.Content.AnchoredPosition.Y, 2);
        // Only the icon that was sent back hangs under its cell again.
        Assert.Equal(release == "send back", taken.icon!.GameObject.Parent == taken.GameObject);
    }

    [Fact]
    public void A_cell_removed_while_its_icon_glides_back_takes_the_icon_with_it()
    {
        using var f = new ListFixture(ListFixture.Vertical);
        var cells = f.Fill(4, canDrag: true);
        var icon = cells[1].icon!;
        f.Drag(ListFixture.Screen(icon.Transform), new Vector2(30f, 0f), new Vector2(150f, 0f));
        f.Release();
        // Five frames leave the icon on its way, still under the canvas. Destroying the cell's own
        // children would therefore miss it, and the removal has to take it along and give the list
        // its scrolling back.
        f.Test.Step(5);

        f.List.RemoveScrollItem(1);
        f.Test.Step(ReturnFrames);

        Assert.True(icon.GameObject.IsDestroyed);
        Assert.True(f.Scroll.Enabled);
    }

    [Fact]
    public void Pressing_a_cell_stops_the_list_gliding()
    {
        using var f = new ListFixture();
        var cells = f.Fill(12);
        f.Drag(ListFixture.Screen(cells[4].icon!.Transform), new Vector2(-30f, 0f), new Vector2(-90f, 0f), new Vector2(-150f, 0f));
        f.Release();
        f.Test.Step(2);
        // Makes sure that there is a glide to stop; otherwise the test would pass on a list at
        // rest.
        Assert.NotEqual(Vector2.Zero, f.Scroll.Velocity);

        f.Press(ListFixture.Screen(cells[5].icon!.Transform));
        // Read right after the press, so any drift during the next five frames shows up.
        var stopped = f.Content.AnchoredPosition;
        f.Test.Step(5);

        Assert.Equal(stopped, f.Content.AnchoredPosition);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
