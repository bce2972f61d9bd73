using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Graphics;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The one door between the game and everything outside it: ads, analytics, remote parameters, login, sharing,
/// rating, haptics, local notifications, device and app information, text files in the data folder and calls
/// into the phone's activity. One implementation talks to the phone's native layer
/// (<see cref="OrbApplicationAndroidImp"/>), the other simulates it on the desktop
/// (<see cref="OrbApplicationStandaloneImp"/>); the running instance is <see cref="GameApplication.Instance"/>.
/// Its object lives for the whole run. Main thread only: native messages arrive there too.
/// </summary>
public abstract partial class OrbApplication : Behaviour, IHaptics
{
    /// <summary>The object name the native layer sends its messages to.</summary>
    public const string ObjectName = "__orbapplication__";

    public const string TapticImpactOpenedKey = "IsTapticImpactOpened";

    /// <summary>The distribution channel of the build; the number and the name cross the native wire.</summary>
    public enum Channel
    {
        none = 0,
        ios_appstore = 1,
        ios_inland = 2,
        ios_avidly = 3,
        ios_jrtt = 4,
        android_googleplay = 5,
        android_vigame = 6,
        android_avidly = 7,
        android_pure = 8,
        android_huawei = 9,
        android_jrtt = 10,
        android_vivo = 11,
        android_oppo = 12,
        android_xiaomi = 13,
        android_csj = 14,
        android_topon = 15,
        android_middleeast = 16,
        android_official = 17,
        android_ohayoo = 18,
    }

    /// <summary>An ad network to initialise by hand.</summary>
    public enum AdsType
    {
        ORB_HEYZAP_ADS = 0,
        ORB_UPLTV_ADS = 1,
        ORB_IRONSOURCE_ADS = 2,
        ORB_BYTEDANCEUNION_ADS = 3,
        ORB_KXGAMING_ADS = 4,
        ORB_GDTMOB_ADS = 5,
        ORB_LIGHTGAME_ADS = 6,
        ORB_APPLOVING_ADS = 7,
    }

    /// <summary>The way of a cash withdrawal; the number crosses the native wire.</summary>
    public enum WithdrawWay
    {
        weixin = 20000,
        zhifubao = 20001,
    }

    public event Action<string>? onLoginSucceed;
    public event Action<string>? onLoginFailed;
    public event Action? onBannerWasShowed;
    public event Action? onBannerWasClicked;

    /// <summary>Any full-screen ad was clicked.</summary>
    public event Action? onADWasClicked;

    public event Action? onDidShowAd;
    public event Action? onDidHideAd;

    /// <summary>The rewarded video reported its reward.</summary>
    public event Action? onDidCompleteAdRewards;

    /// <summary>The rewarded video reported that it ended without a reward.</summary>
    public event Action? onDidCompleteAdRewardsFailed;

    /// <summary>Remote parameters arrived and parsed; each listener runs in its own guard.</summary>
    public event Action? onGetRemoteParamsCompleted;

    /// <summary>The remote request failed; a retry is scheduled.</summary>
    public event Action? onGetRemoteParamsFailed;

    /// <summary>The remote reply could not be read; no retry follows.</summary>
    public event Action? onGetRemoteParamsError;

    public event Action? onRequestAppTrackingTransparencyAuthorization;
    public event Action? onWithdrawSucceed;
    public event Action<string>? onWithdrawFailed;

    /// <summary>Whether the current rewarded video reported its reward.</summary>
    public bool HasGettedADRewards;

    /// <summary>The remote switch "ads": true until a reply says otherwise.</summary>
    public bool CanAdsByRemote = true;

    protected bool mIsTapticImpactOpened = true;

    private Action<bool, string>? _loginCallback;
    private Texture? mAppIcon;

    /// <summary>The haptics switch; setting it saves it at once.</summary>
    public bool IsTapticImpactOpened
    {
        get => mIsTapticImpactOpened;
        set
        {
            mIsTapticImpactOpened = value;
            Archive.SetBool(TapticImpactOpenedKey, value);
            Archive.Save();
        }
    }

    /// <summary>
    /// The facade's own set-up; an implementation that must find its native side first does so before calling this.
    /// </summary>
    protected override void OnCreate()
    {
        GameObject.Name = ObjectName;
        mIsTapticImpactOpened = Archive.GetBool(TapticImpactOpenedKey, true);
        AddServiceComponents();
        RequestRemoteParams();
        Host.Scenes.KeepAcrossLoads(GameObject);
        SendSystemInformation();
    }

