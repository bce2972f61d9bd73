using Engine.Core;
using Engine.Platform.Headless;
using Engine.Time;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Bench.DressUp;

/// <summary>
/// The game on a headless host over the shipped content, as the desktop program composes it, entering the hub
/// straight away (no splash, no consent, the daily gift already shown this run). The renderer records the draw
/// list but fills no pixels.
/// </summary>
internal sealed class HubBench : IDisposable
{
    private readonly ManualRealClock _clock = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("hub-bench-").FullName;

    public HubBench()
    {
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        Host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = RepositoryFolder.Content, DataFolder = _dataFolder });
        GameComposition.Begin(Host);
        GlobalDefinition.Initialize();
        GlobalDefinition.isHaveShow = true;
        GameMain.Instance.Translate(GameStateName.DressUp, false);
    }

    public EngineHost Host { get; }

    /// <summary>The hub takes taps: its loading scene has gone and the wardrobe has slid in.</summary>
    public bool IsInteractive =>
        !SceneSystem.Instance.IsLoading() && Host.Find("LoadingSceneDefault") is null &&
        Host.FindObjectOfType<GameScene>()?.ccFullscreenEvent_Image is { RaycastTarget: true } &&
        Host.FindObjectOfType<DressUpContainer>() is not null;

    /// <summary>Runs frames of 1/60 s until the hub takes taps; returns how many it took.</summary>
    public int RunUntilInteractive()
    {
        for (var frames = 1; frames <= 3600; frames++)
        {
            Frame();
            if (IsInteractive)
                return frames;
        }

        throw new InvalidOperationException("The hub did not become interactive within a minute of frames.");
    }

    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        Host.RunFrame(1f / 60f);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
