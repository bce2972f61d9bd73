using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Press-and-drag for a UI element: a press records the pose and may play a press effect, drag steps move the
/// element with the pointer unless a listener forbids or takes the step, and a release sends it back to its press
/// pose unless a listener takes it. Events with a result answer the last subscriber's result; no subscriber
/// counts as false. Positions are world points of the element's canvas; durations are scaled seconds.
/// </summary>
public class UIDragObject : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    private const float SmoothMoveSeconds = 0.15f;

    /// <summary>A notice; the pointer record is null for <see cref="OnGoBackFinish"/>.</summary>
    public delegate void UIDragObjectEvent(PointerEventData? eventData, UIDragObject sender);

    /// <summary>True: the listener handled it, and the object skips its own part.</summary>
    public delegate bool UIDragObjectOvrrideEvent(PointerEventData eventData, UIDragObject sender);

    /// <summary>True: this drag step is forbidden.</summary>
    public delegate bool UIDragLimitEvent(PointerEventData eventData, UIDragObject sender);

    public UIDragObjectEvent? OnClick;
    public UIDragObjectEvent? OnTouchBegin;
    public UIDragObjectOvrrideEvent? OnTouchEnd;
    public UIDragObjectEvent? OnDragBegin;
    public UIDragObjectOvrrideEvent? OnDraging;
    public UIDragObjectEvent? OnDragEnd;
    public UIDragObjectEvent? OnGoBackFinish;
    public UIDragLimitEvent? OnDragLimit;

    /// <summary>Screen pixels added to the pointer while the press effect is on: the grip point.</summary>
    public Vector2 TouchEffectAnchoredPositionBy = Vector2.Zero;

    public Vector3 TouchEffectScaleBy = new(0.1f, 0.1f, 0f);

    /// <summary>Euler degrees added to the press rotation by the press effect.</summary>
    public Vector3 TouchEffectRotationBy = Vector3.Zero;

    /// <summary>Seconds of the way back; the press effect takes half of it.</summary>
    public float EffectDuration = 0.3f;

    public Ease TouchEffectEaseType = Ease.Linear;
    public bool CanDragMove = true;
    public bool TouchEffect = true;

    /// <summary>Drag steps glide for 0.15 s instead of jumping; also makes a return complete the running tweens first.</summary>
    public bool IsSmoothMove;

    protected Vector3 mStartWorldPos;
    protected Vector3 mRealWorldPos;
    protected Quaternion mStartRotation;
    protected Vector3 mStartScale = Vector3.One;
    protected RectTransform? mRect;

    /// <summary>The owner's slot; never read here.</summary>
    public object? DynamicData;

    public Vector3 StartWorldPos { get => mStartWorldPos; set => mStartWorldPos = value; }

    public Vector3 RealWorldPos { get => mRealWorldPos; set => mRealWorldPos = value; }

    public Quaternion StartRotation { get => mStartRotation; set => mStartRotation = value; }

    public Vector3 StartScale { get => mStartScale; set => mStartScale = value; }

    public RectTransform? UiRect { get => mRect; set => mRect = value; }

    protected override void OnCreate()
    {
        mRect = RectTransform.EnsureOn(GameObject);
        mStartWorldPos = Vector3.Zero;
        mRealWorldPos = Vector3.Zero;
        mStartRotation = default;
        mStartScale = Vector3.One;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (OnClick is not null && !(CanDragMove && eventData.Dragging))
            OnClick(eventData, this);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        RecordPose();
        if (TouchEffect)
            DoTouchEffect(eventData);
        OnTouchBegin?.Invoke(eventData, this);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (OnTouchEnd is not null && OnTouchEnd(eventData, this))
            return;
        SetCatchesRays(false);
        UGUIHelper.RemoveUGUIEventFocus(eventData);
        ReturnToOrigin();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => OnDragBegin?.Invoke(eventData, this);

    public virtual void OnEndDrag(PointerEventData eventData) => OnDragEnd?.Invoke(eventData, this);

    public virtual void OnDrag(PointerEventData eventData)
    {
        var screenPoint = TouchEffect ? eventData.Position + TouchEffectAnchoredPositionBy : eventData.Position;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(mRect!, screenPoint, eventData.PressEventCamera, out var world))
            return;
        mRealWorldPos = world;
        if ((OnDragLimit is not null && OnDragLimit(eventData, this)) || !CanDragMove)
            return;
        if (OnDraging is not null && OnDraging(eventData, this))
            return;
        if (!IsSmoothMove)
        {
            mRect!.Position = mRealWorldPos;
            return;
        }

        Host.Tweens().Kill(mRect!, complete: true);
        mRect!.MoveTo(mRealWorldPos, SmoothMoveSeconds);
    }

    /// <summary>Turns, grows and moves the object to the grip point under the pointer, in half of <see cref="EffectDuration"/>.</summary>
    public void DoTouchEffect(PointerEventData eventData)
    {
        var rect = mRect!;
        var half = EffectDuration * 0.5f;
        TurnAndGrow(half);
        var grip = eventData.Position + TouchEffectAnchoredPositionBy;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, grip, eventData.PressEventCamera, out var world))
            return;
        mRealWorldPos = world;
        rect.MoveTo(world, half).SetEase(TouchEffectEaseType);
    }

    /// <summary>
    /// Glides back to the pose of the last press over <see cref="EffectDuration"/>, then <see cref="GobackFinish"/>.
    /// Before any press there is no recorded pose, so the current one is taken and the object finishes in place.
    /// </summary>
    public void ReturnToOrigin()
    {
        if (mStartRotation == default)
            RecordPose();
        var rect = mRect!;
        Host.Tweens().Kill(rect, complete: IsSmoothMove);
        rect.LocalRotateTo(mStartRotation, EffectDuration).SetEase(TouchEffectEaseType);
        rect.ScaleTo(mStartScale, EffectDuration).SetEase(TouchEffectEaseType).OnComplete(GobackFinish);
        rect.MoveTo(mStartWorldPos, EffectDuration).SetEase(TouchEffectEaseType);
    }

    /// <summary>Completes the running tweens, then turns and grows from the press pose by the press effect's amounts.</summary>
    internal void TurnAndGrow(float seconds)
    {
        var rect = mRect!;
        Host.Tweens().Kill(rect, complete: true);
        rect.LocalRotateTo(EulerAngles.FromQuaternion(mStartRotation) + TouchEffectRotationBy, seconds).SetEase(TouchEffectEaseType);
        rect.ScaleTo(mStartScale + TouchEffectScaleBy, seconds).SetEase(TouchEffectEaseType);
    }

    public void GobackFinish()
    {
        SetCatchesRays(true);
        OnGoBackFinish?.Invoke(null, this);
    }

    private void RecordPose()
    {
        var rect = mRect!;
        mStartWorldPos = rect.Position;
        mStartRotation = rect.LocalRotation;
        mStartScale = rect.LocalScale;
        mRealWorldPos = mStartWorldPos;
    }

    private void SetCatchesRays(bool catches)
    {
        if (GetComponent<Graphic>() is { } graphic)
            graphic.RaycastTarget = catches;
    }
}