    // The cross-promotion manager, the sound player and the play-time reporter live on the facade's object.
    private void AddServiceComponents()
    {
        if (GameObject.GetComponent<Promotion.MoreGameManager>() is null)
            GameObject.AddComponent<Promotion.MoreGameManager>();
        if (GameObject.GetComponent<Sound2D>() is null)
            GameObject.AddComponent<Sound2D>();
        if (GameObject.GetComponent<OnlineTime>() is null)
            GameObject.AddComponent<OnlineTime>();
    }

    // ---- Virtual operations, in the order callers know them ----

    public abstract Channel channel { get; }

    public abstract void ManuallyInitializeAds(AdsType type);

    public abstract void ShowAdDebugger();

    public abstract void ShowBanner(bool isTop, string tag);

    /// <summary>The implementation's default banner tag; the hub shows its banner at the bottom.</summary>
    public abstract void ShowBanner(bool isTop);

    public abstract void HideBanner();

    public abstract void SetBannerVisible(bool visible);

    public abstract bool IsBannerVisible();

    public abstract int GetBannerHeight();

    /// <summary>The interstitial of the default tag; <paramref name="completed"/> runs once it has closed, or at once when none can be shown.</summary>
    public abstract void ShowInterstitialAd(Action? completed);

    public abstract void ShowInterstitialAd();

    public abstract void ShowInterstitialAdForTag(string tag, Action? completed);

    public abstract void ShowInterstitialAdForTag(string tag);

    public abstract bool IsInterstitialAdAvailable();

    public abstract bool IsInterstitialAdAvailableForTag(string tag);

    /// <summary>
    /// The rewarded video of the default tag. <paramref name="completed"/> is answered exactly once, after the ad
    /// has closed, with whether the reward was reported (waiting up to <paramref name="maxWaitingtimeForRewards"/>
    /// seconds for the report). A request made while an earlier one still waits answers the earlier one false at once.
    /// </summary>
    public abstract void ShowIncentivizedAd(Action<bool>? completed, float maxWaitingtimeForRewards);

    /// <summary>As above with a wait of 2 seconds; the form the ad policy uses.</summary>
    public abstract void ShowIncentivizedAd(Action<bool>? completed);

    public abstract void ShowIncentivizedAdForTag(string tag, Action<bool>? completed, float maxWaitingtimeForRewards);

    public abstract void ShowIncentivizedAdForTag(string tag, Action<bool>? completed);

    public abstract bool IsIncentivizedAdAvailable();

    public abstract bool IsIncentivizedAdAvailableForTag(string tag);

    public abstract bool IsNativeAdReady();

    public abstract void ShowNativeAd(int pixelY);

    public abstract void ShowNativeAd(string tag, int pixelY);

    public abstract void HideNativeAd();

    public abstract void SendEmail(string subject, string recipients, string emailBody);

    /// <summary>Stores a string for the native layer.</summary>
    public abstract void SetKeyValue2NativeCode(string key, string value);

    /// <summary>The native layer's string for the key; null when it has none.</summary>
    public abstract string? GetKeyValueFromNativeCode(string key);

    /// <summary>Ends the application (the hub's back key, the settings' quit button).</summary>
    public abstract void QuitApp();

    public abstract void RateByUrl();

    public abstract void RateInGame();

    public abstract bool CanRateInGame();

    public virtual bool isSupportTapticImpact => true;

    /// <summary>One haptic tap; nothing for None.</summary>
    public abstract void TapticImpact(TapticImpactType type);

    /// <summary>Hands text and an image file to the platform's share sheet.</summary>
    public abstract void Share(string? text, string imagePath);

    public abstract void RegisterLocalNotification();

    /// <summary>Schedules one notification <paramref name="waitSecond"/> seconds from now.</summary>
    public abstract void AddLocalNotification(string notifiText, float waitSecond);

    public abstract void ClearAllLocalNotifications();

    public virtual bool leaderboardSupported => false;

    /// <summary>Reports the score where leaderboards are supported and the player is signed in; otherwise nothing.</summary>
    public virtual void ReportScoreToLeaderboard(long score, string boardId)
    {
    }

