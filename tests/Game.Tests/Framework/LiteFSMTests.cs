/*
 * Pins down when LiteFSM acts on a state request and what its states remember. Setting nextState
 * only files the request; the following Update exits the old state and enters the new one, whose
 * own updates start with the call after that. The results are read from logs written by the state
 * callbacks, from the state's counters, and from a LiteStateMachine whose Translate can interrupt
 * the active state.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class LiteFSMTests
{
    /// <summary>
    /// Builds a fresh machine whose states A and B write their callbacks into the returned log; no
    /// state is entered before a request and an update.
    /// </summary>
    private static (LiteFSM Fsm, List<string> Log) Make()
    {
        var log = new List<string>();
        var fsm = new LiteFSM();
        foreach (var name in new[] { "A", "B" })
        {
            fsm.Add(name,
                s => log.Add($"enter {s.Name} from {s.LastState ?? "none"}"),
                s => log.Add($"update {s.Name} {s.LoopTimes}"),
                s => log.Add($"exit {s.Name}"));
        }

        return (fsm, log);
    }

    // Each script is a list of actions: "A"/"B"/"none" requests, "u" an update, "lock"/"unlock".
    [Theory]
    [InlineData("A u u", "enter A from none | update A 1")]
    [InlineData("A u B u u", "enter A from none | exit A | enter B from A | update B 1")]
    [InlineData("A u A u", "enter A from none | update A 1")]
    [InlineData("A u B A u", "enter A from none | update A 1")]
    [InlineData("A u none u", "enter A from none | exit A")]
    [InlineData("lock A u unlock u", "")]
    [InlineData("lock A u none", "")]
    [InlineData("A B u", "enter B from none")]
    public void Requests_are_performed_at_the_next_update(string script, string expected)
    {
        // In "A u B u u" the first update enters A without updating it, the second exits A and
        // enters B, and the third updates B. In "A u B A u" the later request replaces the earlier
        // one, and A, being active already, is simply updated. A request made under the lock is
        // dropped, not kept for the unlock.
        var (fsm, log) = Make();
        foreach (var action in script.Split(' '))
        {
            switch (action)
            {
                case "u": fsm.Update(0.5f); break;
                case "lock": fsm.StateLocked = true; break;
                case "unlock": fsm.StateLocked = false; break;
                case "none": fsm.nextState = null; break;
                default: fsm.nextState = action; break;
            }
        }

        Assert.Equal(expected, string.Join(" | ", log));
    }

    [Fact]
    public void A_request_made_during_exit_is_lost_and_one_made_during_entry_waits()
    {
        var fsm = new LiteFSM();
        var entered = new List<string>();
        // A's exit runs while the change to B is under way, and its request for C must not divert
        // that change.
        fsm.Add("A", s => entered.Add("A"), null, s => fsm.nextState = "C");
        fsm.Add("B", s => { entered.Add("B"); fsm.nextState = "C"; }, null, null);
        fsm.Add("C", s => entered.Add("C"), null, null);
        fsm.nextState = "A";
        fsm.Update(0f);
        fsm.nextState = "B";
        fsm.Update(0f);
        Assert.Equal(["A", "B"], entered);
        Assert.Equal("C", fsm.nextState);
        fsm.Update(0f);
        Assert.Equal(["A", "B", "C"], entered);
    }

    [Fact]
    public void Tick_time_adds_up_and_restarts_on_entry()
    {
        var (fsm, _) = Make();
        fsm.nextState = "A";
        fsm.Update(0f);
        // The entering update adds nothing, so three updates of 0.5 give 1.5.
        for (var i = 0; i < 3; i++)
            fsm.Update(0.5f);
        var a = fsm.activeState!;
        Assert.Equal(1.5f, a.TickTime, 3);
        Assert.Equal(3, a.LoopTimes);
        Assert.Equal(0.5f, a.DeltaTime);
        fsm.nextState = "B";
        fsm.Update(0f);
        fsm.nextState = "A";
        fsm.Update(0f);
        // The same state object serves the second entry, so its old 1.5 must be gone.
        Assert.Equal(0f, a.TickTime);
        Assert.Equal("B", a.LastState);
    }

    [Fact]
    public void Interrupting_self_re_enters_the_state_at_the_next_update()
    {
        using var t = GameTestHost.Create();
        var machine = new Machine();
        machine.Initialize();
        machine.Translate("A", false);
        machine.Update(0f);
        machine.Translate("A", false);
        machine.Update(0f);
        Assert.Equal(["enter A"], machine.Log);

        // Interrupting leaves the machine with no active state until the next update, which is why
        // the re-entered A has no LastState to report.
        machine.Translate("A", true);
        Assert.Equal(["enter A", "exit A"], machine.Log); // exited at once
        Assert.Null(machine.mMainFSM.activeState);
        machine.Update(0f);
        Assert.Equal(["enter A", "exit A", "enter A"], machine.Log);
        Assert.Null(machine.mMainFSM.activeState!.LastState);
    }

    private sealed class Machine : LiteStateMachine
    {
        public List<string> Log { get; } = [];

        public override void Initialize()
        {
            base.Initialize();
            mMainFSM.Add("A", s => Log.Add("enter A"), null, s => Log.Add("exit A"));
        }
    }
}
