using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;
using RlMouse = Raylib_cs.MouseButton;

namespace Engine.RaylibBackend;

/// <summary>
/// Mouse and keyboard as Raylib collected them at the last present. Button presses and releases come from the X11
/// event queue where there is one, so none between two frames is lost; elsewhere from Raylib's per-frame state.
/// Escape is the device back key.
/// </summary>
public sealed class RaylibInput : IInputDevice, IDisposable
{
    private static readonly (PointerButton Engine, RlMouse Raylib)[] Buttons =
    [
        (PointerButton.Left, RlMouse.Left),
        (PointerButton.Right, RlMouse.Right),
        (PointerButton.Middle, RlMouse.Middle),
    ];

    private readonly PointerButtonQueue _buttons = new();
    private readonly X11ButtonEvents? _x11Buttons;

    internal RaylibInput()
    {
        _x11Buttons = X11ButtonEvents.TryStart(_buttons);
    }

    public InputSnapshot Read()
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = RaylibSpace.FlipY(Rl.GetMousePosition(), Rl.GetScreenHeight()),
            Scroll = Rl.GetMouseWheelMove(),
            BackPressed = Rl.IsKeyPressed(RlKey.Escape),
        };
        if (_x11Buttons is null)
            QueueRaylibButtonChanges();
        _buttons.TakeFrame(ref snapshot);

        for (var i = 0; i < 10; i++)
        {
            if (Rl.IsKeyPressed(RlKey.Zero + i))
                snapshot.KeysPressed |= 1UL << i;
        }

        for (var i = 0; i < 26; i++)
        {
            if (Rl.IsKeyPressed(RlKey.A + i))
                snapshot.KeysPressed |= 1UL << (10 + i);
        }

        return snapshot;
    }

    public void Dispose() => _x11Buttons?.Dispose();

    private void QueueRaylibButtonChanges()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Rl.IsMouseButtonPressed(Buttons[i].Raylib))
                _buttons.Press(Buttons[i].Engine);
            if (Rl.IsMouseButtonReleased(Buttons[i].Raylib))
                _buttons.Release(Buttons[i].Engine);
        }
    }
}
