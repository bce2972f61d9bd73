using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Platform;
using Engine.RaylibBackend;
using Engine.UI;
using Game;
using Game.Shell;

namespace Window.Bench;

/// <summary>The game in its window, started as the desktop program starts it, on the stand-in hub.</summary>
internal sealed class HubWindow : IDisposable
{
    private const int SettleFrames = 120;
    private readonly RaylibBackend _backend;
    private readonly EngineHost _host;
    private readonly FrameLoop _loop;
    private readonly string _dataFolder;

    private HubWindow(RaylibBackend backend, EngineHost host, string dataFolder)
    {
        _backend = backend;
        _host = host;
        _dataFolder = dataFolder;
        _loop = new FrameLoop(host, 1f / 60f);
    }

    public static HubWindow Open(int width, int height)
    {
        var dataFolder = Directory.CreateTempSubdirectory("window-bench-").FullName;
        var backend = new RaylibBackend(width, height, "Window frame benchmark", new Log());
        var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = dataFolder, ContentFolder = RepositoryContent() });
        host.Graphics.ScreenClearColor = new Color32(0xFF, 0xF6, 0xEC).ToColor();
        GameComposition.Begin(host);
        _ = GameApplication.Instance;
        return new HubWindow(backend, host, dataFolder);
    }

    /// <summary>Runs the hub until it has settled and answers the one picture it then draws, the stage background.</summary>
    public Texture SettleAndFindStage()
    {
        for (var i = 0; i < SettleFrames; i++)
            Frame();
        // Unpaced from here (the game sets its own rate while it starts), so a frame's time is its cost rather
        // than the wait for the next tick; the peer shares the setting, as it shares the window.
        _backend.Window.TargetFramesPerSecond = 0;
        var images = new List<Image>();
        _host.FindObjectsOfType(images);
        foreach (var image in images)
        {
            if (image.Sprite?.Texture is { Name: "Stage" } stage)
                return stage;
        }

        throw new InvalidOperationException("The hub shows no stage picture.");
    }

    public void Frame()
    {
        if (!_loop.Tick())
            throw new InvalidOperationException("The window closed during the benchmark.");
    }

    public void Dispose()
    {
        _host.Dispose();
        _backend.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
