using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Drives a host from its backend's window: real frame times (or a fixed step, for repeatable runs such as
/// screenshots), focus and minimise changes as focus and pause, the close button as a normal quit.
/// </summary>
public sealed class FrameLoop
{
    private readonly EngineHost _host;
    private readonly float? _fixedFrameSeconds;
    private double _lastFrameStart;

    /// <param name="fixedFrameSeconds">When set, every frame advances the frame clocks by exactly this much.</param>
    public FrameLoop(EngineHost host, float? fixedFrameSeconds = null)
    {
        _host = host;
        _fixedFrameSeconds = fixedFrameSeconds;
        _lastFrameStart = host.Time.RealtimeSinceStartup;
    }

    /// <summary>Runs one frame and presents it; false once the game should stop.</summary>
    public bool Tick()
    {
        var window = _host.Backend.Window;
        _host.SetFocus(window.IsFocused);
        _host.SetPause(window.IsMinimized);
        if (window.CloseRequested)
            _host.Quit();
        if (_host.HasQuit)
            return false;

        var now = _host.Time.RealtimeSinceStartup;
        var dt = (float)(now - _lastFrameStart);
        _lastFrameStart = now;
        _host.RunFrame(_fixedFrameSeconds ?? dt);
        window.Present();
        if (window.CloseRequested)
            _host.Quit();
        return !_host.HasQuit;
    }

    /// <summary>Runs until the game quits, or for <paramref name="maxFrames"/> frames when given; returns the frames run.</summary>
    public long Run(long? maxFrames = null)
    {
        long frames = 0;
        while ((maxFrames is null || frames < maxFrames) && Tick())
            frames++;
        return frames;
    }
}
