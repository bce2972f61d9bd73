using System.Numerics;
using Engine.Platform;

namespace Window.Bench;

/// <summary>
/// The window's own input device with the pointer taken over by the benchmark: keys, wheel and back key are read from
/// the real device every frame as in play, while position and left-button presses are the script's, fed through the
/// same button queue the real device uses.
/// </summary>
internal sealed class ScriptedPointer(IInputDevice device) : IInputDevice
{
    private readonly PointerButtonQueue _buttons = new();

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    public void Press() => _buttons.Press(PointerButton.Left);

    public void Release() => _buttons.Release(PointerButton.Left);

    public InputSnapshot Read()
    {
        var snapshot = device.Read();
        snapshot.PointerPosition = Position;
        _buttons.TakeFrame(ref snapshot);
        return snapshot;
    }
}
