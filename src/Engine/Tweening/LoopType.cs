namespace Engine.Tweening;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Passes alternate: forwards, then backwards.</summary>
    Yoyo = 1,
}
