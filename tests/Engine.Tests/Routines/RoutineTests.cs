/*
 * Checks routines, which are iterators that a behaviour owns and the host advances frame by frame.
 * Make supplies the host, an owner object and an empty log, and Steps is the usual routine,
 * writing to the log as it advances. Tests start a routine, step a known number of frames and
 * compare the log, so both the order and the frame of each resume are pinned. Each test takes over
 * the TestHost from Make and disposes it through "using var _ = t".
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour;

    private static (TestHost T, Host H, List<string> Log) Make()
    {
        var t = new TestHost();
        return (t, new GameObject(t.Host, "Owner").AddComponent<Host>(), []);
    }

    /// <summary>
    /// Logs before each wait and once more after the last, so a count of 2 gives step0 in the start
    /// call, then step1 and done after one resume each. The same wait object is yielded every time.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add("step" + i);
            yield return wait;
        }

        log.Add("done");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var (t, h, log) = Make();
        using var _ = t;
        var routine = h.StartRoutine(Steps(log, null));
        Assert.Equal(["step0"], log);
        Assert.False(routine.IsFinished);
        t.Step();
        Assert.Equal(["step0", "step1"], log);
        t.Step();
        Assert.True(routine.IsFinished);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    [InlineData("stop all")]
    public void A_routine_ends_with_its_host(string how)
    {
        var (t, h, log) = Make();
        using var _ = t;
        // Left alone, it would log step1 to step4 and then done over the five frames below, so a
        // log of only step0 shows that it stopped.
        var routine = h.StartRoutine(Steps(log, null, 5));
        switch (how)
        {
            case "deactivate": h.GameObject.SetActive(false); break;
            case "destroy": h.GameObject.Destroy(); break;
            case "stop": h.StopRoutine(routine); break;
            case "stop all": h.StopAllRoutines(); break;
        }

        t.Step(3);
        // Making the object active again must not revive a routine that ended when it was
        // deactivated.
        h.GameObject.SetActive(true);
        t.Step(2);

        Assert.Equal(["step0"], log);
        Assert.True(routine.IsFinished);
    }

    /// <summary>
    /// Waits come as delegates so that each test run builds its own object. The last number is the
    /// frame on which the routine resumes: 0.1 s at 60 frames per second is 6 frames.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> Waits => new()
    {
        { "next frame", () => null, 1 },
        { "3 frames", () => new WaitFrames(3), 3 },
        { "0.1 scaled s at 60 fps", () => new WaitSeconds(0.1f), 6 },
        { "0.1 real s at 60 fps", () => new WaitRealSeconds(0.1f), 6 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_on_the_expected_frame(string name, Func<object?> wait, int frames)
    {
        var (t, h, log) = Make();
        using var _ = t;
        h.StartRoutine(Steps(log, wait(), 1));
        // Stops one frame short to catch an early resume, then takes the last frame to catch a
        // late one. For a one-frame wait this is Step(0), which must advance nothing.
        t.Step(frames - 1);
        Assert.True(log.Count == 1, name + " resumed early");
        t.Step();
        Assert.Equal(["step0", "done"], log);
    }

    [Fact]
    public void Scaled_waits_stand_still_while_time_is_frozen_and_real_waits_do_not()
    {
        var (t, h, log) = Make();
        using var _ = t;
        var scaled = new List<string>();
        h.StartRoutine(Steps(scaled, new WaitSeconds(0.05f), 1));
        h.StartRoutine(Steps(log, new WaitRealSeconds(0.05f), 1));
        // Set after both routines have started, so it must affect a wait already under way. Ten
        // frames are well past the three that 0.05 s takes at 60 per second.
        t.Host.Time.TimeScale = 0f;
        t.Step(10);
        Assert.Equal(["step0"], scaled);
        Assert.Equal(["step0", "done"], log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_rendering_once_per_frame()
    {
        var (t, h, log) = Make();
        using var _ = t;
        var render = new Probe(() => log.Add("render"));
        // The probe marks the moment of rendering in the same log, which makes the order within a
        // frame visible.
        t.Host.AddSystem(FramePhase.Render, render);
        h.StartRoutine(Steps(log, WaitEndOfFrame.Instance, 2));
        t.Step();
        t.Step();
        // Step0 comes from the start call. Each frame then renders first and resumes the routine
        // afterwards.
        Assert.Equal(["step0", "render", "step1", "render", "done"], log);
    }

    [Fact]
    public void Conditions_operations_tasks_and_routines_can_be_awaited()
    {
        var (t, h, log) = Make();
        using var _ = t;
        var flag = false;
        var tcs = new TaskCompletionSource();
        t.Host.Scenes.Register("Empty", _ => { });
        var load = t.Host.Scenes.LoadAsync("Empty", LoadSceneMode.Additive);
        // Started before the sequence and finished within the first two frames, so the sequence
        // later waits on a routine that has already ended and must pass straight on.
        var inner = h.StartRoutine(Steps([], new WaitFrames(2), 1));

        h.StartRoutine(Sequence());
        IEnumerator Sequence()
        {
            yield return new WaitUntil(() => flag);
            log.Add("condition");
            yield return load;
            log.Add("load " + load.IsDone);
            yield return tcs.Task;
            log.Add("task");
            yield return inner;
            log.Add("routine " + inner.IsFinished);
            yield return Nested();
            log.Add("after nested");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield break;
        }

        // The flag is still false, so the sequence is held at its first wait even though the scene
        // load and the inner routine can complete meanwhile.
        t.Step(2);
        Assert.Empty(log);
        flag = true;
        tcs.SetResult();
        t.Step(4);
        Assert.Equal(["condition", "load True", "task", "routine True", "nested", "after nested"], log);
    }

    [Fact]
    public void A_failing_step_ends_only_that_routine()
    {
        var (t, h, log) = Make();
        using var _ = t;
        t.ExpectError("Routine on 'Owner'.*broken");
        // Passes its first step and throws on the next frame, while the second routine on the same
        // owner must still run to its end.
        h.StartRoutine(Failing());
        h.StartRoutine(Steps(log, null, 3));
        t.Step(4);
        Assert.Equal(["step0", "step1", "step2", "done"], log);
        Assert.Single(t.Errors);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        var (t, h, log) = Make();
        using var _ = t;
        t.ExpectError("Routine not started");
        h.GameObject.SetActive(false);
        // A refused start still returns a routine, already finished, so callers need no null
        // check. The iterator's body never runs, which is why step0 is missing.
        var routine = h.StartRoutine(Steps(log, null));
        Assert.True(routine.IsFinished);
        Assert.Empty(log);
    }

    private sealed class Probe(Action action) : IFrameSystem
    {
        public void Run(EngineHost host) => action();
    }
}
