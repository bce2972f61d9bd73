using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.RaylibBackend;

namespace Window.Bench;

/// <summary>
/// The game in its window, started as the desktop program starts it, onto the hub; its pointer is the benchmark's
/// (<see cref="Pointer"/>), everything else the window's own.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly ScriptedPointerBackend _backend;
    private readonly EngineHost _host;
    private readonly FrameLoop _loop;
    private readonly string _dataFolder;

    private GameWindow(ScriptedPointerBackend backend, EngineHost host, string dataFolder)
    {
        _backend = backend;
        _host = host;
        _dataFolder = dataFolder;
        _loop = new FrameLoop(host, 1f / 60f);
    }

    public ScriptedPointer Pointer => _backend.Pointer;

    public static GameWindow Open(int width, int height)
    {
        var dataFolder = Directory.CreateTempSubdirectory("window-bench-").FullName;
        var backend = new ScriptedPointerBackend(new RaylibBackend(width, height, "Window frame benchmark", new Log()));
        var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = dataFolder, ContentFolder = HubStart.ContentFolder() });
        HubStart.Begin(host);
        return new GameWindow(backend, host, dataFolder);
    }

    /// <summary>Runs the hub until it has settled, then unpaces the loop.</summary>
    public void Settle()
    {
        for (var i = 0; i < HubStart.SettleFrames; i++)
            Frame();
        Unpace();
    }

    /// <summary>
    /// Unpaced from here (the game sets its own rate while it starts), so a frame's time is its cost rather than the
    /// wait for the next tick; the peer shares the setting, as it shares the window.
    /// </summary>
    public void Unpace() => _backend.Window.TargetFramesPerSecond = 0;

    public void Frame()
    {
        if (!_loop.Tick())
            throw new InvalidOperationException("The window closed during the benchmark.");
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; at most <paramref name="frames"/>, then it fails naming <paramref name="what"/>.</summary>
    public void FrameUntil(Func<bool> condition, string what, int frames = 1200)
    {
        for (var i = 0; i < frames && !condition(); i++)
            Frame();
        if (!condition())
            throw new InvalidOperationException($"Not within {frames} frames: {what}.");
    }

    public void Dispose()
    {
        _host.Dispose();
        _backend.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
