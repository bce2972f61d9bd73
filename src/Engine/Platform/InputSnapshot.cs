using System.Numerics;

namespace Engine.Platform;

/// <summary>Pointer buttons. Left is the primary pointer.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

/// <summary>
/// The input of one frame as the device reported it. Positions are screen pixels with the origin at the
/// bottom-left; the backend converts from its own convention.
/// </summary>
public struct InputSnapshot
{
    public Vector2 PointerPosition;

    /// <summary>Bit n set: button n is held.</summary>
    public int ButtonsDown;

    /// <summary>Bit n set: button n went down this frame.</summary>
    public int ButtonsPressed;

    /// <summary>Bit n set: button n went up this frame.</summary>
    public int ButtonsReleased;

    /// <summary>Wheel steps this frame, positive away from the player.</summary>
    public float Scroll;

    /// <summary>The device back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed;

    /// <summary>Bit n set: a letter or digit key went down this frame; digits 0 to 9 are bits 0 to 9, letters A to Z bits 10 to 35.</summary>
    public ulong KeysPressed;

    /// <summary>The bit of <see cref="KeysPressed"/> for a digit or letter (any case); -1 for other characters.</summary>
    public static int KeyBit(char key) => key switch
    {
        >= '0' and <= '9' => key - '0',
        >= 'A' and <= 'Z' => 10 + key - 'A',
        >= 'a' and <= 'z' => 10 + key - 'a',
        _ => -1,
    };

    /// <summary>Whether the digit or letter key <paramref name="key"/> went down this frame.</summary>
    public readonly bool WasKeyPressed(char key) => KeyBit(key) is var bit and >= 0 && (KeysPressed & (1UL << bit)) != 0;

    public readonly bool IsDown(PointerButton button) => (ButtonsDown & (1 << (int)button)) != 0;

    public readonly bool WasPressed(PointerButton button) => (ButtonsPressed & (1 << (int)button)) != 0;

    public readonly bool WasReleased(PointerButton button) => (ButtonsReleased & (1 << (int)button)) != 0;
}
