using System.Text;
using Game.Framework;
using Game.Promotion;

namespace Game.Shell;

/// <summary>
/// The facade on the phone: nearly every operation is one static call on the native bridge class, a few go to the
/// activity, and the native layer answers with messages by name to "__orbapplication__". Ads are not asked for
/// while the remote switch <see cref="OrbApplication.CanAdsByRemote"/> is off. The desktop program never uses it.
/// </summary>
public partial class OrbApplicationAndroidImp : OrbApplication
{
    static OrbApplicationAndroidImp() => GameRuntime.OnReset(static () => sNativeSide = null);

    public const string sUBridgeAndroidJavaClassName = "com.lumora.UBridge";

    public const string DefaultBannerTag = "Banner";
    public const string DefaultInterstitialTag = "Interstitial";
    public const string DefaultIncentivizedTag = "Incentivized";
    public const string DefaultNativeAdTag = "NativeAd";

    /// <summary>The native layer; set before the facade is created.</summary>
    public static INativeSide? sNativeSide;

    /// <summary>The native bridge class's name once found; null when the native layer has none.</summary>
    protected string? mJavaClassUBridge;

    protected object? mJavaClassAppActivity;

    protected Channel mChannel = Channel.none;

    private Action? _lastCompleteInterstitialAdCallback;
    private Action<bool, string>? _WithdrawCallback;

    private INativeSide Native => sNativeSide ?? throw new InvalidOperationException("The bridge implementation has no native side.");

    /// <summary>Finds the bridge class and the activity before anything else of the facade runs.</summary>
    protected override void OnCreate()
    {
        if (Native.HasClass(sUBridgeAndroidJavaClassName))
            mJavaClassUBridge = sUBridgeAndroidJavaClassName;
        else
            Host.Log.Error($"The native bridge class {sUBridgeAndroidJavaClassName} is missing.");
        mJavaClassAppActivity = Bridge("GetAppActivity");
        base.OnCreate();
    }

