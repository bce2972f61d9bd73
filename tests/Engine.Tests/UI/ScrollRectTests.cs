/*
 * Drives a vertical ScrollRect through pointer gestures, the wheel and its normalized position,
 * and checks where the content ends up. VerticalList builds the shared scene and steps once, so
 * tests start from a laid-out list resting at its top. Content's anchored Y is the measure
 * throughout: 0 at the top, 1200 - 400 = 800 at the bottom, negative when pulled past the top.
 * Gestures are given in pixels and the content moves in canvas units, at 0.75 pixels per unit.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(288f, 480f);

    /// <summary>A 300 x 400 viewport over a 300 x 1200 column of twelve 100-unit cells, top-aligned.</summary>
    private static (ScrollRect Scroll, RectTransform Content, Image[] Cells) VerticalList(UiStage ui)
    {
        var view = ui.Image("Viewport", new Vector2(300f, 400f));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The zero size is only a start: the anchors set below stretch the width to the viewport,
        // and the fitter sets the height from the cells.
        var content = ui.Rect("Content", new Vector2(0f, 0f), view.GameObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        // Pivot and anchors share the viewport's top edge, so the anchored Y is directly the
        // distance scrolled.
        content.Pivot = new Vector2(0.5f, 1f);
        content.GameObject.AddComponent<VerticalLayoutGroup>().ChildControlWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var cells = Enumerable.Range(0, 12).Select(i => ui.Image("Cell" + i, new Vector2(300f, 100f), content.GameObject)).ToArray();
        // Layout runs in this step; it gives the content its height of 12 * 100 = 1200 before a
        // test begins.
        ui.Test.Step();
        return (scroll, content, cells);
    }

    [Fact]
    public void A_scroll_rect_driven_from_outside_scrolls_as_if_dragged_directly()
    {
        using var direct = UiStage.OnEngine();
        using var relayed = UiStage.OnEngine();
        var (_, directContent, _) = VerticalList(direct);
        var (relayScroll, relayContent, relayCells) = VerticalList(relayed);
        // The relay sits on a cell, below the scroll rect in the hierarchy, so the drag events
        // reach it first.
        relayCells[1].GameObject.AddComponent<DragRelay>().Target = relayScroll;
        // The drag begins 10 pixels up; from there the content follows 140 pixels = 186.7 canvas units.
        Vector2[] path = [Centre, Centre + new Vector2(0f, 10f), Centre + new Vector2(0f, 80f), Centre + new Vector2(0f, 150f)];

        PointerEventTests.Gesture(direct, path);
        PointerEventTests.Gesture(relayed, path);

        Assert.InRange(directContent.AnchoredPosition.Y, 186.6f, 240f); // plus the release frame's inertia
        // Both stages step in pairs, so this compares the inertia frame by frame as well as the
        // position at release.
        for (var frame = 0; frame < 10; frame++)
        {
            Assert.Equal(directContent.AnchoredPosition.Y, relayContent.AnchoredPosition.Y, 3);
            direct.Test.Step();
            relayed.Test.Step();
        }
    }

    [Fact]
    public void Inertia_carries_the_content_on_after_the_release_until_stopped()
    {
        using var ui = UiStage.OnEngine();
        var (scroll, content, _) = VerticalList(ui);

        // After the 10 pixels that start the drag the content follows 100 pixels, about 133 units,
        // so it stays far from the end at 800 and only inertia is in play.
        PointerEventTests.Gesture(ui, Centre, Centre + new Vector2(0f, 10f), Centre + new Vector2(0f, 60f), Centre + new Vector2(0f, 110f));
        var afterRelease = content.AnchoredPosition.Y;
        ui.Test.Step(5);
        Assert.True(content.AnchoredPosition.Y > afterRelease + 10f, "inertia carries on after the release");
        scroll.StopMovement();
        var stopped = content.AnchoredPosition.Y;
        ui.Test.Step(5);

        // An exact comparison is right here: once the velocity is gone nothing should move the
        // content at all.
        Assert.Equal(stopped, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_normalized_position_reads_and_writes_at_any_time_and_raises_value_changed_once_per_change()
    {
        using var ui = UiStage.OnEngine();
        var (scroll, content, _) = VerticalList(ui);
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // top-aligned content starts at the top
        // Zero is the bottom and one the top, so the anchored Y is (1 - value) * 800: 0 gives 800
        // and 0.5 gives 400.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        // Setting the position moves the content at once but does not raise the event; listeners
        // hear of it during a later step.
        Assert.Empty(changes);

        ui.Test.Step(3);

        // Two writes before the step give one event with the final value, and the two further
        // steps add none because nothing changed.
        var change = Assert.Single(changes);
        Assert.Equal(0.5f, change.Y, 3);
    }

    [Fact]
    public void A_list_built_this_frame_already_scrolls_by_its_laid_out_size()
    {
        using var ui = UiStage.OnEngine();
        var (scroll, content, _) = VerticalList(ui);
        for (var i = 0; i < 8; i++)
            ui.Image("Extra" + i, new Vector2(300f, 100f), content.GameObject);

        // No step runs between adding the cells and this write, so the setter has to work from the
        // new height of 20 * 100 = 2000 rather than the old 1200.
        scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal(2000f - 400f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Content_pulled_past_an_end_gives_way_less_than_the_pull_and_springs_back()
    {
        using var ui = UiStage.OnEngine();
        var (_, content, _) = VerticalList(ui);

        // Down 140 pixels past the top end after the drag began: a pull of 186.7 units.
        var input = ui.Test.Backend.Input;
        // The input is driven by hand because the content must be read while the button is still
        // held; after the release it springs back.
        input.PointerPosition = Centre;
        input.Press();
        ui.Test.Step();
        input.PointerPosition = Centre - new Vector2(0f, 10f);
        ui.Test.Step();
        input.PointerPosition = Centre - new Vector2(0f, 150f);
        ui.Test.Step();
        var pulled = content.AnchoredPosition.Y;
        input.Release();
        ui.Test.Step(60);

        // The content moved past its top, so Y is negative, and by less than the full 186.7 units
        // because of the elastic resistance.
        Assert.InRange(pulled, -186f, -20f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_disabled_scroll_rect_ignores_drags_and_the_wheel_scrolls_an_enabled_one()
    {
        using var ui = UiStage.OnEngine();
        var (scroll, content, _) = VerticalList(ui);
        scroll.Enabled = false;

        PointerEventTests.Gesture(ui, Centre, Centre + new Vector2(0f, 10f), Centre + new Vector2(0f, 150f));
        // The gesture moves an enabled list, so an exact zero shows that the disabled component
        // took no part of it.
        Assert.Equal(0f, content.AnchoredPosition.Y);

        scroll.Enabled = true;
        // A negative scroll moves towards the end of the list: -2 gives 100 units, or 50 for each
        // unit of wheel.
        ui.Test.Backend.Input.ScrollBy(-2f);
        ui.Test.Step();
        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>Takes the drag itself (so the scroll rect would not get it) and hands every step on.</summary>
    private sealed class DragRelay : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Must be set before the first drag event, since the handlers use it without a null check.
        /// </summary>
        public ScrollRect Target { get; set; } = null!;

        public void OnBeginDrag(PointerEventData eventData) => Target.OnBeginDrag(eventData);

        public void OnDrag(PointerEventData eventData) => Target.OnDrag(eventData);

        public void OnEndDrag(PointerEventData eventData) => Target.OnEndDrag(eventData);
    }
}
