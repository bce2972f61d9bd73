using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// The desktop application object with its outward operations recorded: analytics events with their parameters
/// in order, ads with answers the test controls, notifications, and the start-up steps in the order they ran.
/// </summary>
public sealed class RecordingGameApplication : GameApplication
{
    public readonly List<string> Steps = [];
    public readonly List<TrackedEvent> Events = [];
    public readonly List<(string Text, float WaitSeconds)> Notifications = [];

    /// <summary>False lets the desktop's own ad simulation answer.</summary>
    public bool RecordAds = true;

    public bool InterstitialAvailable = true;
    public bool IncentivizedAvailable = true;

    /// <summary>The reward a rewarded video reports; null keeps its answer back in <see cref="PendingReward"/>.</summary>
    public bool? RewardOutcome = true;

    /// <summary>Whether an interstitial closes at once; false keeps its answer back in <see cref="PendingInterstitial"/>.</summary>
    public bool InterstitialClosesAtOnce = true;

    /// <summary>Whether this platform asks the player for the tracking permission; answers wait in <see cref="PendingTrackingAnswer"/>.</summary>
    public bool NeedsTrackingPermission;
    public int TrackingRequests;
    public Action? PendingTrackingAnswer;

    public Action<bool>? PendingReward;
    public Action? PendingInterstitial;
    public int InterstitialsShown;
    public int RewardedShown;
    public int RateRequests;

    public override bool IsInterstitialAdAvailable() => RecordAds ? InterstitialAvailable : base.IsInterstitialAdAvailable();

    public override bool IsIncentivizedAdAvailable() => RecordAds ? IncentivizedAvailable : base.IsIncentivizedAdAvailable();

    public override void ShowInterstitialAd(Action? completed)
    {
        if (!RecordAds)
        {
            base.ShowInterstitialAd(completed);
            return;
        }

        InterstitialsShown++;
        if (InterstitialClosesAtOnce)
            completed?.Invoke();
        else
            PendingInterstitial = completed;
    }

    public override void ShowIncentivizedAd(Action<bool>? completed)
    {
        if (!RecordAds)
        {
            base.ShowIncentivizedAd(completed);
            return;
        }

        RewardedShown++;
        if (RewardOutcome is { } outcome)
            completed?.Invoke(outcome);
        else
            PendingReward = completed;
    }

    public override bool NeedRequestAppTrackingTransparencyAuthorization(bool review) => NeedsTrackingPermission;

    public override void RequestAppTrackingTransparencyAuthorization(Action? callback)
    {
        TrackingRequests++;
        PendingTrackingAnswer = callback;
    }

    public override void RateByUrl()
    {
        RateRequests++;
        base.RateByUrl();
    }

    public override void SetFrameRate(int fps)
    {
        Steps.Add($"SetFrameRate {fps} (language hook {(ConfigManager.onLanguageConvert is null ? "missing" : "installed")})");
        base.SetFrameRate(fps);
    }

    public override void RegisterLocalNotification() =>
        Steps.Add($"RegisterLocalNotification (sound keys {(SampleSound2D.OnKey2Audio is null || SampleSound2D.OnKey2AudioNoParam is null ? "missing" : "installed")})");

    protected override void InitializeGame()
    {
        Steps.Add("InitializeGame");
        base.InitializeGame();
    }

    public override void Login()
    {
        Steps.Add("Login");
        base.Login();
    }

    public override void AddLocalNotification(string notifiText, float waitSecond) => Notifications.Add((notifiText, waitSecond));

    public override void ClearAllLocalNotifications()
    {
        Steps.Add("ClearAllLocalNotifications");
        Notifications.Clear();
    }

    protected override void SendAnalyticsCustom(string eventName, TrackParameters? parameters)
    {
        Events.Add(new TrackedEvent(eventName, parameters is null ? [] : [.. parameters]));
        base.SendAnalyticsCustom(eventName, parameters);
    }

    /// <summary>Events of that name, oldest first.</summary>
    public List<TrackedEvent> Named(string eventName) => Events.FindAll(e => e.Name == eventName);
}

/// <summary>One analytics event as it reached the transport.</summary>
public sealed record TrackedEvent(string Name, List<KeyValuePair<string, object?>> Parameters)
{
    public IEnumerable<string> Keys => Parameters.Select(p => p.Key);

    public object? this[string key] => Parameters.Single(p => p.Key == key).Value;
}
