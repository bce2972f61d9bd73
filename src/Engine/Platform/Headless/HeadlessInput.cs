using System.Numerics;

namespace Engine.Platform.Headless;

/// <summary>
/// Scripted input: tests move the pointer and press buttons between frames; each frame's read reports
/// the presses and releases since the previous read, like a real device (a second tap between two frames is
/// reported on the next).
/// </summary>
public sealed class HeadlessInput : IInputDevice
{
    private readonly PointerButtonQueue _buttons = new();
    private InputSnapshot _pending;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition
    {
        get => _pending.PointerPosition;
        set => _pending.PointerPosition = value;
    }

    public void Press(PointerButton button = PointerButton.Left) => _buttons.Press(button);

    public void Release(PointerButton button = PointerButton.Left) => _buttons.Release(button);

    public void PressBack() => _pending.BackPressed = true;

    /// <summary>A digit or letter key goes down (and up) before the next frame.</summary>
    public void PressKey(char key) =>
        _pending.KeysPressed |= 1UL << (InputSnapshot.KeyBit(key) is var bit and >= 0 ? bit : throw new ArgumentException($"'{key}' is not a digit or letter key.", nameof(key)));

    public void ScrollBy(float steps) => _pending.Scroll += steps;

    public InputSnapshot Read()
    {
        var snapshot = _pending;
        _buttons.TakeFrame(ref snapshot);
        _pending = new InputSnapshot { PointerPosition = snapshot.PointerPosition };
        return snapshot;
    }
}
