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

    public readonly bool IsDown(PointerButton button) => (ButtonsDown & (1 << (int)button)) != 0;

    public readonly bool WasPressed(PointerButton button) => (ButtonsPressed & (1 << (int)button)) != 0;

    public readonly bool WasReleased(PointerButton button) => (ButtonsReleased & (1 << (int)button)) != 0;
}
