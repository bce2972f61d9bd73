using TestSupport;

namespace Game.Tests;

/// <summary>A headless host that the game is composed on, as the program composes it, fresh for each test.</summary>
public static class GameTestHost
{
    /// <summary>
    /// Game logic rarely needs pixels, so the CPU rasteriser is off unless <paramref name="rasterize"/> asks for
    /// it; the draw list is still built and recorded.
    /// </summary>
    public static TestHost Create(string? contentFolder = null, bool rasterize = false, DateTime? wallClock = null, string? dataFolder = null)
    {
        var t = new TestHost(contentFolder: contentFolder, wallClock: wallClock, dataFolder: dataFolder);
        t.Backend.Renderer.Rasterize = rasterize;
        GameComposition.Begin(t.Host);
        return t;
    }

    /// <summary>
    /// The shared UI stage (one overlay canvas on the reference size) over a game host, after one frame, so the
    /// canvas has been fitted and the game's per-frame services have run once.
    /// </summary>
    public static UiStage Ui(string? contentFolder = null)
    {
        var stage = new UiStage(Create(contentFolder));
        stage.Test.Step();
        return stage;
    }
}
