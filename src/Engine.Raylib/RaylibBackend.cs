using Engine.Platform;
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
    private bool _disposed;

    /// <summary>Opens the window; throws when no window can be opened (for example without a display).</summary>
    public RaylibBackend(int width, int height, string title)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (X11DisplayCheck.Problem() is { } problem)
            throw new InvalidOperationException($"Cannot open the game window: {problem}.");
        Rl.SetTraceLogLevel(RlLogLevel.Warning);
        Rl.SetConfigFlags(RlConfig.ResizableWindow);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("Cannot open the game window; the lines above from the window library say why.");

        // Escape is the back key for the game to handle, not a way out of the program.
        Rl.SetExitKey(RlKey.Null);
        Rl.SetTargetFPS(TargetFramesPerSecond);
        _renderer = new RaylibRenderer();
        Window = new RaylibWindow(_renderer);
        Input = new RaylibInput();
    }

    public IWindow Window { get; }

    public IInputDevice Input { get; }

    public IRenderer Renderer => _renderer;

    public bool HasGpu => true;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
        Rl.CloseWindow();
    }
}