    /// <summary>Opens the leaderboard where supported; false otherwise.</summary>
    public virtual bool ShowLeaderboard() => false;

    /// <summary>The edition tag of the build: keys the edition row and goes with every analytics event.</summary>
    public abstract string appTag { get; }

    /// <summary>A device identifier. Never logged and never sent with analytics.</summary>
    public abstract string udid { get; }

    /// <summary>Device information as JSON text.</summary>
    public abstract string deviceInfo { get; }

    /// <summary>The application identifier (package name).</summary>
    public virtual string identifier => Host.App.Identifier;

    public virtual string version => Host.App.Version;

    /// <summary>Whether the native layer runs a debug build.</summary>
    public abstract bool debug { get; }

    /// <summary>"app" on a phone; the platform's name elsewhere.</summary>
    public virtual string hostPlatform => PlatformName.Host;

    /// <summary>"mac", "windows", "ios", "android", else the platform's name.</summary>
    public virtual string platform => PlatformName.Current;

    public virtual void PresentStoreProductView(string appid)
    {
    }

    public virtual void Login() => onLoginSucceed?.Invoke("test=> login succeed!");

    /// <summary>Logs in and answers (ok, message) once, from the login outcome events.</summary>
    public virtual void Login(Action<bool, string>? callback)
    {
        _loginCallback = callback;
        onLoginSucceed -= OnLoginSucceedAnswer;
        onLoginSucceed += OnLoginSucceedAnswer;
        onLoginFailed -= OnLoginFailedAnswer;
        onLoginFailed += OnLoginFailedAnswer;
        Login();
    }

    public virtual bool appTrackingTransparencyEnable => true;

    public virtual bool NeedRequestAppTrackingTransparencyAuthorization(bool review) => false;

    public virtual void RequestAppTrackingTransparencyAuthorization(Action? callback) => callback?.Invoke();

    public virtual void GotoAppSettings()
    {
    }

    public abstract void WriteText2Pasteboard(string text);

    public abstract void SaveAppIcon2Png(string filepath);

    public virtual void CallAndroid(string methodName, params object?[] args) => Host.Log.Info("CallAndroid only works on Android !");

    public virtual T? CallAndroid<T>(string methodName, params object?[] args)
    {
        Host.Log.Info("CallAndroid<T> only works on Android !");
        return default;
    }

    public virtual void Withdraw(WithdrawWay way, int amount, Action<bool, string>? callback) => callback?.Invoke(false, "Platform not supported !");

    public virtual void InstallApk(string filePath) => Host.Log.Info("InstallApk only works on Android !");

    public virtual void SetFrameRate(int fps) => Host.Backend.Window.TargetFramesPerSecond = fps;

    // ---- Non-virtual operations ----

    public void ShowNativeAd() => ShowNativeAd(0);

    public void ShowNativeAd(string tag) => ShowNativeAd(tag, 0);

    /// <summary>The cached app icon, written once through <see cref="SaveAppIcon2Png"/>; null when none can be made.</summary>
    public Texture? appIcon
    {
        get
        {
            if (mAppIcon is not null)
                return mAppIcon;
            const string file = "appicon.png";
            var path = Host.Files.Resolve(file);
            if (!File.Exists(path))
                SaveAppIcon2Png(path);
            if (Host.Files.ReadBytes(file) is not { } bytes || ImageDecoder.Decode(bytes).Image is not { } image)
                return null;
            mAppIcon = new Texture(image, "appicon");
            return mAppIcon;
        }
    }

    private void OnLoginSucceedAnswer(string message)
    {
        onLoginSucceed -= OnLoginSucceedAnswer;
        var callback = _loginCallback;
        _loginCallback = null;
        callback?.Invoke(true, message);
    }

    private void OnLoginFailedAnswer(string message)
    {
        onLoginFailed -= OnLoginFailedAnswer;
        var callback = _loginCallback;
        _loginCallback = null;
        callback?.Invoke(false, message);
    }

    /// <summary>Raises every handler of <paramref name="handlers"/> in its own guard, so one failure does not stop the rest.</summary>
    protected void RaiseGuarded(Action? handlers, string eventName)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Host.Log.Exception(e, eventName + " listener");
            }
        }
    }

    /// <summary>The last remote parameter object, unchanged; null before the first good reply.</summary>
    public JsonNode? GetRemoteOriginalJsonData() => mRemoteJsonData;
}
