using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The working list cell. A gesture that starts on its icon is settled at the first drag steps: a drag that does
/// not run far enough along an allowed direction scrolls the list (the steps are handed to the scroll rectangle),
/// one that does pulls the icon out of the list, above its clipping; a pulled-out icon follows the pointer and,
/// released without being taken, glides back into its slot. A cell whose data can drag leaves a hidden
/// placeholder "CloneIcon" in the icon's slot, shown while the icon is out, which scrolls with the cell.
/// </summary>
public class ScrollItem : ScrollItemBase
{
    /// <summary>The drag object on the icon.</summary>
    public UIDragObject? uiDrag;

    protected Image? mCloneIcon;
    protected bool mIsDragOut;
    protected bool mIsScrolling;
    protected Transform? mOriginTransform;
    protected int mOriginSiblingIndex;
    protected ScrollRect? mScrollRect;

    public override void Init(ScrollItemData data)
    {
        base.Init(data);
        icon ??= ObjectHelper.FindComponentInChildren<Image>(GameObject, "Icon");
        if (icon is not null)
        {
            WireIcon(icon, data);
            if (data.iconSprite is not null)
            {
                icon.Sprite = data.iconSprite;
                icon.SetNativeSize();
            }

            mOriginTransform = icon.Transform.Parent;
            mOriginSiblingIndex = icon.GameObject.SiblingIndex;
        }

        mScrollRect = ObjectHelper.FindComponentInParent<ScrollRect>(GameObject);
        if (data.canDrag && icon is not null && mOriginTransform is not null)
            mCloneIcon = MakePlaceholder(icon, data, mOriginTransform);
    }

    public override void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender)
    {
        mIsDragOut = false;
        mIsScrolling = false;
        mScrollRect?.StopMovement();
        // The drag object's half-length press tweens land at once; these play the full length.
        if (sender.TouchEffect)
            sender.TurnAndGrow(sender.EffectDuration);

        base.OnIconTouchBegin(eventData, sender);
    }

    public override void OnIconDragBegin(PointerEventData? eventData, UIDragObject sender)
    {
        if (eventData is not null)
            mScrollRect?.OnBeginDrag(eventData);
    }

    public override void OnIconDragEnd(PointerEventData? eventData, UIDragObject sender)
    {
        if (eventData is not null)
            mScrollRect?.OnEndDrag(eventData);
    }

    /// <summary>
    /// Settles the gesture. The drag runs from the icon's pivot at the press to the pointer's point (with the grip
    /// offset while the press effect is on), not from the press point. True keeps the icon where it is this step.
    /// </summary>
    public override bool OnIconDragLimit(PointerEventData eventData, UIDragObject sender)
    {
        if (mIsDragOut)
            return false;
        var moved = sender.RealWorldPos - sender.StartWorldPos;
        var delta = new Vector2(moved.X, moved.Y);
        if (mIsScrolling || !IsAllowedDrag(delta))
        {
            ScrollBy(eventData, delta);
            return true;
        }

        if (DragJudgmentClick())
        {
            if (OnClick is not null)
            {
                mIsDragOut = true;
                OnClick(this);
                UGUIHelper.RemoveUGUIEventFocus(eventData);
            }

            return true;
        }

        PullOut();
        return true;
    }

    /// <summary>
    /// Sends the icon home: a pulled-out icon glides to its placeholder (which has moved with the list if the list
    /// moved); an icon that was not pulled out snaps to the placeholder, undoing the press effect's move. Without a
    /// placeholder the icon stays where it is and only turns and scales back.
    /// </summary>
    public override void GobackStart(UIDragObject sender)
    {
        var transform = ReturnPose(sender);
        if (mCloneIcon is null)
            return;
        if (mIsDragOut)
            transform.MoveTo(mCloneIcon.Transform.Position, sender.EffectDuration).SetEase(sender.TouchEffectEaseType);
        else
            transform.Position = mCloneIcon.Transform.Position;
    }

    public override void GobackFinish()
    {
        // The cell went while its icon was on the way back: the slot is gone, and so goes the icon.
        if (IsDestroyed)
        {
            icon?.GameObject.Destroy();
            return;
        }

        mIsDragOut = false;
        mIsScrolling = false;
        if (icon is not null && mOriginTransform is not null)
        {
            icon.GameObject.SetParent(mOriginTransform.GameObject, worldPositionStays: true);
            icon.GameObject.SiblingIndex = mOriginSiblingIndex;
            if (data?.iconSprite is { } sprite && icon.Sprite?.Name != sprite.Name)
                icon.Sprite = sprite;
        }

        if (data is { canDrag: true } && mCloneIcon is not null)
            mCloneIcon.Enabled = false;
        if (mScrollRect is not null)
            mScrollRect.Enabled = true;
        base.GobackFinish();
    }

    // A cell removed while its icon is out (a listener took it and then dropped the cell) would otherwise leave
    // its list unable to scroll for good.
    protected override void OnDestroy()
    {
        if (mIsDragOut && mScrollRect.IsAlive())
            mScrollRect!.Enabled = true;
    }

    private void WireIcon(Image image, ScrollItemData data)
    {
        uiDrag = image.GetComponent<UIDragObject>();
        if (uiDrag is null)
            return;
        uiDrag.CanDragMove = data.canDrag;
        uiDrag.OnClick += OnIconClick;
        uiDrag.OnTouchBegin += OnIconTouchBegin;
        uiDrag.OnTouchEnd += OnIconTouchEnd;
        uiDrag.OnDragBegin += OnIconDragBegin;
        uiDrag.OnDraging += OnIconDraging;
        uiDrag.OnDragEnd += OnIconDragEnd;
        uiDrag.OnDragLimit += OnIconDragLimit;
        if (data.touchOffset != Vector2.Zero)
            uiDrag.TouchEffectAnchoredPositionBy = data.touchOffset;
    }

    private void ScrollBy(PointerEventData eventData, Vector2 delta)
    {
        if (mScrollRect is null)
            return;
        if ((mScrollRect.Horizontal && MathF.Abs(delta.X) > moveMinDistance) || (mScrollRect.Vertical && MathF.Abs(delta.Y) > moveMinDistance))
            mIsScrolling = true;
        mScrollRect.OnDrag(eventData);
    }

    private void PullOut()
    {
        mIsDragOut = true;
        if (mScrollRect is not null)
        {
            icon!.GameObject.SetParent(mScrollRect.GameObject.Parent, worldPositionStays: true);
            mScrollRect.Enabled = false;
        }

        if (data!.iconDragSprite is { } dragSprite && dragSprite != data.iconSprite)
            icon!.Sprite = dragSprite;
        if (data.canDrag && mCloneIcon is not null)
            mCloneIcon.Enabled = true;
        OnDragOut?.Invoke(this);
    }

    /// <summary>An unseen copy of the icon just beneath it in its slot, not catching rays.</summary>
    private Image MakePlaceholder(Image source, ScrollItemData data, Transform slot)
    {
        var clone = new GameObject(Host, "CloneIcon", slot.GameObject);
        var rect = RectTransform.EnsureOn(clone);
        clone.SiblingIndex = mOriginSiblingIndex;
        var image = clone.AddComponent<Image>();
        image.Sprite = data.iconSprite;
        image.RaycastTarget = false;
        image.SetNativeSize();
        rect.Position = source.Transform.Position;
        image.Enabled = false;
        return image;
    }
}
