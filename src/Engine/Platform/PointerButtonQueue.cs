namespace Engine.Platform;

/// <summary>
/// A device's button presses and releases in the order they happened, handed out a frame at a time so that none is
/// lost: a press and a release between two frames (a touchpad tap) make one frame's press and release, which the UI
/// takes as a click, and a second tap in the same gap waits for the next frame. Main thread only.
/// </summary>
public sealed class PointerButtonQueue
{
    private readonly Queue<(PointerButton Button, bool Down)> _events = new();
    private int _held;

    /// <summary>Bit n set: button n is held, after the presses and releases handed out so far.</summary>
    public int Held => _held;

    public void Press(PointerButton button) => _events.Enqueue((button, true));

    public void Release(PointerButton button) => _events.Enqueue((button, false));

    /// <summary>
    /// Fills the snapshot's buttons with the next presses and releases that one frame can tell apart: per button a
    /// press, a release, or a press then a release. The first that does not fit, and all after it, wait for the next
    /// frame, so the order across buttons holds. A press of a held button or a release of a free one changes nothing.
    /// </summary>
    public void TakeFrame(ref InputSnapshot snapshot)
    {
        var pressed = 0;
        var released = 0;
        while (_events.TryPeek(out var next))
        {
            var bit = 1 << (int)next.Button;
            var changes = next.Down ? (_held & bit) == 0 : (_held & bit) != 0;
            if (changes && ((released & bit) != 0 || (next.Down && (pressed & bit) != 0)))
                break;
            _events.Dequeue();
            if (!changes)
                continue;
            if (next.Down)
            {
                pressed |= bit;
                _held |= bit;
            }
            else
            {
                released |= bit;
                _held &= ~bit;
            }
        }

        snapshot.ButtonsPressed = pressed;
        snapshot.ButtonsReleased = released;
        snapshot.ButtonsDown = _held;
    }
}
