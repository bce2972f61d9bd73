using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The base of every list cell: its events (relayed by its list), its touchable icon, its data record and the
/// directions in which the icon may be pulled out of the list. The virtual operations react to the icon's drag
/// object; this base sends a released icon straight back to its press pose.
/// </summary>
public class ScrollItemBase : Behaviour
{
    public enum DragDirectionTpye
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public ED_1Param<ScrollItemBase>? OnTouchBegin;

    /// <summary>The icon was released at the point given; true: a listener took the cell and it must not go back.</summary>
    public ED_2Param_Return<bool, ScrollItemBase, Vector3>? OnTouchEnd;

    public ED_1Param<ScrollItemBase>? OnDragOut;
    public ED_1Param<ScrollItemBase>? OnClick;

    /// <summary>A pulled-out icon is about to follow the pointer; true: the listener handled the step and the icon stays.</summary>
    public ED_2Param_Return<bool, ScrollItemBase, Vector3>? OnMoving;

    public ED_1Param<ScrollItemBase>? OnGoBackFinish;

    /// <summary>The touchable icon; when not set, the image of the first descendant named "Icon".</summary>
    public Image? icon;

    /// <summary>World units a drag must exceed before it scrolls the list or pulls the icon out.</summary>
    public float moveMinDistance = 1f;

    /// <summary>Directions the icon may be pulled out in; without a list, all four are allowed.</summary>
    public List<DragDirectionTpye>? allowedDragDirection;

    /// <summary>The owner's slot (a screen keeps the cell's table row here); never read by the cell.</summary>
    public object? dynamicData;

    public ScrollItemData? data;

    public virtual void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender) => OnTouchBegin?.Invoke(this);

    /// <summary>Always true, so the drag object leaves the way back to the cell.</summary>
    public virtual bool OnIconTouchEnd(PointerEventData eventData, UIDragObject sender)
    {
        var taken = OnTouchEnd is not null && OnTouchEnd(this, GetCollisionPos());
        if (!taken)
            GobackStart(sender);
        return true;
    }

    public virtual void OnIconClick(PointerEventData? eventData, UIDragObject sender)
    {
        if (eventData is not { Dragging: true })
            OnClick?.Invoke(this);
    }

    public virtual void OnIconDragBegin(PointerEventData? eventData, UIDragObject sender)
    {
    }

    public virtual void OnIconDragEnd(PointerEventData? eventData, UIDragObject sender)
    {
    }

    /// <summary>True makes a drag in an allowed direction count as a click that ends the gesture.</summary>
    public virtual bool DragJudgmentClick() => false;

    /// <summary>True forbids the icon's move for this drag step.</summary>
    public virtual bool OnIconDragLimit(PointerEventData eventData, UIDragObject sender) => false;

    public virtual bool OnIconDraging(PointerEventData eventData, UIDragObject sender) =>
        OnMoving is not null && OnMoving(this, GetCollisionPos());

    /// <summary>Turns, shrinks and moves the icon back to its press pose over the drag object's effect duration.</summary>
    public virtual void GobackStart(UIDragObject sender)
    {
        var transform = ReturnPose(sender);
        transform.MoveTo(sender.StartWorldPos, sender.EffectDuration).SetEase(sender.TouchEffectEaseType);
    }

    public virtual void GobackFinish()
    {
        if (icon is not null)
            icon.RaycastTarget = true;
        OnGoBackFinish?.Invoke(this);
    }

    /// <summary>The icon's world position (the cell's own without an icon).</summary>
    public virtual Vector3 GetCollisionPos() => icon is not null ? icon.Transform.Position : Transform.Position;

    public virtual void Init(ScrollItemData data)
    {
        allowedDragDirection ??= [DragDirectionTpye.Left, DragDirectionTpye.Right, DragDirectionTpye.Up, DragDirectionTpye.Down];
        this.data = data;
    }

    /// <summary>
    /// Whether a drag of <paramref name="delta"/> (world units) pulls the icon out: it must run mainly along an
    /// allowed direction and further than <see cref="moveMinDistance"/> (both strictly); a drag exactly on the
    /// diagonal matches no direction.
    /// </summary>
    public bool IsAllowedDrag(Vector2 delta)
    {
        if (allowedDragDirection is null)
            return false;
        var horizontal = MathF.Abs(delta.X) > MathF.Abs(delta.Y);
        var vertical = MathF.Abs(delta.Y) > MathF.Abs(delta.X);
        foreach (var direction in allowedDragDirection)
        {
            var matches = direction switch
            {
                DragDirectionTpye.Left => horizontal && delta.X < -moveMinDistance,
                DragDirectionTpye.Right => horizontal && delta.X > moveMinDistance,
                DragDirectionTpye.Up => vertical && delta.Y > moveMinDistance,
                DragDirectionTpye.Down => vertical && delta.Y < -moveMinDistance,
                _ => false,
            };
            if (matches)
                return true;
        }

        return false;
    }

    /// <summary>Makes a mark visible without deactivating it: its canvas group, else its image, gets alpha 1.</summary>
    public void ShowElement(GameObject element) => SetElementAlpha(element, 1f);

    /// <summary>Makes a mark invisible without deactivating it: its canvas group, else its image, gets alpha 0.</summary>
    public void HideElement(GameObject element) => SetElementAlpha(element, 0f);

    /// <summary>
    /// The first steps of every way back: the icon's tweens stop (completing only for smooth moves), it stops
    /// catching rays, and it turns and scales back to the press pose, finishing with <see cref="GobackFinish"/>.
    /// </summary>
    protected Transform ReturnPose(UIDragObject sender)
    {
        var transform = sender.Transform;
        Host.Tweens().Kill(transform, complete: sender.IsSmoothMove);
        if (icon is not null)
            icon.RaycastTarget = false;
        transform.LocalRotateTo(sender.StartRotation, sender.EffectDuration).SetEase(sender.TouchEffectEaseType);
        transform.ScaleTo(sender.StartScale, sender.EffectDuration).SetEase(sender.TouchEffectEaseType).OnComplete(GobackFinish);
        return transform;
    }

    private static void SetElementAlpha(GameObject element, float alpha)
    {
        if (element.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else if (element.GetComponent<Image>() is { } image)
            image.Color = image.Color with { A = alpha };
    }
}
