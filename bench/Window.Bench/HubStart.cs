using Engine.Core;
using Engine.Graphics;
using Game;
using Game.Shell;

namespace Window.Bench;

/// <summary>Starts the game on a host as the desktop program does, onto the hub (no splash).</summary>
internal static class HubStart
{
    public const int SettleFrames = 120;

    public static readonly Color Cream = new Color32(0xFF, 0xF6, 0xEC).ToColor();

    public static void Begin(EngineHost host)
    {
        host.Graphics.ScreenClearColor = Cream;
        GameComposition.Begin(host);
        _ = GameApplication.Instance;
    }

    /// <summary>The repository's content folder, found above the benchmark's own folder.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
