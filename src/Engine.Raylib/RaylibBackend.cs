using Engine.Diagnostics;
using Engine.Platform;
using Engine.RaylibBackend.Audio;
using Rl = Raylib_cs.Raylib;
using RlConfig = Raylib_cs.ConfigFlags;
using RlKey = Raylib_cs.KeyboardKey;
using RlLogLevel = Raylib_cs.TraceLogLevel;

namespace Engine.RaylibBackend;

/// <summary>
/// The real backend: a resizable window with an OpenGL context through Raylib. Raylib keeps one window per
/// process, so only one of these may exist at a time; create and use it on the main thread.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    public const int TargetFramesPerSecond = 60;

    private readonly RaylibRenderer _renderer;
    private readonly RaylibInput _input;
    private bool _disposed;

    /// <summary>
    /// Opens the window and the sound device; throws when no window can be opened (for example without a
    /// display). Without a sound device the game plays silently; <paramref name="log"/> says so.
    /// </summary>
    public RaylibBackend(int width, int height, string title, Log log)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        using (var display = X11DisplayCheck.Run())
        {
            if (display.Problem is { } problem)
                throw new InvalidOperationException($"Cannot open the game window: {problem}.");
            Rl.SetTraceLogLevel(RlLogLevel.Warning);
            Rl.SetConfigFlags(RlConfig.ResizableWindow);
            WindowLibraryFailureWatch.InitWindow(width, height, title, log);
        }

        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("Cannot open the game window; the lines above from the window library say why.");

        // Escape is the back key for the game to handle, not a way out of the program.
        Rl.SetExitKey(RlKey.Null);
        Rl.SetTargetFPS(TargetFramesPerSecond);
        _renderer = new RaylibRenderer();
        Window = new RaylibWindow(_renderer);
        _input = new RaylibInput();
        Audio = RaylibAudioDevice.OpenOrSilent(log);
    }

    public IWindow Window { get; }

    public IInputDevice Input => _input;

    public IRenderer Renderer => _renderer;

    public IAudioDevice Audio { get; }

    public bool HasGpu => true;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Audio.Dispose();
        _input.Dispose();
        _renderer.Dispose();
        Rl.CloseWindow();
    }
}
