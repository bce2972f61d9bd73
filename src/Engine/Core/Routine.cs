using System.Collections;

namespace Engine.Core;

/// <summary>A running timed routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Frames.Push(steps);
    }

    public Behaviour Owner { get; }

    /// <summary>True once it finished, failed or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    // What it waits for, and from when.
    internal object? Waiting;
    internal long StepFrame;
    internal bool SteppedAtEndOfFrame;
    internal double ResumeAt;
    internal long ResumeFrame;

    public void Stop()
    {
        IsFinished = true;
        Frames.Clear();
        Waiting = null;
    }
}
