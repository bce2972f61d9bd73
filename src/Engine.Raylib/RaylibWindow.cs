using Engine.Platform;
using Rl = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>The desktop window. Presenting also paces the loop to the target frame rate and polls events.</summary>
public sealed class RaylibWindow : IWindow
{
    private readonly RaylibRenderer _renderer;
    private bool _closeRequested;
    private int _targetFramesPerSecond = RaylibBackend.TargetFramesPerSecond;

    internal RaylibWindow(RaylibRenderer renderer) => _renderer = renderer;

    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    /// <summary>Raylib reports the close button for one poll only; once seen it stays requested.</summary>
    public bool CloseRequested => _closeRequested;

    public bool IsFocused => Rl.IsWindowFocused();

    public bool IsMinimized => Rl.IsWindowMinimized();

    public int TargetFramesPerSecond
    {
        get => _targetFramesPerSecond;
        set
        {
            _targetFramesPerSecond = value;
            Rl.SetTargetFPS(Math.Max(0, value));
        }
    }

    public string ClipboardText
    {
        get => Rl.GetClipboardText_() ?? "";
        set => Rl.SetClipboardText(value);
    }

    public void Present()
    {
        _renderer.Present();
        _closeRequested |= Rl.WindowShouldClose();
    }
}