    /// <summary>Asked once and cached; a text that names no channel is logged and asked again next time.</summary>
    public override Channel channel
    {
        get
        {
            if (mChannel != Channel.none)
                return mChannel;
            var text = Bridge("GetChannel") as string ?? "";
            if (Enum.GetNames<Channel>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase)) is { } name)
                mChannel = Enum.Parse<Channel>(name);
            else
                Host.Log.Warning($"The native layer names no channel with \"{text}\".");
            return mChannel;
        }
    }

    public override void ManuallyInitializeAds(AdsType type)
    {
    }

    public override void ShowAdDebugger() => Bridge("ShowAdDebugger");

    public override void ShowBanner(bool isTop, string tag)
    {
        if (CanAdsByRemote)
            Bridge("ShowBanner", isTop, tag);
    }

    public override void ShowBanner(bool isTop) => ShowBanner(isTop, DefaultBannerTag);

    public override void HideBanner() => Bridge("HideBanner");

    public override void SetBannerVisible(bool visible) => Bridge("SetBannerVisible", visible);

    public override bool IsBannerVisible() => false;

    public override int GetBannerHeight() => 0;

    public override bool IsInterstitialAdAvailableForTag(string tag) => CanAdsByRemote && Bridge("IsInterstitialAdAvailableForTag", tag) is true;

    public override bool IsInterstitialAdAvailable() => IsInterstitialAdAvailableForTag(DefaultInterstitialTag);

    /// <summary>Shows the interstitial when one is ready; <paramref name="completed"/> runs once it has closed, or at once otherwise.</summary>
    public override void ShowInterstitialAdForTag(string tag, Action? completed)
    {
        if (!IsInterstitialAdAvailableForTag(tag))
        {
            completed?.Invoke();
            return;
        }

        // A caller whose interstitial is replaced before it closed still gets its one answer.
        var replaced = _lastCompleteInterstitialAdCallback;
        _lastCompleteInterstitialAdCallback = null;
        replaced?.Invoke();

        onDidHideAd -= OnInterstitialHidden;
        onDidHideAd += OnInterstitialHidden;
        _lastCompleteInterstitialAdCallback = completed;
        Bridge("ShowInterstitialAdForTag", tag);
    }

    public override void ShowInterstitialAdForTag(string tag) => ShowInterstitialAdForTag(tag, null);

    public override void ShowInterstitialAd(Action? completed) => ShowInterstitialAdForTag(DefaultInterstitialTag, completed);

    public override void ShowInterstitialAd() => ShowInterstitialAdForTag(DefaultInterstitialTag, null);

    public override bool IsIncentivizedAdAvailableForTag(string tag) => CanAdsByRemote && Bridge("IsIncentivizedAdAvailableForTag", tag) is true;

    public override bool IsIncentivizedAdAvailable() => IsIncentivizedAdAvailableForTag(DefaultIncentivizedTag);

    public override bool IsNativeAdReady() => CanAdsByRemote && Bridge("IsNativeAdReady") is true;

    public override void ShowNativeAd(string tag, int pixelY) => Bridge("ShowNativeAd", tag, pixelY);

    public override void ShowNativeAd(int pixelY) => ShowNativeAd(DefaultNativeAdTag, pixelY);

    public override void HideNativeAd() => Bridge("HideNativeAd");

    public override void SendEmail(string subject, string recipients, string emailBody) => Bridge("SendEmail", subject, recipients, emailBody);

    public override void SetKeyValue2NativeCode(string key, string value) => Bridge("SetKeyValue2NativeCode", key, value);

    public override string? GetKeyValueFromNativeCode(string key) => Bridge("GetKeyValueFromNativeCode", key) as string;

    public override void QuitApp() => Bridge("QuitApp");

    public override void RateByUrl() => Bridge("RateByUrl");

    public override void RateInGame() => Host.Log.Info("未提供内评价");

    public override bool CanRateInGame() => false;

    public override void TapticImpact(TapticImpactType type)
    {
        if (!mIsTapticImpactOpened)
            return;
        switch (type)
        {
            case TapticImpactType.Light:
                Bridge("TapticImpactLight");
                break;
            case TapticImpactType.Medium:
                Bridge("TapticImpactMedium");
                break;
            case TapticImpactType.Heavy:
                Bridge("TapticImpactHeavy");
                break;
        }
    }

    public override void Share(string? text, string imagePath) => Bridge("Share", text, imagePath);

    protected override void SendAnalyticsCustom(string eventName, TrackParameters? parameters) =>
        Bridge("AnalyticsCustom", eventName, parameters is null ? null : ParameterString(parameters));

    protected override void SendAnalyticsCustomSingleParam(string eventName, object? parameter) =>
        Bridge("AnalyticsCustomSingleParam", eventName, AnalyticsText.Of(parameter));

    protected override void SendAnalyticsCustomWithEventToken(string eventName, string eventToken)
    {
        Bridge("AnalyticsCustom", eventName, null);
        Bridge("AnalyticsCustomWithEventToken", eventName, eventToken);
    }

    /// <summary>
    /// The parameters as the native layer reads them: key "#%#" value "#%#" … without the last separator; nothing is
    /// escaped, so a "#%#" inside a value cannot be told from a separator.
    /// </summary>
    public static string ParameterString(TrackParameters parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters)
            text.Append(key).Append("#%#").Append(AnalyticsText.Of(value)).Append("#%#");
        if (text.Length > 0)
            text.Length -= 3;
        return text.ToString();
    }

    public override void RegisterLocalNotification()
    {
    }

    public override void AddLocalNotification(string notifiText, float waitSecond)
    {
    }

    public override void ClearAllLocalNotifications()
    {
    }

    public override string appTag => Bridge("GetTag") as string ?? "";

    public override string udid => Bridge("GetUDID") as string ?? "";

    public override string deviceInfo => Bridge("GetDeviceInformation") as string ?? "{}";

    public override bool debug => Bridge("IsDebug") is true;

    /// <summary>The native login, then the cross-promotion manager's set-up.</summary>
    public override void Login()
    {
        Bridge("Login");
        if (GameObject.GetComponent<MoreGameManager>() is { } promotion)
        {
            promotion.Setup(deviceInfo, appIcon, PresentStoreProductView, InstallApk, fullScreen =>
            {
                // A promotion view covering the screen hides the banner until it closes.
                SetBannerVisible(!fullScreen);
            });
        }
    }

    public override bool leaderboardSupported => Bridge("IsLeaderboardSupported") is true;

    public override void ReportScoreToLeaderboard(long score, string boardId) => Bridge("ReportScoreToLeaderboard", score, boardId);

    public override bool ShowLeaderboard()
    {
        Bridge("ShowLeaderboard");
        return leaderboardSupported;
    }

    public override void WriteText2Pasteboard(string text) => Bridge("WritePasteboard", text);

    public override void SaveAppIcon2Png(string filepath) => Bridge("SaveAppIcon2Png", filepath);

    public override void CallAndroid(string methodName, params object?[] args)
    {
        if (mJavaClassAppActivity is { } activity)
            Native.Call(activity, methodName, args);
    }

    public override T? CallAndroid<T>(string methodName, params object?[] args) where T : default =>
        mJavaClassAppActivity is { } activity && Native.Call(activity, methodName, args) is T result ? result : default;

    public override void InstallApk(string filePath) => Bridge("InstallApk", filePath);

    /// <summary>Asks the native layer for a cash withdrawal; <paramref name="callback"/> hears its outcome message once.</summary>
    public override void Withdraw(WithdrawWay way, int amount, Action<bool, string>? callback)
    {
        _WithdrawCallback = callback;
        onWithdrawSucceed -= OnWithdrawSucceed;
        onWithdrawSucceed += OnWithdrawSucceed;
        onWithdrawFailed -= OnWithdrawFailed;
        onWithdrawFailed += OnWithdrawFailed;
        Bridge("Withdraw", (int)way, amount);
    }

    private void OnWithdrawSucceed()
    {
        onWithdrawSucceed -= OnWithdrawSucceed;
        onWithdrawFailed -= OnWithdrawFailed;
        TakeWithdrawCallback()?.Invoke(true, "succeed");
    }

    private void OnWithdrawFailed(string message)
    {
        onWithdrawSucceed -= OnWithdrawSucceed;
        onWithdrawFailed -= OnWithdrawFailed;
        TakeWithdrawCallback()?.Invoke(false, message);
    }

    private Action<bool, string>? TakeWithdrawCallback()
    {
        var callback = _WithdrawCallback;
        _WithdrawCallback = null;
        return callback;
    }

    private void OnInterstitialHidden()
    {
        onDidHideAd -= OnInterstitialHidden;
        var completed = _lastCompleteInterstitialAdCallback;
        _lastCompleteInterstitialAdCallback = null;
        completed?.Invoke();
    }

    /// <summary>A static call on the bridge class; nothing is sent when the class was not found.</summary>
    protected object? Bridge(string methodName, params object?[] args) =>
        mJavaClassUBridge is null ? null : Native.CallStatic(mJavaClassUBridge, methodName, args);
}
