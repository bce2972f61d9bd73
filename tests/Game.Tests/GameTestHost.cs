using Game.Framework;
using TestSupport;

namespace Game.Tests;

/// <summary>A headless host that the game's single instances are bound to, fresh for each test.</summary>
public static class GameTestHost
{
    public static TestHost Create(string? contentFolder = null)
    {
        var t = new TestHost(contentFolder: contentFolder);
        GameRuntime.Begin(t.Host);
        return t;
    }
}
