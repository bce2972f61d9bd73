using Engine.Core;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Data;

/// <summary>
/// The desktop facade with its analytics gate open and its outside world in the test's hands: it writes down every
/// analytics event with its parameters in order and every rating request, and holds each rewarded video until the
/// test ends it with <see cref="EndVideo"/>. The start-up stops after the facade's own set-up.
/// </summary>
public sealed class RecordingFacade : GameApplication
{
    /// <summary>Each event as "name: key=value, key=value".</summary>
    public readonly List<string> Events = [];

    public bool RewardedVideoReady = true;

    public int RateRequests;

    private Action<bool>? _pendingVideo;

    public static RecordingFacade Install(EngineHost host)
    {
        StartupState = GameStateName.None;
        var facade = new GameObject(host, nameof(RecordingFacade)).AddComponent<RecordingFacade>();
        facade.analyticsGate.Open();
        facade.Events.Clear();
        return facade;
    }

    /// <summary>The events of that name, parameters only.</summary>
    public List<string> EventsNamed(string name) =>
        [.. Events.Where(e => e.StartsWith(name + ":", StringComparison.Ordinal)).Select(e => e[(name.Length + 2)..])];

    public bool IsVideoPlaying => _pendingVideo is not null;

    /// <summary>Ends the rewarded video on screen, with or without its reward.</summary>
    public void EndVideo(bool rewarded)
    {
        var completed = _pendingVideo ?? throw new InvalidOperationException("No rewarded video is playing.");
        _pendingVideo = null;
        completed(rewarded);
    }

    public override bool IsIncentivizedAdAvailable() => RewardedVideoReady;

    public override void ShowIncentivizedAd(Action<bool>? completed) => _pendingVideo = completed;

    public override void RateByUrl() => RateRequests++;

    protected override void SendAnalyticsCustom(string eventName, TrackParameters? parameters) =>
        Events.Add(eventName + ": " + string.Join(", ", (parameters ?? []).Select(p => p.Key + "=" + AnalyticsText.Of(p.Value))));
}
