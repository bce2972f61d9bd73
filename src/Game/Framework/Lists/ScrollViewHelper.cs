using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Moves a scroll rectangle to a normalized position, or so that an element of its content sits in the middle of
/// its viewport, at once or by a tween. The tweens use the default ease on scaled time and have the scroll
/// rectangle's transform as id; every move first kills the running move of that id where it stands, so a new move
/// replaces the old one. The viewport and content are the scroll rectangle's descendants named "Viewport" and
/// "Content".
/// </summary>
public static class ScrollViewHelper
{
    /// <summary>
    /// The normalized position that brings the target's centre to the viewport's centre, each axis within 0..1.
    /// It is worked out from the current position, so read every target before moving. An axis on which the
    /// content is no larger than the viewport cannot scroll and keeps its current position.
    /// </summary>
    public static Vector2 CalculateCenterOnItem(ScrollRect scrollRect, RectTransform target)
    {
        var current = scrollRect.NormalizedPosition;
        var viewport = ObjectHelper.FindComponentInChildren<RectTransform>(scrollRect.GameObject, "Viewport");
        var content = ObjectHelper.FindComponentInChildren<RectTransform>(scrollRect.GameObject, "Content");
        if (viewport is null || content is null)
            return current;
        var space = scrollRect.Transform;
        var item = space.InverseTransformPoint(UGUIHelper.GetWidgetWorldPoint(target));
        var centre = space.InverseTransformPoint(UGUIHelper.GetWidgetWorldPoint(viewport));
        var hidden = content.Rect.Size - viewport.Rect.Size;
        return new Vector2(
            CenteredAxis(current.X, centre.X - item.X, hidden.X),
            CenteredAxis(current.Y, centre.Y - item.Y, hidden.Y));
    }

    public static void ScrollRectCenterOnItem(ScrollRect scrollRect, RectTransform target) =>
        scrollRect.NormalizedPosition = CalculateCenterOnItem(scrollRect, target);

    public static void ScrollRectMove(ScrollRect scrollRect, Vector2 to, float duration) => ScrollRectMove(scrollRect, to, duration, 0f);

    public static void ScrollRectMove(ScrollRect scrollRect, Vector2 to, float duration, float delay)
    {
        var id = scrollRect.Transform;
        var tweens = scrollRect.Host.Tweens();
        tweens.Kill(id);
        tweens.To(() => scrollRect.NormalizedPosition, v => scrollRect.NormalizedPosition = v, to, duration)
            .SetId(id)
            .SetTarget(scrollRect)
            .SetDelay(delay);
    }

    public static void ScrollRectMove(ScrollRect scrollRect, Vector2 from, Vector2 to, float duration) => ScrollRectMove(scrollRect, from, to, duration, 0f);

    public static void ScrollRectMove(ScrollRect scrollRect, Vector2 from, Vector2 to, float duration, float delay)
    {
        scrollRect.NormalizedPosition = from;
        ScrollRectMove(scrollRect, to, duration, delay);
    }

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, RectTransform target, float duration) =>
        ScrollRectMoveItemToCenter(scrollRect, target, duration, 0f);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, RectTransform target, float duration, float delay) =>
        ScrollRectMove(scrollRect, CalculateCenterOnItem(scrollRect, target), duration, delay);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, RectTransform from, RectTransform to, float duration) =>
        ScrollRectMoveItemToCenter(scrollRect, from, to, duration, 0f);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, RectTransform from, RectTransform to, float duration, float delay)
    {
        var start = CalculateCenterOnItem(scrollRect, from);
        var end = CalculateCenterOnItem(scrollRect, to);
        ScrollRectMove(scrollRect, start, end, duration, delay);
    }

    /// <summary>Centres on the content's child at <paramref name="targetIndex"/>.</summary>
    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, int targetIndex, float duration) =>
        ScrollRectMoveItemToCenter(scrollRect, ContentChild(scrollRect, targetIndex), duration, 0f);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, int targetIndex, float duration, float delay) =>
        ScrollRectMoveItemToCenter(scrollRect, ContentChild(scrollRect, targetIndex), duration, delay);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, int fromIndex, int toIndex, float duration) =>
        ScrollRectMoveItemToCenter(scrollRect, ContentChild(scrollRect, fromIndex), ContentChild(scrollRect, toIndex), duration, 0f);

    public static void ScrollRectMoveItemToCenter(ScrollRect scrollRect, int fromIndex, int toIndex, float duration, float delay) =>
        ScrollRectMoveItemToCenter(scrollRect, ContentChild(scrollRect, fromIndex), ContentChild(scrollRect, toIndex), duration, delay);

    private static float CenteredAxis(float current, float distance, float hidden) =>
        hidden > 0f ? Math.Clamp(current - distance / hidden, 0f, 1f) : current;

    private static RectTransform ContentChild(ScrollRect scrollRect, int index)
    {
        var content = ObjectHelper.FindObjectByNameInAllChildren(scrollRect.GameObject, "Content")
            ?? throw new InvalidOperationException($"Scroll rectangle '{scrollRect.Name}' has no descendant named \"Content\".");
        return (RectTransform)content.GetChild(index).Transform;
    }
}
