using TestSupport;

namespace Game.Tests;

/// <summary>A headless host that the game is composed on, as the program composes it, fresh for each test.</summary>
public static class GameTestHost
{
    /// <summary>
    /// Game logic rarely needs pixels, so the CPU rasteriser is off unless <paramref name="rasterize"/> asks for
    /// it; the draw list is still built and recorded.
    /// </summary>
    public static TestHost Create(string? contentFolder = null, bool rasterize = false)
    {
        var t = new TestHost(contentFolder: contentFolder);
        t.Backend.Renderer.Rasterize = rasterize;
        GameComposition.Begin(t.Host);
        return t;
    }
}
