/*
 * Records pointer events as text so that tests can compare a whole gesture with an expected list.
 * Each subclass implements a different set of handler interfaces and passes every event to the
 * shared Record method; the choice of subclass thus decides which events an object takes and which
 * go on to its ancestors.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Logs the pointer events its subclass takes as "Name:event", and can clear the targets at one of them.</summary>
internal abstract class PointerRecorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with a list of its own. Assign a common list before the gesture to get
    /// one order across several objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Compared with the bare kind, such as "drag" or "click"; null never clears.
    /// </summary>
    public string? ClearTargetsAt { get; set; }

    protected void Record(string kind, PointerEventData data)
    {
        // Logged before any clearing, so the event that clears the targets still appears. Only a
        // click carries the dragging mark.
        Log.Add(Name + ":" + (kind == "click" && data.Dragging ? "click(dragging)" : kind));
        if (ClearTargetsAt == kind)
            data.ClearTargets();
    }
}

internal sealed class DownRecorder : PointerRecorder, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);
}

internal sealed class ClickRecorder : PointerRecorder, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);
}

/// <summary>
/// Takes no init event, so logs from this recorder go straight to "begin".
/// </summary>
internal sealed class DragRecorder : PointerRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);
}

/// <summary>
/// Takes all the kinds on one object, which makes it both press and drag target, and is the only
/// recorder that logs "init".
/// </summary>
internal sealed class AllRecorder : PointerRecorder, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Record("init", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);
}
