/*
 * Display copies the closing text and delay from the campaign's format info and arms the countdown
 * only for a delay above zero. Update then subtracts each frame's time, refreshes the label, and
 * closes the view once the remainder drops below zero. Without a delay the text is shown
 * unformatted and no countdown runs.
 */
using Engine.UI;

namespace Game.Promotion;

/// <summary>The full-screen splash: closes by itself after its countdown, or from its "Close" button.</summary>
public sealed class MoreGameViewSplashFullScreen : MoreGameViewSplash
{
    public string mCloseTipsContent = "";
    public float mCloseRemainingTime;
    public bool mStartCountdown;
    public Text? mTipsText;

    public override void Display(MoreGameGroup group)
    {
        base.Display(group);
        WireButtons("Close");
        mCloseTipsContent = group.adFormatInfo.closeTips ?? "";
        mCloseRemainingTime = group.adFormatInfo.autoCloseDelay;
        mTipsText = FindComponent<Text>("Tips");
        if (mCloseRemainingTime > 0)
        {
            mStartCountdown = true;
            RefreshCountdown();
        }
        else if (mTipsText is not null)
        {
            mTipsText.Value = mCloseTipsContent;
        }
    }

    // Runs on scaled time, so a paused game also pauses the countdown.
    protected override void Update()
    {
        if (!mStartCountdown)
            return;
        mCloseRemainingTime -= Host.Time.DeltaTime;
        if (mCloseRemainingTime < 0)
        {
            mStartCountdown = false;
            Close();
            return;
        }

        RefreshCountdown();
    }

    public void RefreshCountdown()
    {
        // Rounding up makes 4.2 seconds left read as 5 and the last fraction as 1; an empty
        // closing text leaves the label as it is.
        if (mTipsText is not null && mCloseTipsContent.Length > 0)
            mTipsText.Value = MoreGameAdFormatInfo.FormatTip(mCloseTipsContent, (int)Math.Ceiling(mCloseRemainingTime));
    }
}
