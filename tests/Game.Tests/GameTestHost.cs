using Game.Framework;
using TestSupport;

namespace Game.Tests;

/// <summary>A headless host that the game's single instances are bound to, fresh for each test.</summary>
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
        GameRuntime.Begin(t.Host);
        return t;
    }
}
