using System.Numerics;
using Engine.UI;
using Game.Framework;

/// <summary>A list that is always touchable once filled, and can play a one-shot scroll-in.</summary>
public class ScrollLayer : ScrollViewBase
{
    private const float ScrollInSeconds = 0.4f;
    private const float ScrollInDelaySeconds = 0.3f;

    public override void Init(List<ScrollItemData> datas)
    {
        SetEventEnable(true);
        InitItems(datas);
    }

    /// <summary>
    /// Jumps the first scroll rectangle at or below the list to its far end and glides it back to the start in
    /// 0.4 s after 0.3 s: a vertical one from the bottom to the top, any other from the right end to the left.
    /// </summary>
    public void MoveComplete()
    {
        var scrollRect = GetComponentInChildren<ScrollRect>();
        if (scrollRect is null)
            return;
        if (scrollRect.Vertical)
            ScrollViewHelper.ScrollRectMove(scrollRect, Vector2.Zero, Vector2.UnitY, ScrollInSeconds, ScrollInDelaySeconds);
        else
            ScrollViewHelper.ScrollRectMove(scrollRect, Vector2.UnitX, Vector2.Zero, ScrollInSeconds, ScrollInDelaySeconds);
    }

    /// <summary>Does nothing; the callback is not called.</summary>
    public void SetScrollViewMove(bool isIn, bool isImmediately, ED_Void callBack)
    {
    }
}
