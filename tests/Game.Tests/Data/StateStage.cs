using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Framework;
using Game.Shell;
using Game.Tests.Framework;
using TestSupport;

namespace Game.Tests.Data;

/// <summary>
/// A headless game on the shipped content and tables, with this folder's fixture screens laid over it (a jump
/// target and a stand-in for the missing-coins pop-up, both <see cref="ProbePanel"/>s), a screen manager, the
/// recording facade and the sound keys written down.
/// </summary>
internal sealed class StateStage : IDisposable
{
    public static readonly string FixtureFolder = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Data", "Fixtures");

    /// <param name="appTag">The app tag the facade reports (saved where the desktop facade reads it); none by default.</param>
    public StateStage(string? appTag = null)
    {
        Screens = ScreenStage.WithGameContent(FixtureFolder);
        if (appTag is not null)
            Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, appTag);
        Facade = RecordingFacade.Install(Screens.Host);
        Screens.RecordSounds();
    }

    public ScreenStage Screens { get; }

    public RecordingFacade Facade { get; }

    public TestHost Test => Screens.Test;

    public EngineHost Host => Screens.Host;

    public UIPanelManager Manager => Screens.Manager;

    public List<string> Sounds => Screens.Sounds;

    /// <summary>The parameters a coin event ends with.</summary>
    public string Common => $"ABT={ABTestManager.abtValue}, AppTag={Facade.appTag}";

    /// <summary>Reads the store as the next run would open it from disk.</summary>
    public T Saved<T>(Func<KeyValueStore, T> read)
    {
        using var store = KeyValueStore.Open(Host.KeyValues.Path, new Log(), Test.Wall);
        return read(store);
    }

    /// <summary>The fixture screen of that name once shown, or null.</summary>
    public ProbePanel? Shown(string name) => Manager.GetLoadedUI(name) as ProbePanel;

    public void Dispose() => Screens.Dispose();
}
