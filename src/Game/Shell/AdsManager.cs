using Game.Data;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// Decides whether an ad may show, per placement: each placement's switch, daily cap, cool-down and start delay
/// come from remote parameters with local defaults; what was shown is counted per calendar day; every step is
/// tracked; the showing itself is the facade's. Each request gets exactly one answer. Main thread only.
/// </summary>
public static partial class AdsManager
{
    static AdsManager() => GameRuntime.OnReset(static () =>
    {
        isDebugSkipToPassAds = false;
        AdsCIs.Clear();
        sLastPlayAdsTag = eAdsTag.none;
        sLastPlayAdsExtraInfo = "";
        sLastInterstitialAdTime = 0f;
        onInterstitialAdCallBack = null;
        onRewardsVideoAdsCallBack = null;
        sSubscribedFacade = null;
    });

    public const string PlayRewardsVideoTimesKey = "playRewardsVideoTimes";

    // The toast of a refused or unpaid rewarded video.
    private const float ToastPositionY = 500f;
    private const int ToastFontSize = 32;
    private const float ToastSeconds = 2f;

    /// <summary>Set by the debug panel: every rewarded request then succeeds without an ad. Cleared by <see cref="Initialize"/>.</summary>
    public static bool isDebugSkipToPassAds;

    /// <summary>One control record per placement (every value of <see cref="eAdsTag"/>) once built.</summary>
    public static readonly Dictionary<eAdsTag, AdsControlInformation> AdsCIs = [];

    /// <summary>The placement and extra info of the last ad handed to the facade, for tracking a click on it.</summary>
    public static eAdsTag sLastPlayAdsTag = eAdsTag.none;

    public static string sLastPlayAdsExtraInfo = "";

    /// <summary>The unscaled clock, in seconds since start, when the interstitial cool-down last restarted.</summary>
    public static float sLastInterstitialAdTime;

    /// <summary>Told the outcome of every interstitial request, after the caller.</summary>
    public static event Action<bool>? onInterstitialAdCallBack;

    /// <summary>Told the outcome of every rewarded request, after the caller.</summary>
    public static event Action<bool>? onRewardsVideoAdsCallBack;

    private static OrbApplication? sSubscribedFacade;

    private static OrbApplication Facade => GameApplication.Instance;

    private static float UnscaledNow => (float)GameRuntime.Host.Time.UnscaledTime;

    /// <summary>Rewarded videos that ended with a reward, over all runs.</summary>
    public static int playRewardsVideoTimes
    {
        get => Archive.GetInt(PlayRewardsVideoTimesKey, 0);
        set
        {
            Archive.SetInt(PlayRewardsVideoTimesKey, value);
            Archive.Save();
        }
    }

    /// <summary>Builds the records and rebuilds them whenever remote parameters arrive; also follows clicks on ads.</summary>
    public static void Initialize()
    {
        isDebugSkipToPassAds = false;
        InitAdsControlInformation();
        var facade = Facade;
        if (sSubscribedFacade == facade)
            return;
        sSubscribedFacade = facade;
        facade.onGetRemoteParamsCompleted += InitAdsControlInformation;
        facade.onADWasClicked += OnADWasClicked;
    }

    /// <summary>A fresh record for every placement, in value order, from the current remote parameters.</summary>
    public static void InitAdsControlInformation()
    {
        AdsCIs.Clear();
        foreach (var tag in Enum.GetValues<eAdsTag>())
            AdsCIs[tag] = new AdsControlInformation(tag);
    }

    /// <summary>The placement of that exact name (case-sensitive); none for any other text.</summary>
    public static eAdsTag GetAdsTag(string? name)
    {
        foreach (var tag in Enum.GetValues<eAdsTag>())
        {
            if (string.Equals(tag.ToString(), name, StringComparison.Ordinal))
                return tag;
        }

        return eAdsTag.none;
    }

    /// <summary>Hides any banner, then shows the hub's bottom banner while its placement is open and has a show left today.</summary>
    public static void ShowBanner()
    {
        var facade = Facade;
        facade.HideBanner();
        var record = Record(eAdsTag.banner_game);
        if (!record.open || record.dayRemainTimes < 1)
            return;
        record.UseOneToday();
        facade.ShowBanner(false);
    }

