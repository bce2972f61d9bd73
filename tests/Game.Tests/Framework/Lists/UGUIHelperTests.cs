/*
 * Checks two jobs of UGUIHelper: converting a widget's centre between world space and its own
 * local space, and cutting a pointer gesture off. The conversion is compared with what the
 * RectTransform itself reports. The cut is tested by pressing, dragging and releasing over an
 * object whose handlers log what reaches them. Both tests build their own host, so no engine state
 * passes between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework.Lists;

public class UGUIHelperTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void The_widget_point_is_the_world_centre_of_the_rectangle_whatever_its_pivot(float pivotX, float pivotY)
    {
        using var t = GameTestHost.Create();
        var parent = new GameObject(t.Host, "Parent").AddComponent<RectTransform>();
        // An offset and doubled parent makes local and world coordinates differ, so a conversion
        // that ignored the parent would miss the expected centre.
        parent.LocalPosition = new Vector3(100f, 50f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var rect = new GameObject(t.Host, "Widget", parent.GameObject).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(80f, 40f);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(10f, -20f);

        var centre = UGUIHelper.GetWidgetWorldPoint(rect);

        ScrollItemTests.AssertNear(rect.WorldCenter, centre);
        // Taken back into the widget's own space, the same point must land on the rectangle's
        // local centre, which is off the origin unless the pivot is (0.5, 0.5).
        ScrollItemTests.AssertNear(new Vector3(rect.Rect.Center, 0f), UGUIHelper.GetWorldPointInWidget(rect, centre));
    }

    /// <summary>Cuts the gesture off at the press, and records what still arrives.</summary>
    private sealed class Cutter : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Seen = [];

        public void OnPointerDown(PointerEventData eventData)
        {
            // Logged before the cut, so "down" proves that the press did arrive.
            Seen.Add("down");
            UGUIHelper.RemoveUGUIEventFocus(eventData);
        }

        public void OnPointerUp(PointerEventData eventData) => Seen.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Seen.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Seen.Add("begin-drag");

        public void OnDrag(PointerEventData eventData) => Seen.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Seen.Add("end-drag");
    }

    [Fact]
    public void Removing_the_event_focus_sends_nothing_more_of_the_gesture_to_the_pressed_object()
    {
        using var t = GameTestHost.Create();
        t.Backend.Renderer.Rasterize = false;
        var canvas = new GameObject(t.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var obj = new GameObject(t.Host, "Target", canvas);
        obj.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 200f);
        obj.AddComponent<Image>();
        var cutter = obj.AddComponent<Cutter>();
        t.Step();
        var input = t.Backend.Input;
        var centre = new Vector2(288f, 480f);

        input.PointerPosition = centre;
        input.Press();
        t.Step();
        input.PointerPosition = centre + new Vector2(30f, 0f);
        t.Step();
        input.Release();
        t.Step();
        // A null event must be accepted; an exception here would fail the test.
        UGUIHelper.RemoveUGUIEventFocus(null);

        Assert.Equal(["down"], cutter.Seen);
    }
}
