using System.Globalization;
using System.Text;
using Engine.Routines;
using Game.Data;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The facade on the desktop, where no native layer exists: ads are simulated (available on a coin flip from the
/// host's seeded random source, rewarded videos always rewarded, callbacks at once), what the native layer would
/// do is logged, analytics go to the log at debug level only, and the channel and app tag are read from the
/// key-value store so a tester can set them.
/// </summary>
public class OrbApplicationStandaloneImp : OrbApplication
{
    public const string ChannelKey = "channel";
    public const string AppTagKey = "app_tag";
    public const string UdidKey = "standalone_udid";

    /// <summary>The toast after a share, which on the desktop only saves the picture.</summary>
    public const string ShareSavedTextKey = "@4090";

    /// <summary>Stands in for the native layer's key-value store.</summary>
    public readonly Dictionary<string, string> gameKeyValueMap = [];

    private static readonly StandaloneHaptics sHaptics = new();

    private bool mWarnedChannel;
    private bool mQuitting;

    /// <summary>The store's "channel" (default "ios_appstore"); an unknown name reads as the default, with one warning.</summary>
    public override Channel channel
    {
        get
        {
            var name = Archive.GetString(ChannelKey, nameof(Channel.ios_appstore));
            if (Array.IndexOf(Enum.GetNames<Channel>(), name) >= 0)
                return Enum.Parse<Channel>(name);
            if (!mWarnedChannel)
                Host.Log.Warning($"The stored channel \"{name}\" is not a channel name; using {Channel.ios_appstore}.");
            mWarnedChannel = true;
            return Channel.ios_appstore;
        }
    }

    public override void ManuallyInitializeAds(AdsType type) => Host.Log.Info(string.Format("手动初始化广告: {0}", type));

    public override void ShowAdDebugger() => Host.Log.Info("显示广告调试框!");

    public override bool IsNativeAdReady() => CoinFlip();

    public override void HideNativeAd()
    {
    }

    public override void ShowNativeAd(int pixelY)
    {
    }

    public override void ShowNativeAd(string tag, int pixelY)
    {
    }

    public override void ShowBanner(bool isTop, string tag) => Host.Log.Info("ShowBanner");

    public override void ShowBanner(bool isTop) => ShowBanner(isTop, "banner");

    public override void HideBanner() => Host.Log.Info("HideBanner");

    public override bool IsBannerVisible() => true;

    public override int GetBannerHeight() => 100;

    public override void SetBannerVisible(bool visible) => Host.Log.Info("SetBannerVisible =>" + (visible ? "True" : "False"));

    public override void ShowInterstitialAd(Action? completed)
    {
        completed?.Invoke();
        Host.Log.Info("ShowInterstitialAd");
    }

    public override void ShowInterstitialAd()
    {
        if (IsInterstitialAdAvailable())
            ShowInterstitialAd(null);
    }

    public override void ShowInterstitialAdForTag(string tag, Action? completed)
    {
        completed?.Invoke();
        Host.Log.Info("ShowInterstitialAd:" + tag);
    }

    public override void ShowInterstitialAdForTag(string tag)
    {
        if (IsInterstitialAdAvailableForTag(tag))
            ShowInterstitialAdForTag(tag, null);
    }

    public override bool IsInterstitialAdAvailable() => CoinFlip();

    public override bool IsInterstitialAdAvailableForTag(string tag) => CoinFlip();

    public override bool IsIncentivizedAdAvailable() => CoinFlip();

    public override bool IsIncentivizedAdAvailableForTag(string tag) => CoinFlip();

    public override void ShowIncentivizedAd(Action<bool>? completed, float maxWaitingtimeForRewards) => RewardAtOnce(completed);

    public override void ShowIncentivizedAd(Action<bool>? completed) => RewardAtOnce(completed);

    public override void ShowIncentivizedAdForTag(string tag, Action<bool>? completed, float maxWaitingtimeForRewards) => RewardAtOnce(completed);

    public override void ShowIncentivizedAdForTag(string tag, Action<bool>? completed) => RewardAtOnce(completed);

    /// <summary>Logs "QuitApp" and closes the window at the end of this frame, as its close button does (the store is saved).</summary>
    public override void QuitApp()
    {
        Host.Log.Info("QuitApp");
        if (mQuitting)
            return;
        mQuitting = true;
        StartRoutine(QuitAtEndOfFrame());
    }

    public override void RateByUrl() => Host.Log.Info("RateByUrl");

    public override void RateInGame() => Host.Log.Info("RateInGame");

    public override bool CanRateInGame() => false;

    public override void TapticImpact(TapticImpactType type) => sHaptics.TapticImpact(type);

    /// <summary>The desktop has no share sheet: the picture stays in the data folder, and a toast says so.</summary>
    public override void Share(string? text, string imagePath)
    {
        Tips.Show(GlobalDefinition.GetText(ShareSavedTextKey), 500, 32, 2);
        Host.Log.Info(string.Format("{0} -  {1}", text, imagePath));
    }

    public override void RegisterLocalNotification()
    {
    }

    /// <summary>There is no notification service on the desktop; the schedule is logged so it can be checked.</summary>
    public override void AddLocalNotification(string notifiText, float waitSecond) =>
        Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Local notification in {0} s: {1}", waitSecond, notifiText));

    public override void ClearAllLocalNotifications()
    {
    }

    public override void SendEmail(string subject, string recipients, string emailBody) =>
        Host.Log.Info(string.Format("SendEmail: subject:{0}  recipients:{1} emailBody:{2}", subject, recipients, emailBody));

    public override void SetKeyValue2NativeCode(string key, string value)
    {
        Host.Log.Info(string.Format("向原生代码写入 Key:{0} Value:{1}", key, value));
        gameKeyValueMap[key] = value;
    }

    public override string? GetKeyValueFromNativeCode(string key) => gameKeyValueMap.GetValueOrDefault(key);

    /// <summary>The store's "app_tag" (empty by default).</summary>
    public override string appTag => Archive.GetString(AppTagKey, "");

    /// <summary>A random identifier made on the first read and kept in the store.</summary>
    public override string udid
    {
        get
        {
            var stored = Archive.GetString(UdidKey, "");
            if (stored.Length > 0)
                return stored;
            Span<byte> bytes = stackalloc byte[16];
            for (var i = 0; i < bytes.Length; i++)
                bytes[i] = (byte)Host.Random.Range(0, 256);
            var made = new Guid(bytes).ToString();
            Archive.SetString(UdidKey, made);
            Archive.Save();
            return made;
        }
    }

    public override string deviceInfo => "{}";

    /// <summary>
    /// The test login, then the cross-promotion client's set-up as the phone's login does it, with the machine's
    /// non-identifying properties as the device information. Without promotion settings the client says once that
    /// it is off and sends nothing.
    /// </summary>
    public override void Login()
    {
        base.Login();
        GameObject.GetComponent<Promotion.MoreGameManager>()?.Setup(SystemInformation.Describe(Host), appIcon, PresentStoreProductView, InstallApk, fullScreen =>
        {
            // A promotion view covering the screen hides the banner until it closes.
            SetBannerVisible(!fullScreen);
        });
    }

    public override bool debug => false;

    public override void WriteText2Pasteboard(string text)
    {
        Host.Log.Info("WriteText2Pasteboard =>text:" + text);
        Host.Backend.Window.ClipboardText = text;
    }

    public override void SaveAppIcon2Png(string filepath)
    {
    }

    // Nothing leaves the machine; the event is logged with its parameters in order, for a developer to read.
    protected override void SendAnalyticsCustom(string eventName, TrackParameters? parameters)
    {
        var line = new StringBuilder("Analytics ").Append(eventName);
        if (parameters is not null)
        {
            var first = true;
            foreach (var (key, value) in parameters)
            {
                line.Append(first ? ": " : ", ").Append(key).Append('=').Append(AnalyticsText.Of(value));
                first = false;
            }
        }

        Host.Log.Debug(line.ToString());
    }

    protected override void SendAnalyticsCustomSingleParam(string eventName, object? parameter) =>
        Host.Log.Debug($"Analytics {eventName}: {AnalyticsText.Of(parameter)}");

    protected override void SendAnalyticsCustomWithEventToken(string eventName, string eventToken) =>
        Host.Log.Debug($"Analytics {eventName} (token {eventToken})");

    private bool CoinFlip() => Host.Random.Range(0, 2) == 0;

    private void RewardAtOnce(Action<bool>? completed)
    {
        completed?.Invoke(true);
        Host.Log.Info("ShowIncentivizedAd");
    }

    private System.Collections.IEnumerator QuitAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        Host.Quit();
    }
}
