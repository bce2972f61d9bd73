/*
 * Checks the order of work within one frame and the rate of fixed steps. The order test has system
 * probes, behaviour hooks, a routine, an invoke, a posted action and a destroy all write to one
 * shared list, then compares that list after a single step. The rate test counts FixedUpdate calls
 * over known frame lengths.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using TestSupport;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_the_documented_order()
    {
        using var t = new TestHost();
        var log = new List<string>();
        // One probe per enum value logs the phase name, which covers phases that PhaseProbe has no
        // hook for, such as Tweens and Layout.
        foreach (var phase in Enum.GetValues<FramePhase>())
            t.Host.AddSystem(phase, new Probe(() => log.Add(phase.ToString())));
        var probe = new GameObject(t.Host, "Probe").AddComponent<PhaseProbe>();
        probe.Log = log;
        t.Step(); // Start, and the routines arm
        probe.Arm();
        // Drops whatever the first frame and the arming logged, so the list holds one frame only.
        log.Clear();
        var doomed = new GameObject(t.Host, "Doomed").AddComponent<DestroyLogger>();
        doomed.Log = log;
        doomed.GameObject.Destroy();
        t.Host.MainThread.Post(() => log.Add("MainThread"));

        // At 50 Hz a fixed step is 0.02 s, so this frame has room for one FixedUpdate.
        t.Step(0.02f);

        Assert.Equal(
            ["MainThread", "Input", "FixedUpdate", "Update", "Routine", "Invoke", "Tweens", "Animators", "LateUpdate", "Layout", "Render", "EndOfFrame", "OnDestroy"],
            log);
    }

    [Fact]
    public void Fixed_steps_run_at_50_hz_and_a_hitch_is_clamped()
    {
        using var t = new TestHost();
        var counter = new GameObject(t.Host, "C").AddComponent<FixedCounter>();
        t.Step(); // Start
        // Ten frames of 0.01 s make 0.1 s, which is 5 steps of 0.02 s.
        t.Step(10, 0.01f);
        Assert.Equal(5, counter.Steps);
        t.Step(5f); // clamped to a third of a second
        // A third of a second holds 16.67 steps, so 16 or 17 run depending on the time left over
        // from before.
        Assert.InRange(counter.Steps, 5 + 16, 5 + 17);
    }

    private sealed class Probe(Action action) : IFrameSystem
    {
        public void Run(EngineHost host) => action();
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    private sealed class DestroyLogger : Behaviour
    {
        public List<string> Log { get; set; } = [];

        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    private sealed class PhaseProbe : Behaviour
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Keeps the hooks silent until Arm.
        /// </summary>
        private bool _armed;

        public void Arm()
        {
            _armed = true;
            StartRoutine(Frames());
            Invoke(nameof(Invoked), 0f);
        }

        private IEnumerator Frames()
        {
            // The routine runs to this yield when it is started, so the entry below is written by
            // the next frame's routine phase.
            yield return null;
            Log.Add("Routine");
            yield return WaitEndOfFrame.Instance;
            Log.Add("EndOfFrame");
        }

        private void Invoked() => Log.Add("Invoke");

        protected internal override void FixedUpdate()
        {
            if (_armed)
                Log.Add("FixedUpdate");
        }

        protected internal override void Update()
        {
            if (_armed)
                Log.Add("Update");
        }

        protected internal override void LateUpdate()
        {
            if (_armed)
                Log.Add("LateUpdate");
        }
    }
}
