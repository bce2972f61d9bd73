using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Framework;
using Game.Shell;
using Game.Tests.Framework;
using Game.Tests.Shell;
using TestSupport;

namespace Game.Tests.Data;

/// <summary>
/// A headless game on the shipped content and tables, with this folder's fixture screens laid over it (a jump
/// target and a stand-in for the missing-coins pop-up, both <see cref="ProbePanel"/>s), a screen manager, the
/// recording application object with analytics let through and rewarded videos held until the test ends them,
/// and the sound keys written down. The start-up stops after the facade's own set-up.
/// </summary>
internal sealed class StateStage : IDisposable
{
    public static readonly string FixtureFolder = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Data", "Fixtures");

    /// <param name="appTag">The app tag the facade reports (saved where the desktop facade reads it); none by default.</param>
    /// <param name="shippedScreens">Leaves the fixture screens out, so the shipped missing-coins pop-up opens.</param>
    /// <param name="fixtureFolder">Files laid over the shipped content in place of this folder's fixtures.</param>
    public StateStage(string? appTag = null, bool shippedScreens = false, string? fixtureFolder = null)
    {
        Screens = shippedScreens ? ScreenStage.WithGameContent() : ScreenStage.WithGameContent(fixtureFolder ?? FixtureFolder);
        if (appTag is not null)
            Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, appTag);
        GameApplication.StartupState = GameStateName.None;
        Facade = new GameObject(Host, "Application").AddComponent<RecordingGameApplication>();
        Facade.RewardOutcome = null;
        Facade.analyticsGate.Open();
        Facade.Events.Clear();
        Screens.RecordSounds();
    }

    public ScreenStage Screens { get; }

    public RecordingGameApplication Facade { get; }

    public TestHost Test => Screens.Test;

    public EngineHost Host => Screens.Host;

    public UIPanelManager Manager => Screens.Manager;

    public List<string> Sounds => Screens.Sounds;

    /// <summary>The parameters every tracked event ends with.</summary>
    public string Common => $"ABT={ABTestManager.abtValue}, AppTag={Facade.appTag}";

    public bool IsVideoPlaying => Facade.PendingReward is not null;

    /// <summary>Every event tracked so far as "name: key=value, ...", parameters in order.</summary>
    public List<string> Events => [.. Facade.Events.Select(e => e.Name + ": " + Parameters(e))];

    /// <summary>The parameters of each event of that name, as "key=value, ...".</summary>
    public List<string> Tracked(string name) => [.. Facade.Named(name).Select(Parameters)];

    /// <summary>Ends the rewarded video on screen, with or without its reward.</summary>
    public void EndVideo(bool rewarded)
    {
        var completed = Facade.PendingReward ?? throw new InvalidOperationException("No rewarded video is playing.");
        Facade.PendingReward = null;
        completed(rewarded);
    }

    /// <summary>Reads the store as the next run would open it from disk.</summary>
    public T Saved<T>(Func<KeyValueStore, T> read)
    {
        using var store = KeyValueStore.Open(Host.KeyValues.Path, new Log(), Test.Wall);
        return read(store);
    }

    /// <summary>The fixture screen of that name once shown, or null.</summary>
    public ProbePanel? Shown(string name) => Manager.GetLoadedUI(name) as ProbePanel;

    public void Dispose() => Screens.Dispose();

    private static string Parameters(TrackedEvent e) => string.Join(", ", e.Parameters.Select(p => p.Key + "=" + AnalyticsText.Of(p.Value)));
}
