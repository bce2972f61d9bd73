/*
 * Drives a promotion film through mState: Display sets three countdowns, Update runs them down,
 * and passing zero allows the skip, grants the reward or ends the film. The skip indicator and the
 * close button can end it early, and they use Switch2Ending just as Update does. On the ending
 * page the close button calls Close, which reports rewardsHasGetted. Focus loss, the feedback page
 * and the ending page share one pause count, so code that resumes must give back only its own
 * pause.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Promotion;

/// <summary>
/// The full-screen video promotion: a countdown indicator over the creative, a reward after its delay (reward
/// videos), a skip once allowed, then an ending page with the app card; the close button reports whether the reward
/// was earned. A film plays with its sound, outside the game's mix (the manager mutes the game while the view
/// shows); "Sound" mutes and unmutes it.
/// </summary>
public sealed partial class MoreGameViewVideo : MoreGameViewGenericity<MoreGameViewVideo>
{
    public const string TemplatePath = "UI/Prefabs/MoreGameVideoTemplate";
    public const string SoundOnSprite = "UI/Textures/moreGameSound_On";
    public const string SoundOffSprite = "UI/Textures/moreGameSound_Off";
    /// <summary>
    /// A timer left at this value needs over eleven days of running time to pass zero, so its event
    /// does not come.
    /// </summary>
    public const float NotYet = 999999f;

    // The lower-case name is the one callers search for.
#pragma warning disable CS8981
    public enum state
#pragma warning restore CS8981
    {
        playing = 0,
        playing_skip = 1,
        playing_rewardsGetted = 2,
        ending = 3,
    }

    /// <summary>The reward caller's close callback, told whether the reward was earned.</summary>
    public Action<bool>? onCloseWithRewards;

    public int mPauseTimes;
    public state mState = state.playing;
    public float mRewardTime = NotYet;
    public float mPlayTime = NotYet;
    public float mSkipTime = NotYet;
    public bool mMute;
    public Texture? mAppIcon;
    public Texture? mEndingBackground;
    public MoreGameViewVideoDownloadButton? mDownloadButton;

    /// <summary>
    /// Set by Update when mRewardTime passes zero and kept through the ending page for Close to
    /// report; a skip before that leaves it false.
    /// </summary>
    public bool rewardsHasGetted { get; private set; }

    /// <summary>Each true adds a pause and each false removes one; the timers and the film run only with none left.</summary>
    public bool pause
    {
        get => mPauseTimes > 0;
        set
        {
            // Reasons can overlap: opening the feedback page (1) and then losing focus (2) leaves
            // 1 when focus returns, so the film waits until the page closes.
            mPauseTimes += value ? 1 : -1;
            if (videoPlayer is not { } player)
                return;
            if (mPauseTimes > 0)
                player.Pause();
            else
                player.Play();
        }
    }

    /// <summary>Makes the view at the scene root, not yet displayed.</summary>
    public static MoreGameViewVideo Create() =>
        (OrbUtils.Instantiate(TemplatePath) ?? throw new InvalidOperationException("the promotion video template is missing")).AddComponent<MoreGameViewVideo>();

    // The one view whose film is heard; cards and splashes stay silent over the game.
    protected override bool PlaysFilmSound => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Host.Scenes.KeepAcrossLoads(GameObject);
        Wire("Close", OnClickClose);
        Wire("background", OnClickBackground);
        Wire("Indicate", OnClickIndicate);
        Wire("Sound", OnClickSound);
        Wire("Feedback", OnClickFeedback);
        Wire("FeedbackPageCover", OnClickFeedbackPageCover);
        if (FindAll("FeedbackPageItems") is { } items)
        {
            foreach (var item in items.GetComponentsInChildren<CustomButton>())
            {
                var label = OrbUtils.FindComponent<Text>(item.GameObject, "text");
                // The label is read at the tap, not at wiring; an item without one reports an
                // empty string.
                item.onClick += () => OnClickFeedbackItem(label?.Value ?? "");
            }
        }

        SetShown("Close", false);
        SetShown("EndingPage", false);
        SetShown("FeedbackPage", false);
        if (FindComponent<CanvasGroup>("TipsFrame") is { } tips)
            tips.Alpha = 0f;
        if (FindComponent<RectTransform>("FloatFrame") is { } card)
            card.AnchoredPosition = new Vector2(0f, -150f);
    }

    public override void Display(MoreGameGroup group)
    {
        base.Display(group);
        var material = group.material!;
        var info = group.adFormatInfo;
        mAppIcon = MoreGameTextures.Load(material.icon, Host.Log);
        mEndingBackground = MoreGameTextures.Load(material.endingBackground, Host.Log);
        SetShown("Sound", videoPlayer is not null);
        mPlayTime = info.duration;
        // The clamp keeps the reward within the film: a delay of 45 on a 30-second film becomes
        // 30, a negative one 0. Otherwise the film could end first, and Update stops counting at
        // the ending.
        if (group.adFormat == MoreGameFormat.RewardVideo)
            mRewardTime = Math.Clamp(info.rewardDelay, 0, Math.Max(0, info.duration));
        // A delay of 0 opens the skip on the first frame that counts time; a negative one means no
        // skip.
        mSkipTime = info.closableDelay < 0 ? NotYet : info.closableDelay;

        var download = group.targetType == MoreGameTargetType.Downloadable_App ? PrepareDownload(group) : null;
        FillFloatingCard(material, info, download);
        FillEndingPage(material, download);
    }

    // Focus lost pauses the timers until it comes back.
    protected override void OnFocusChanged(bool hasFocus) => pause = !hasFocus;

    protected override void Update()
    {
        if (mPauseTimes > 0 || mState == state.ending || moreGameGroup is not { } group)
            return;
        var dt = Host.Time.DeltaTime;
        mRewardTime -= dt;
        mPlayTime -= dt;
        mSkipTime -= dt;
        // Rounded up, so 4.2 seconds left reads 5. Interstitials count down to the film's end,
        // other formats to the reward.
        var n = (int)Math.Ceiling(group.adFormat == MoreGameFormat.Interstitial ? mPlayTime : mRewardTime);
        if (mState == state.playing)
        {
            SetIndicator(MoreGameAdFormatInfo.FormatTip(group.adFormatInfo.closeTips, n));
            // The tip is drawn before this check, so the skip wording first appears on the next
            // frame.
            if (mSkipTime < 0)
                mState = state.playing_skip;
        }
        else if (mState == state.playing_skip)
        {
            SetIndicator(MoreGameAdFormatInfo.FormatTip(group.adFormatInfo.skipTips, n));
        }

        // mRewardTime stays negative afterwards, so the state check makes this run once. It must
        // precede the play-time check: a reward due at the very end passes zero on the same frame
        // as mPlayTime.
        if (mRewardTime < 0 && mState != state.playing_rewardsGetted)
        {
            ShowCloseButton();
            rewardsHasGetted = true;
            SetIndicator(group.adFormatInfo.completeTips ?? "");
            FindComponent<RectTransform>("Indicate")?.AnchoredMoveXTo(-130f, 0.3f);
            mState = state.playing_rewardsGetted;
        }

        if (mPlayTime < 0)
            Switch2Ending();
    }

    /// <summary>
    /// Callers check mState first, since a second call would add another pause and replay the
    /// animations.
    /// </summary>
    public void Switch2Ending()
    {
        ShowCloseButton();
        if (FindComponent<RectTransform>("FloatFrame") is { } card)
        {
            Host.Tweens().Kill(card);
            card.AnchoredMoveYTo(-150f, 0.3f);
        }

        SetShown("Sound", false);
        SetShown("EndingPage", true);
        if (FindComponent<RectTransform>("EndingFrame") is { } frame)
        {
            frame.AnchoredPosition = new Vector2(0f, -100f);
            frame.AnchoredMoveYTo(50f, 0.3f).SetEase(Ease.OutBack);
        }

        // After an earned reward the indicator stays with its complete tips; otherwise it would
        // hold an old countdown.
        SetShown("Indicate", rewardsHasGetted);
        mState = state.ending;
        // The handlers below do not release this pause, so the film stays stopped when focus
        // returns or the feedback page closes over the ending.
        pause = true;
    }

    public override void Close()
    {
        base.Close();
        onCloseWithRewards?.Invoke(rewardsHasGetted);
    }

    /// <summary>The finished package goes to the manager as a click, which checks it and asks for the install.</summary>
    public void OnInstallApk(MoreGameUrlResObject download) => Present();

    public void OnClickClose()
    {
        if (mState == state.ending)
            Close();
        else
            Switch2Ending();
    }

    /// <summary>
    /// Taps count only in playing_skip: earlier the skip is not allowed yet, and after the reward
    /// the close button takes over.
    /// </summary>
    public void OnClickIndicate()
    {
        if (mState == state.playing_skip)
            Switch2Ending();
    }

    public void OnClickBackground()
    {
        if (mDownloadButton is not null)
            mDownloadButton.OnClick();
        else
            Present();
    }

    public void OnClickSound()
    {
        mMute = !mMute;
        if (videoPlayer is { } player)
            player.Mute = mMute;
        if (FindComponent<Image>("Sound") is { } image)
            image.Sprite = Host.Resources.Load<Sprite>(mMute ? SoundOffSprite : SoundOnSprite);
    }

    public void OnClickFeedback()
    {
        SetShown("FeedbackPage", true);
        pause = true;
    }

    /// <summary>
    /// Gives back the pause taken in OnClickFeedback; the film resumes only if no other pause is
    /// left.
    /// </summary>
    public void OnClickFeedbackPageCover()
    {
        SetShown("FeedbackPage", false);
        pause = false;
    }

    public void OnClickFeedbackItem(string text)
    {
        Feedback(text);
        if (FindComponent<RectTransform>("Sound") is { } sound)
            sound.AnchoredPosition = new Vector2(100f, 0f);
        SetShown("FeedbackPage", false);
        SetShown("Feedback", false);
        pause = false;
        if (FindComponent<CanvasGroup>("TipsFrame") is { } tips)
        {
            // A fade still running would pull the alpha down again. The message stands for one
            // second and is gone after two.
            Host.Tweens().Kill(tips);
            tips.Alpha = 1f;
            tips.FadeTo(0f, 1f).SetDelay(1f);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mAppIcon = null;
        mEndingBackground = null;
    }

    /// <summary>
    /// Can run at the reward and again at the ending, so the old tween is killed before the scale
    /// restarts. Scaling to zero before activating keeps the button from showing at full size
    /// during the one-second delay.
    /// </summary>
    private void ShowCloseButton()
    {
        if (FindAll("Close") is not { } close)
            return;
        Host.Tweens().Kill(close.Transform);
        close.Transform.LocalScale = Vector3.Zero;
        close.SetActive(true);
        close.Transform.ScaleTo(Vector3.One, 0.15f).SetDelay(1f);
    }

    private void SetIndicator(string text)
    {
        if (FindComponent<Text>("IndicateText") is not { } label)
            return;
        // Set first because PreferredWidth depends on the text: a width of 120 makes the indicator
        // 170 wide.
        label.Value = text;
        if (FindComponent<RectTransform>("Indicate") is { } indicate)
            indicate.SizeDelta = new Vector2(label.PreferredWidth + 50f, indicate.SizeDelta.Y);
    }

    /// <summary>
    /// A child missing from the template is passed over, so a wrong name shows as nothing
    /// happening, not as an error.
    /// </summary>
    private void SetShown(string name, bool shown) => FindAll(name)?.SetActive(shown);

    /// <summary>
    /// Handlers are added, not replaced, so wiring a name twice would run its handler twice per
    /// tap.
    /// </summary>
    private void Wire(string name, Action handler)
    {
        if (FindComponent<CustomButton>(name) is { } button)
            button.onClick += handler;
    }
}
