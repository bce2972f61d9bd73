namespace Engine.Animation;

/// <summary>
/// Keyframed changes of named descendants over <see cref="LengthSeconds"/>, with events at set times.
/// Loaded from a ".clip.yaml" file; shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float lengthSeconds, bool isLooping, IReadOnlyList<AnimationTrack> tracks, IReadOnlyList<AnimationEvent> events)
    {
        Name = name;
        LengthSeconds = Math.Max(0f, lengthSeconds);
        IsLooping = isLooping;
        Tracks = tracks;
        Events = [.. events.OrderBy(static e => e.TimeSeconds)];
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public override string ToString() => Name;
}

/// <summary>A method called by name on the animator's object when its clip passes <see cref="TimeSeconds"/>.</summary>
public sealed record AnimationEvent(float TimeSeconds, string FunctionName, object? Argument);
