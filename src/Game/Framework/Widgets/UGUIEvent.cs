using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Relays the raw pointer events of a UI object to callbacks: press, release, click (a release with no drag since
/// the press, wherever the pointer is), drag start, drag step and drag end. Only the primary button counts.
/// </summary>
public class UGUIEvent : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? onBeginDrag;

    public event Action<PointerEventData>? onDrag;

    public event Action<PointerEventData>? onEndDrag;

    public event Action<PointerEventData>? onClick;

    public event Action<PointerEventData>? onPointerDown;

    public event Action<PointerEventData>? onPointerUp;

    public event Action<PointerEventData, UGUIEvent>? onPointerDownWithSender;

    /// <summary>A drag began since the last press.</summary>
    public bool mIsMoved { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsPrimary(eventData))
            return;
        mIsMoved = false;
        onPointerDown?.Invoke(eventData);
        onPointerDownWithSender?.Invoke(eventData, this);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPrimary(eventData))
            return;
        onPointerUp?.Invoke(eventData);
        if (!mIsMoved)
            onClick?.Invoke(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsPrimary(eventData))
            return;
        mIsMoved = true;
        onBeginDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPrimary(eventData))
            onDrag?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsPrimary(eventData))
            onEndDrag?.Invoke(eventData);
    }

    /// <summary>Removes every handler of all seven callbacks.</summary>
    public void ClearEvent()
    {
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onClick = null;
        onPointerDown = null;
        onPointerUp = null;
        onPointerDownWithSender = null;
    }

    private static bool IsPrimary(PointerEventData eventData) => eventData.Button == PointerButton.Left;
}
