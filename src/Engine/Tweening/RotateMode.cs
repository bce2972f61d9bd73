namespace Engine.Tweening;

/// <summary>How a rotation tween gets from the current angles to the target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, at most 180 degrees around one axis.</summary>
    Shortest = 0,

    /// <summary>Through the whole difference of the Euler angles, so 720 degrees turns twice.</summary>
    FullTurns = 1,
}
