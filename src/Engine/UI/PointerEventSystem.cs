using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// Turns each frame's pointer input into UI events, in the input phase. One pointer; each button has its own
/// gesture record. Per button and frame: a press (down to the first down handler walking up from the hit object;
/// the press target is that handler, else the first click handler; the drag target is the first drag handler),
/// then movement while held (begin-drag once the pointer is <see cref="DragThresholdPixels"/> from the press, drag
/// steps; when the drag target is not the press target, the press target gets its up and loses the click), then a
/// release (up to the press target, click when the object under the pointer leads to the same click handler and the
/// press is still eligible, even after a drag with the dragging flag still set, then end-drag). Wheel steps go to
/// the first scroll handler above the hit object.
/// </summary>
public sealed class PointerEventSystem : IFrameSystem
{
    private const double MultiClickSeconds = 0.3;

    private readonly EngineHost _host;
    private readonly UIRaycaster _raycaster;
    private readonly PointerEventData[] _records =
    [
        new(PointerButton.Left),
        new(PointerButton.Right),
        new(PointerButton.Middle),
    ];

    private Vector2 _lastPosition;
    private bool _hasPosition;

    internal PointerEventSystem(EngineHost host)
    {
        _host = host;
        _raycaster = new UIRaycaster(host);
    }

    /// <summary>Distance in pixels from the press position at which a drag begins.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>Switch the event system off to send no UI events (the input is still read).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pointer position this frame, screen pixels from the bottom-left.</summary>
    public Vector2 Position => _host.Input.PointerPosition;

    public bool WasPressedThisFrame(PointerButton button = PointerButton.Left) => _host.Input.WasPressed(button);

    public bool WasReleasedThisFrame(PointerButton button = PointerButton.Left) => _host.Input.WasReleased(button);

    public bool IsHeld(PointerButton button = PointerButton.Left) => _host.Input.IsDown(button);

    /// <summary>What the pointer was over in this frame's input phase.</summary>
    public RaycastResult CurrentRaycast { get; private set; }

    /// <summary>Whether the pointer is over a raycast-target graphic.</summary>
    public bool IsPointerOverUI => CurrentRaycast.IsValid;

    /// <summary>The gesture record of a button (the one its handlers receive).</summary>
    public PointerEventData GetRecord(PointerButton button) => _records[(int)button];

    /// <summary>The topmost raycast-target graphic under a screen point.</summary>
    public RaycastResult Raycast(Vector2 screenPoint) => _raycaster.RaycastTop(screenPoint);

    /// <summary>Every raycast-target graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> into) => _raycaster.RaycastAll(screenPoint, into);

    public void Run(EngineHost host)
    {
        var input = host.Input;
        var position = input.PointerPosition;
        var delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasPosition = true;
        if (!Enabled)
            return;
        var hit = _raycaster.RaycastTop(position);
        CurrentRaycast = hit;
        for (var b = 0; b < _records.Length; b++)
        {
            var data = _records[b];
            var button = data.Button;
            data.Position = position;
            data.Delta = delta;
            data.ScrollDelta = Vector2.Zero;
            data.PointerCurrentRaycast = hit;
            data.PointerEnter = hit.GameObject;
            if (input.WasPressed(button))
                Press(data, hit);
            if (input.IsDown(button) || input.WasReleased(button))
                Drag(data);
            if (input.WasReleased(button))
                Release(data, hit);
        }

        if (input.Scroll != 0f)
        {
            var data = _records[0];
            data.ScrollDelta = new Vector2(0f, input.Scroll);
            EventExecutor.ExecuteHierarchy<IScrollHandler>(hit.GameObject, data, static (h, d) => h.OnScroll(d), host.Log);
        }
    }

    private void Press(PointerEventData data, RaycastResult hit)
    {
        var log = _host.Log;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        var over = hit.GameObject;
        // The targets are set before the down handler runs, so it can see them and clear them for the rest of the gesture.
        var pressed = EventExecutor.GetEventHandler<IPointerDownHandler>(over) ?? EventExecutor.GetEventHandler<IPointerClickHandler>(over);
        var now = _host.Time.RealtimeSinceStartup;
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.LastPress = pressed;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = EventExecutor.GetEventHandler<IDragHandler>(over);
        EventExecutor.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown(d), log);
        EventExecutor.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d), log);
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving)
            return;
        var log = _host.Log;
        if (!data.Dragging && ShouldStartDrag(data))
        {
            EventExecutor.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d), log);
            data.Dragging = true;
        }

        if (!data.Dragging)
            return;
        if (data.PointerPress != data.PointerDrag && data.PointerPress is not null)
        {
            EventExecutor.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d), log);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        EventExecutor.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d), log);
    }

    private void Release(PointerEventData data, RaycastResult hit)
    {
        var log = _host.Log;
        EventExecutor.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d), log);
        var clickHandler = EventExecutor.GetEventHandler<IPointerClickHandler>(hit.GameObject);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            EventExecutor.Execute<IPointerClickHandler>(data.PointerPress, data, static (h, d) => h.OnPointerClick(d), log);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging)
            EventExecutor.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d), log);
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private bool ShouldStartDrag(PointerEventData data) =>
        !data.UseDragThreshold || (data.Position - data.PressPosition).LengthSquared() >= DragThresholdPixels * DragThresholdPixels;
}
