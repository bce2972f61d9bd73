using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;
using RlMouse = Raylib_cs.MouseButton;

namespace Engine.RaylibBackend;

/// <summary>Mouse and keyboard as Raylib collected them at the last present. Escape is the device back key.</summary>
public sealed class RaylibInput : IInputDevice
{
    private static readonly (PointerButton Engine, RlMouse Raylib)[] Buttons =
    [
        (PointerButton.Left, RlMouse.Left),
        (PointerButton.Right, RlMouse.Right),
        (PointerButton.Middle, RlMouse.Middle),
    ];

    public InputSnapshot Read()
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = RaylibSpace.FlipY(Rl.GetMousePosition(), Rl.GetScreenHeight()),
            Scroll = Rl.GetMouseWheelMove(),
            BackPressed = Rl.IsKeyPressed(RlKey.Escape),
        };
        for (var i = 0; i < Buttons.Length; i++)
        {
            var bit = 1 << (int)Buttons[i].Engine;
            var button = Buttons[i].Raylib;
            if (Rl.IsMouseButtonDown(button))
                snapshot.ButtonsDown |= bit;
            if (Rl.IsMouseButtonPressed(button))
                snapshot.ButtonsPressed |= bit;
            if (Rl.IsMouseButtonReleased(button))
                snapshot.ButtonsReleased |= bit;
        }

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
}
