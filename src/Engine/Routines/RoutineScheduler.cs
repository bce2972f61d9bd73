/*
 * Keeps every started routine in one list and advances it by calling MoveNext until it yields
 * something to wait for. Start runs the first step at once; after that RunFramePhase and
 * RunEndOfFramePhase decide which routines are due and hand them to Step, which passes each
 * yielded value to Arm. Step stamps the frame and phase on the routine, and both passes compare
 * those stamps to avoid resuming it too early. Finished routines stay listed until the
 * end-of-frame pass removes them, so indexes hold while a pass is running.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Routines;

/// <summary>
/// Resumes the timed routines of one host: once per frame after Update (frame, second and condition
/// waits), and again after rendering (end-of-frame waits). Routines resume in the order they started.
/// A wait never resumes in the phase that set it.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _routines = [];
    private bool _inEndOfFrame;

    public RoutineScheduler(EngineHost host) => _host = host;

    /// <summary>
    /// Includes routines that have finished since the last end-of-frame pass.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (owner.IsDying || !owner.GameObject.ActiveInHierarchy)
        {
            _host.Log.Error($"Routine not started: '{owner.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a routine started from inside that step lands behind
        // it.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    public void StopAll(GameObject owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished && r.Owner.GameObject == owner)
                r.Stop();
        }
    }

    /// <summary>The after-Update pass.</summary>
    public void RunFramePhase()
    {
        _inEndOfFrame = false;
        var frame = _host.Time.FrameCount;
        // Routines started by a step are appended beyond this count; they have already had their
        // first step in Start.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished && r.StepFrame < frame && !r.Owner.IsDying && IsReady(r, frame))
                Step(r);
        }
    }

    /// <summary>The after-render pass; also drops finished routines.</summary>
    public void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        var frame = _host.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A wait set after Update in frame 5 resumes at the end of frame 5; one set at the end
            // of frame 5 resumes at the end of frame 6.
            if (!r.IsFinished && r.Waiting is WaitEndOfFrame && !(r.StepFrame == frame && r.SteppedAtEndOfFrame) && !r.Owner.IsDying)
                Step(r);
        }

        // Without this reset, a routine started in the next Update would be stamped as an
        // end-of-frame step and miss that frame's end.
        _inEndOfFrame = false;
        _routines.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>
    /// A faulted or cancelled Task also counts as completed, and an unrecognised value waits one
    /// frame, like null.
    /// </summary>
    private bool IsReady(Routine r, long frame) => r.Waiting switch
    {
        null => true,
        WaitEndOfFrame => false,
        WaitFrames => frame >= r.ResumeFrame,
        WaitSeconds => _host.Time.Time >= r.ResumeAt,
        WaitRealSeconds => _host.Time.RealtimeSinceStartup >= r.ResumeAt,
        WaitUntil until => Check(r, until.Condition),
        AsyncOperation operation => operation.IsDone,
        Task task => task.IsCompleted,
        Routine other => other.IsFinished,
        _ => true,
    };

    private bool Check(Routine r, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            // A throwing condition ends only its own routine; the pass goes on with the others.
            _host.Log.Exception(e, $"Routine wait condition on '{r.Owner.Name}'");
            r.Stop();
            return false;
        }
    }

    private void Step(Routine r)
    {
        r.StepFrame = _host.Time.FrameCount;
        r.SteppedAtEndOfFrame = _inEndOfFrame;
        // The stack's top is the innermost nested enumerator; the routine finishes once the stack
        // is empty.
        while (r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, $"Routine on '{r.Owner.Name}'");
                r.Stop();
                return;
            }

            if (r.IsFinished)
                return; // stopped itself from inside the step
            if (!moved)
            {
                r.Frames.Pop();
                continue; // resume the routine that ran this one as nested, in the same step
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }

            Arm(r, yielded);
            return;
        }

        r.IsFinished = true;
    }

    private void Arm(Routine r, object? yielded)
    {
        r.Waiting = yielded;
        switch (yielded)
        {
            case WaitFrames frames:
                // At frame 10, a wait of 3 resumes in frame 13; zero or negative counts become 1,
                // giving frame 11.
                r.ResumeFrame = _host.Time.FrameCount + Math.Max(1, frames.Frames);
                break;
            case WaitSeconds seconds:
                r.ResumeAt = _host.Time.Time + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                r.ResumeAt = _host.Time.RealtimeSinceStartup + seconds.Seconds;
                break;
        }
    }
}
