namespace Engine.Animation;

/// <summary>
/// What a layer plays: a state, how far into it and how long it is. <see cref="NormalizedTime"/> counts passes
/// (1.5 is halfway through the second pass of a looping clip; a finished clip that does not loop keeps growing
/// past 1). The default value (hash 0) means "no state", as for the next state outside a transition.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float clipSeconds)
    {
        FullPathHash = state.FullPathHash;
        ShortNameHash = state.ShortNameHash;
        var length = state.LengthSeconds;
        NormalizedTime = length > 0f ? clipSeconds / length : 1f;
        Speed = state.Speed;
        LengthSeconds = state.Speed == 0f ? length : length / MathF.Abs(state.Speed);
        IsLooping = state.Clip?.IsLooping ?? false;
    }

    public int FullPathHash { get; }

    public int ShortNameHash { get; }

    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass at the state's speed.</summary>
    public float LengthSeconds { get; }

    public float Speed { get; }

    public bool IsLooping { get; }

    /// <summary>True when <paramref name="name"/> is this state's short name or its full path ("Base Layer.Enter").</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return FullPathHash != 0 && (hash == FullPathHash || hash == ShortNameHash);
    }
}