    /// <summary>
    /// Shows an interstitial when one is loaded, the placement is open, it has a show left today, the cool-down has
    /// passed and the run is older than the start delay (both strictly). <paramref name="callback"/> gets true once
    /// the ad has closed, false at once when none was shown.
    /// </summary>
    public static void PlayInterstitialAd(eAdsTag tag, Action<bool>? callback, string? extraInfo = "")
    {
        var facade = Facade;
        var record = Record(tag);
        var now = UnscaledNow;
        var allowed = facade.IsInterstitialAdAvailable()
            && record.open
            && record.dayRemainTimes >= 1
            && now - sLastInterstitialAdTime > record.cdSeconds
            && now > record.startAdSeconds;
        if (!allowed)
        {
            StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show_end, tag, extraInfo, "failed");
            Answer(callback, onInterstitialAdCallBack, false);
            return;
        }

        record.UseOneToday();
        sLastPlayAdsTag = tag;
        sLastPlayAdsExtraInfo = extraInfo ?? "";
        StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show, tag, extraInfo, "");
        facade.ShowInterstitialAd(() =>
        {
            ResetInterstitialAdTime();
            StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show_end, tag, extraInfo, "success");
            Answer(callback, onInterstitialAdCallBack, true);
        });
    }

    /// <summary>A rewarded video is loaded, the placement is open and it has a show left today.</summary>
    public static bool CanPlayRewardsVideoAds(eAdsTag tag)
    {
        var record = Record(tag);
        return Facade.IsIncentivizedAdAvailable() && record.open && record.dayRemainTimes > 0;
    }

    /// <summary>
    /// Plays a rewarded video; <paramref name="callback"/> gets true once when it ended with a reward, false when it
    /// did not or could not play. A show counts against today's cap when it is asked for, paid or not.
    /// </summary>
    public static void PlayRewardsVideoAds(eAdsTag tag, Action<bool>? callback, string? extraInfo = "")
    {
        if (isDebugSkipToPassAds)
        {
            callback?.Invoke(true);
            return;
        }

        StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_button_click, tag, extraInfo, "");
        if (!CanPlayRewardsVideoAds(tag))
        {
            callback?.Invoke(false);
            Tips.Show(GlobalDefinition.GetText("@1004"), ToastPositionY, ToastFontSize, ToastSeconds);
            StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show_end, tag, extraInfo, "failed");
            onRewardsVideoAdsCallBack?.Invoke(false);
            return;
        }

        Record(tag).UseOneToday();
        sLastPlayAdsTag = tag;
        sLastPlayAdsExtraInfo = extraInfo ?? "";
        StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show, tag, extraInfo, "");
        Facade.ShowIncentivizedAd(rewarded =>
        {
            if (rewarded)
            {
                ResetInterstitialAdTime();
                StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show_end, tag, extraInfo, "success");
                playRewardsVideoTimes++;
            }
            else
            {
                Tips.Show(GlobalDefinition.GetText("@1005"), ToastPositionY, ToastFontSize, ToastSeconds);
                StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show_end, tag, extraInfo, "interrupt");
            }

            Answer(callback, onRewardsVideoAdsCallBack, rewarded);
        });
    }

    /// <summary>Restarts the interstitial cool-down from now.</summary>
    public static void ResetInterstitialAdTime() => sLastInterstitialAdTime = UnscaledNow;

    /// <summary>Tracks a click on the ad last handed to the facade.</summary>
    public static void OnADWasClicked() =>
        StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_click, sLastPlayAdsTag, sLastPlayAdsExtraInfo, "");

    // A placement asked for before the records were built gets them built first, so no request is lost.
    private static AdsControlInformation Record(eAdsTag tag)
    {
        if (!AdsCIs.TryGetValue(tag, out var record))
        {
            InitAdsControlInformation();
            record = AdsCIs[tag];
        }

        return record;
    }

    private static void Answer(Action<bool>? callback, Action<bool>? listeners, bool outcome)
    {
        callback?.Invoke(outcome);
        listeners?.Invoke(outcome);
    }
}
