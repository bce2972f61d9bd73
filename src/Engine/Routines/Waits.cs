namespace Engine.Routines;

/// <summary>
/// Things a routine can yield. Besides these: <c>null</c> (the next frame), an <see cref="Scenes.AsyncOperation"/>,
/// a <see cref="Task"/>, another <see cref="Core.Routine"/> (until it ends) or an <see cref="System.Collections.IEnumerator"/>
/// (run nested, first step at once).
/// </summary>
public abstract class Wait
{
    private protected Wait() { }
}

/// <summary>Resumes after this many frames.</summary>
public sealed class WaitFrames(int frames) : Wait
{
    public int Frames { get; } = frames;
}

/// <summary>Resumes after this many scaled seconds.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after this many real seconds; not affected by the time scale or pauses.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes at the end of the current frame, after rendering.</summary>
public sealed class WaitEndOfFrame : Wait
{
    /// <summary>Shared: the wait carries no state.</summary>
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resumes in the first frame in which the condition holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
