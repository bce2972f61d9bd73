/*
 * Checks how the pointer finds the object under it and turns presses, moves and releases into
 * events on handlers. Tests build images around the screen centre, attach recorders that write
 * "Name:event" to a log, play a gesture and compare the whole log, so the order of events matters
 * as much as their presence. Pointer positions are in screen pixels but image sizes are in canvas
 * units, at 0.75 pixels per unit here: a 100-unit image reaches 37.5 pixels from its centre. Input
 * is handled when a frame is stepped, and a target's record keeps the gesture's state between
 * frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The screen centre in pixels, where an image created without a position is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(288f, 480f);

    public static TheoryData<string, string> RaycastCases() => new()
    {
        // Setup, name of the object hit at the screen centre ("" for none).
        { "later sibling lies on top", "Top" },
        { "top is not a raycast target", "Bottom" },
        { "top sits in a group that does not block rays", "Bottom" },
        { "top sits in a group that is not interactable", "Top" },
        { "a higher sorting canvas wins over hierarchy", "Other" },
        { "the canvas's raycaster is switched off", "Other" },
        { "no raycaster at all", "" },
        { "a mask hides the top outside its rectangle", "Bottom" },
        { "the overlay canvas lies above a camera canvas", "Top" },
    };

    /// <summary>
    /// The base scene has Top over Bottom on the main canvas, and Other on a second canvas that
    /// sorts below it. Each setup changes one thing and names the object that should then be hit.
    /// "later sibling lies on top" has no case in the switch because it tests the base scene as it
    /// is.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaycastCases))]
    public void Raycasts_respect_targets_groups_sorting_raycasters_and_masks(string setup, string expected)
    {
        using var ui = UiStage.OnEngine();
        ui.Image("Bottom", new Vector2(300f));
        var top = ui.Image("Top", new Vector2(100f));
        var otherCanvas = new GameObject(ui.Host, "OtherCanvas");
        // Below the main canvas, so Other is hit only when a setup raises this canvas or silences
        // the main one.
        otherCanvas.AddComponent<Canvas>().SortingOrder = -1;
        otherCanvas.AddComponent<GraphicRaycaster>();
        ui.Image("Other", new Vector2(50f), otherCanvas);
        switch (setup)
        {
            case "top is not a raycast target":
                top.RaycastTarget = false;
                break;
            case "top sits in a group that does not block rays":
                top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "top sits in a group that is not interactable":
                top.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "a higher sorting canvas wins over hierarchy":
                otherCanvas.GetComponent<Canvas>()!.SortingOrder = 1;
                break;
            case "the canvas's raycaster is switched off":
                ui.CanvasObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case "no raycaster at all":
                ui.CanvasObject.GetComponent<GraphicRaycaster>()!.Destroy();
                otherCanvas.GetComponent<GraphicRaycaster>()!.Destroy();
                // A destroy takes effect at the end of the frame, so this frame removes the
                // raycasters before the one stepped for every setup.
                ui.Test.Step();
                break;
            case "a mask hides the top outside its rectangle":
                var mask = ui.Rect("Mask", new Vector2(20f), position: new Vector2(200f, 0f));
                mask.GameObject.AddComponent<RectMask>();
                // Keeping the world position leaves Top under the pointer but outside the 20-unit
                // mask centred 200 units to the right, so only the mask can explain a miss.
                top.GameObject.SetParent(mask.GameObject, worldPositionStays: true);
                break;
            case "the overlay canvas lies above a camera canvas":
                var camera = new GameObject(ui.Host, "Camera").AddComponent<Camera>();
                var cameraCanvas = otherCanvas.GetComponent<Canvas>()!;
                cameraCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
                cameraCanvas.WorldCamera = camera;
                // Even a far higher sorting order must not lift a camera canvas above the overlay
                // canvas.
                cameraCanvas.SortingOrder = 100;
                break;
        }

        ui.Test.Step();

        var hit = ui.Host.UI.Pointer.Raycast(Centre);
        // With nothing hit the object is null, which becomes the empty string used in the cases.
        Assert.Equal(expected, hit.GameObject?.Name ?? "");
    }

    [Fact]
    public void RaycastAll_lists_every_hit_topmost_first()
    {
        using var ui = UiStage.OnEngine();
        ui.Image("Bottom", new Vector2(300f));
        ui.Image("Middle", new Vector2(200f));
        ui.Image("Top", new Vector2(100f));
        var hits = new List<RaycastResult>();

        ui.Host.UI.Pointer.RaycastAll(Centre, hits);

        Assert.Equal(["Top", "Middle", "Bottom"], hits.Select(h => h.GameObject!.Name));
    }

    /// <summary>
    /// Four button changes are queued before a frame runs. The first frame handles one press and
    /// its release, and the second tap waits for the next frame, so neither is lost or merged.
    /// </summary>
    [Fact]
    public void Two_quick_taps_between_two_frames_click_twice()
    {
        using var ui = UiStage.OnEngine();
        var recorder = ui.Image("Icon", new Vector2(200f)).GameObject.AddComponent<AllRecorder>();
        var input = ui.Test.Backend.Input;
        input.PointerPosition = Centre;

        input.Press();
        input.Release();
        input.Press();
        input.Release();
        ui.Test.Step();
        Assert.Equal(["Icon:down", "Icon:init", "Icon:up", "Icon:click"], recorder.Log);
        ui.Test.Step();
        Assert.Equal(2, recorder.Log.Count(static e => e == "Icon:click"));
        Assert.Equal(2, ui.Host.UI.Pointer.GetRecord(PointerButton.Left).ClickCount); // a double click
    }

    /// <summary>
    /// The first move of 15 pixels passes the drag threshold, so begin and drag both arrive in that
    /// frame, and the second move adds another drag. On release the order is up, click, end. The
    /// click still comes because one object took both press and drag; handlers have to look at the
    /// dragging flag to tell it from a plain click.
    /// </summary>
    [Fact]
    public void A_click_arrives_after_a_drag_with_the_dragging_flag_set()
    {
        using var ui = UiStage.OnEngine();
        var recorder = ui.Image("Icon", new Vector2(200f)).GameObject.AddComponent<AllRecorder>();

        Gesture(ui, Centre, Centre + new Vector2(15f, 0f), Centre + new Vector2(30f, 0f));

        Assert.Equal(["Icon:down", "Icon:init", "Icon:begin", "Icon:drag", "Icon:drag", "Icon:up", "Icon:click(dragging)", "Icon:end"], recorder.Log);
    }

    /// <summary>
    /// The threshold is inclusive: 9 pixels stays a plain click and 10 starts a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, "Icon:down Icon:init Icon:up Icon:click")]
    [InlineData(10f, "Icon:down Icon:init Icon:begin Icon:drag Icon:up Icon:click(dragging) Icon:end")]
    public void A_drag_begins_once_the_pointer_is_10_pixels_from_the_press(float distance, string expected)
    {
        using var ui = UiStage.OnEngine();
        var recorder = ui.Image("Icon", new Vector2(200f)).GameObject.AddComponent<AllRecorder>();

        Gesture(ui, Centre, Centre + new Vector2(0f, distance));

        Assert.Equal(expected, string.Join(' ', recorder.Log));
    }

    /// <summary>
    /// Each event kind finds its own target, starting at the hit leaf and going up. In the first
    /// case Mid takes the press and Root the drag, so Mid gets its up as soon as the drag begins
    /// and no click. In the second and third, one object takes both and keeps its click. In the
    /// last nothing takes the drag, so even a 20-pixel move ends in a click without the dragging
    /// mark.
    /// </summary>
    public static TheoryData<string, string, string, string> BubbleCases() => new()
    {
        // Handlers on Leaf (the hit image), Mid and Root; the events they log for press, a 20-pixel drag, release.
        { "", "down click", "drag", "Mid:down Root:begin Mid:up Root:drag Root:end" },
        { "down click drag", "down click", "down click drag", "Leaf:down Leaf:begin Leaf:drag Leaf:up Leaf:click(dragging) Leaf:end" },
        { "", "", "down click drag", "Root:down Root:begin Root:drag Root:up Root:click(dragging) Root:end" },
        { "", "click", "", "Mid:click" },
    };

    [Theory]
    [MemberData(nameof(BubbleCases))]
    public void Handlers_bubble_to_the_first_ancestor_that_takes_the_event_kind(string leaf, string mid, string root, string expected)
    {
        using var ui = UiStage.OnEngine();
        // One log shared by all three objects, so the order of events across them can be checked.
        var log = new List<string>();
        var rootRect = ui.Rect("Root", new Vector2(300f));
        var midRect = ui.Rect("Mid", new Vector2(300f), rootRect.GameObject);
        // Only the leaf is an image; Root and Mid are bare rectangles that events reach by
        // bubbling.
        var leafImage = ui.Image("Leaf", new Vector2(100f), midRect.GameObject);
        AddHandlers(rootRect.GameObject, root, log);
        AddHandlers(midRect.GameObject, mid, log);
        AddHandlers(leafImage.GameObject, leaf, log);

        Gesture(ui, Centre, Centre + new Vector2(20f, 0f));

        Assert.Equal(expected, string.Join(' ', log));
    }

    /// <summary>
    /// The event at which the targets are cleared is still logged, and nothing follows it. Clearing
    /// at "down" also stops init, and clearing at "up" stops both click and end.
    /// </summary>
    [Theory]
    [InlineData("down", "Icon:down")]
    [InlineData("begin", "Icon:down Icon:init Icon:begin")]
    [InlineData("drag", "Icon:down Icon:init Icon:begin Icon:drag")]
    [InlineData("up", "Icon:down Icon:init Icon:begin Icon:drag Icon:drag Icon:up")]
    public void Clearing_the_targets_mid_gesture_stops_the_later_drag_up_and_click(string clearAt, string expected)
    {
        using var ui = UiStage.OnEngine();
        var recorder = ui.Image("Icon", new Vector2(200f)).GameObject.AddComponent<AllRecorder>();
        recorder.ClearTargetsAt = clearAt;

        Gesture(ui, Centre, Centre + new Vector2(15f, 0f), Centre + new Vector2(30f, 0f));

        Assert.Equal(expected, string.Join(' ', recorder.Log));
    }

    /// <summary>
    /// Like pressing a button and then scrolling the list that holds it. The pointer ends 30 pixels
    /// from the centre, still within the button's 37.5, so the click is missing because the list
    /// took the drag, not because the pointer left.
    /// </summary>
    [Fact]
    public void A_drag_taken_by_an_ancestor_sends_the_press_target_its_up_and_cancels_the_click()
    {
        using var ui = UiStage.OnEngine();
        var log = new List<string>();
        var list = ui.Rect("List", new Vector2(400f));
        list.GameObject.AddComponent<DragRecorder>().Log = log;
        var button = ui.Image("Button", new Vector2(100f), list.GameObject).GameObject;
        button.AddComponent<DownRecorder>().Log = log;
        button.AddComponent<ClickRecorder>().Log = log;

        Gesture(ui, Centre, Centre + new Vector2(0f, 30f));

        Assert.Equal("Button:down List:begin Button:up List:drag List:end", string.Join(' ', log));
    }

    [Fact]
    public void The_record_tracks_positions_targets_and_the_object_under_the_pointer()
    {
        using var ui = UiStage.OnEngine();
        var icon = ui.Image("Icon", new Vector2(100f)).GameObject;
        icon.AddComponent<AllRecorder>();
        var input = ui.Test.Backend.Input;
        // Fetched before the press and read after it: the record is updated in place, so it can be
        // held across frames.
        var record = ui.Host.UI.Pointer.GetRecord(PointerButton.Left);

        input.PointerPosition = Centre;
        input.Press();
        ui.Test.Step();
        Assert.True(ui.Host.UI.Pointer.WasPressedThisFrame());
        // 100 pixels is well past the icon's edge at 37.5, so the pointer leaves it. The press and
        // drag targets stay, since they belong to the gesture and not to what is under the
        // pointer. The button is still held when the test ends.
        input.PointerPosition = Centre + new Vector2(100f, 0f);
        ui.Test.Step();

        Assert.False(ui.Host.UI.Pointer.WasPressedThisFrame());
        Assert.Equal(Centre, record.PressPosition);
        Assert.Equal(new Vector2(100f, 0f), record.Delta);
        Assert.Same(icon, record.PointerPress);
        Assert.Same(icon, record.PointerDrag);
        Assert.Null(record.PointerEnter); // the pointer left the icon
        Assert.True(record.Dragging);
        Assert.Equal(0, record.PointerId);
    }

    [Fact]
    public void Other_buttons_keep_their_own_gesture_and_id()
    {
        using var ui = UiStage.OnEngine();
        var recorder = ui.Image("Icon", new Vector2(100f)).GameObject.AddComponent<AllRecorder>();
        var input = ui.Test.Backend.Input;
        input.PointerPosition = Centre;
        input.Press(PointerButton.Right);
        ui.Test.Step();
        var record = ui.Host.UI.Pointer.GetRecord(PointerButton.Right);

        // The left button's record has id 0 and the right's has 1. The press on the right must
        // leave the left record without a target.
        Assert.Equal(1, record.PointerId);
        Assert.Same(recorder.GameObject, record.PointerPress);
        Assert.Null(ui.Host.UI.Pointer.GetRecord(PointerButton.Left).PointerPress);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_gesture_goes_on()
    {
        using var ui = UiStage.OnEngine();
        var icon = ui.Image("Icon", new Vector2(100f)).GameObject;
        // Added before the recorder on the same object, so "Icon:down" in the log shows that the
        // exception did not stop the other handler of that event, nor the rest of the gesture.
        icon.AddComponent<Throwing>();
        var recorder = icon.AddComponent<AllRecorder>();
        ui.Test.ExpectError("IPointerDownHandler on 'Icon'");

        // A single point means press and release in the same place, which is a plain click.
        Gesture(ui, Centre);

        Assert.Equal("Icon:down Icon:init Icon:up Icon:click", string.Join(' ', recorder.Log));
    }

    [Fact]
    public void Buttons_click_only_while_interactable_and_toggles_in_a_group_keep_one_on()
    {
        using var ui = UiStage.OnEngine();
        var button = ui.Image("Button", new Vector2(100f), position: new Vector2(0f, 300f)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(_ => clicks++);
        var group = ui.Rect("Group", new Vector2(400f)).GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var image = ui.Image("Toggle" + i, new Vector2(80f), group.GameObject, new Vector2(i * 100f - 100f, 0f));
            toggles[i] = image.GameObject.AddComponent<Toggle>();
            toggles[i].Group = group;
            // Each listener needs its own copy. The loop variable is shared by all the lambdas and
            // would read 3 by the time they run.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add(index + (on ? "+" : "-")));
        }

        toggles[0].IsOn = true;
        // The button lies 300 units above the centre, which is 300 * 0.75 = 225 pixels. In the
        // same way toggle 2, at 2 * 100 - 100 = 100 units, is reached at 75 pixels.
        var buttonPoint = Centre + new Vector2(0f, 225f);
        Gesture(ui, buttonPoint);
        button.Interactable = false;
        Gesture(ui, buttonPoint);
        Gesture(ui, Centre + new Vector2(75f, 0f)); // toggle 2
        Gesture(ui, Centre + new Vector2(75f, 0f)); // toggle 2 again: stays on

        Assert.Equal(1, clicks);
        // Setting toggle 0 in code logs "0+". The click on toggle 2 turns the old one off before
        // the new one reports on, and the repeated click changes nothing, so it raises no event.
        Assert.Equal("0+ 0- 2+", string.Join(' ', changes));
        Assert.Same(toggles[2], group.ActiveToggle);
    }

    /// <summary>Press at the first point, move through the others one frame each, release at the last.</summary>
    internal static void Gesture(UiStage ui, params Vector2[] points) => ui.Test.Pointer.Gesture(points);

    /// <summary>
    /// Adds one recorder for each word in kinds and points it at the shared log. An empty string
    /// adds none. Any word other than "down" or "click" gives a drag recorder, so a misspelt kind
    /// raises no error.
    /// </summary>
    private static void AddHandlers(GameObject target, string kinds, List<string> log)
    {
        foreach (var kind in kinds.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "down" also brings the up event, since DownRecorder handles both.
            PointerRecorder recorder = kind switch
            {
                "down" => target.AddComponent<DownRecorder>(),
                "click" => target.AddComponent<ClickRecorder>(),
                _ => target.AddComponent<DragRecorder>(),
            };
            recorder.Log = log;
        }
    }

    private sealed class Throwing : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
