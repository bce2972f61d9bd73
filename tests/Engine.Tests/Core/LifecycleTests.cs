/*
 * Checks when behaviours receive their lifecycle hooks and application events. The main test plays
 * small text scripts: Run carries out each step on a parent and child, Recorder notes the hooks in
 * the host's journal, and the journal is joined per step and compared with the expected text. The
 * other tests use small private behaviours or the journal directly to check creation in a finished
 * tree, Start before Update, errors inside a hook, and focus, pause and quit.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    // Scripts run against a parent "P" with a child "C"; each step's hooks are joined by " | ".
    [Theory]
    [InlineData("add P; add C; step", "P.OnCreate P.OnEnable | C.OnCreate C.OnEnable | P.Start C.Start")]
    [InlineData("deactivate P; add P; add C; activate P; step", " |  |  | P.OnCreate P.OnEnable C.OnCreate C.OnEnable | P.Start C.Start")]
    [InlineData("add P; add C; deactivate P; activate P", "P.OnCreate P.OnEnable | C.OnCreate C.OnEnable | P.OnDisable C.OnDisable | P.OnEnable C.OnEnable")]
    [InlineData("add C; deactivate C; step; activate C; step", "C.OnCreate C.OnEnable | C.OnDisable |  | C.OnEnable | C.Start")]
    [InlineData("add C; disable C; enable C", "C.OnCreate C.OnEnable | C.OnDisable | C.OnEnable")]
    [InlineData("add P; add C; destroy P; step", "P.OnCreate P.OnEnable | C.OnCreate C.OnEnable |  | P.OnDisable C.OnDisable P.OnDestroy C.OnDestroy")]
    [InlineData("deactivate P; add P; add C; destroy P; step", " |  |  |  | ")]
    [InlineData("deactivate P; add C; disable C; activate P; enable C", " |  |  | C.OnCreate | C.OnEnable")]
    [InlineData("add C; destroy C; step", "C.OnCreate C.OnEnable |  | C.OnDisable C.OnDestroy")]
    [InlineData("add C; reparent C to root; deactivate P", "C.OnCreate C.OnEnable |  | ")]
    [InlineData("deactivate P; add C; reparent C to root", " |  | C.OnCreate C.OnEnable")]
    public void Hooks_run_in_the_documented_order(string script, string expected)
    {
        using var t = new TestHost();
        // The journal is one list per host, so this reference keeps seeing new entries after each
        // Clear.
        var journal = Recorder.JournalOf(t.Host);
        var p = new GameObject(t.Host, "P");
        var c = new GameObject(t.Host, "C", p);
        var steps = new List<string>();
        foreach (var step in script.Split("; "))
        {
            // Emptied before each step so that hooks are credited to the step that caused them. A
            // step without hooks adds an empty string: "add C; destroy C; step" has a blank middle
            // part because the destroy waits for the end of the frame.
            journal.Clear();
            Run(t, step, p, c);
            steps.Add(string.Join(' ', journal));
        }

        Assert.Equal(expected, string.Join(" | ", steps));
    }

    /// <summary>
    /// Turns one script step into a call. P and C name the objects, while enabling, disabling and
    /// "destroy C" act on the Recorder component; "destroy P" takes the whole object with its
    /// child.
    /// </summary>
    private static void Run(TestHost t, string step, GameObject p, GameObject c)
    {
        switch (step)
        {
            case "add P": p.AddComponent<Recorder>(); break;
            case "add C": c.AddComponent<Recorder>(); break;
            case "activate P": p.SetActive(true); break;
            case "deactivate P": p.SetActive(false); break;
            case "activate C": c.SetActive(true); break;
            case "deactivate C": c.SetActive(false); break;
            case "enable C": c.GetComponent<Recorder>()!.Enabled = true; break;
            case "disable C": c.GetComponent<Recorder>()!.Enabled = false; break;
            case "destroy P": p.Destroy(); break;
            case "destroy C": c.GetComponent<Recorder>()!.Destroy(); break;
            case "reparent C to root": c.SetParent(null); break;
            case "step": t.Step(); break;
            // A misspelt step fails the test instead of passing as a step without hooks.
            default: throw new ArgumentException(step);
        }
    }

    [Fact]
    public void Instantiating_a_built_tree_runs_creation_hooks_after_the_whole_tree_exists()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        // Made inactive before anything is added, so the creation hooks are held back until the
        // tree is complete.
        root.SetActive(false);
        var child = new GameObject(t.Host, "Child", root);
        var seen = root.AddComponent<SeesChild>();
        child.AddComponent<Recorder>();
        Assert.False(seen.SawChildRecorder);

        root.SetActive(true);

        // Root's hook runs before its child's hooks, yet it already finds the child and its
        // Recorder. Find skips inactive objects, so the whole tree must be active before the first
        // hook runs.
        Assert.True(seen.SawChildRecorder);
    }

    private sealed class SeesChild : Behaviour
    {
        public bool SawChildRecorder { get; private set; }

        protected internal override void OnCreate() =>
            SawChildRecorder = GameObject.Find("Child")?.GetComponent<Recorder>() is not null;
    }

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        using var t = new TestHost();
        var obj = new GameObject(t.Host, "A");
        obj.AddComponent<Recorder>().RecordUpdates = true;
        var journal = Recorder.JournalOf(t.Host);
        // Removes the OnCreate and OnEnable entries written when the component was added.
        journal.Clear();

        // Start shares the first frame with the first Update, so three frames give one Start and
        // three Updates.
        t.Step(3);

        Assert.Equal(["A.Start", "A.Update", "A.Update", "A.Update"], journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestHost();
        // Announces the error as a pattern before the step that raises it.
        t.ExpectError("Update of Bad.*boom");
        new GameObject(t.Host, "Bad").AddComponent<Throws>();
        var good = new GameObject(t.Host, "Good").AddComponent<Recorder>();
        good.RecordUpdates = true;

        t.Step();

        // The exception ends only the hook that threw it: Good still gets its Update in that
        // frame, and one error is logged.
        Assert.Contains("Good.Update", Recorder.JournalOf(t.Host));
        Assert.Single(t.Errors);
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Focus_pause_and_quit_reach_live_behaviours()
    {
        using var t = new TestHost();
        var probe = new GameObject(t.Host, "A").AddComponent<AppEvents>();
        var sleeping = new GameObject(t.Host, "B").AddComponent<AppEvents>();
        sleeping.GameObject.SetActive(false);

        t.Host.SetFocus(false);
        t.Host.SetPause(true);
        // Repeats the current state, so no second pause event may arrive.
        t.Host.SetPause(true);
        t.Host.Quit();

        Assert.Equal(["focus False", "pause True", "quit"], probe.Seen);
        // Inactive objects get none of these events.
        Assert.Empty(sleeping.Seen);
        Assert.True(t.Host.HasQuit);
    }

    private sealed class AppEvents : Behaviour
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnFocusChanged(bool hasFocus) => Seen.Add("focus " + hasFocus);

        protected internal override void OnPauseChanged(bool isPaused) => Seen.Add("pause " + isPaused);

        protected internal override void OnQuit() => Seen.Add("quit");
    }
}
