namespace Engine.Platform;

/// <summary>Reports what the player did since the last frame.</summary>
public interface IInputDevice
{
    /// <summary>Called once at the start of each frame's input phase.</summary>
    InputSnapshot Read();
}
