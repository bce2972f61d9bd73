/*
 * Spins a TurnTableAction on a bare test host and checks where it rests, how many turns it makes
 * and what it reports. The nested Wheel sets the component's fields and collects the part passed
 * to onRotateFinish; SpinToEnd starts a spin and steps frames until one more report arrives. The
 * later cases call PlayAction and StopAction directly to reach a wheel that is still turning.
 */
using System.Numerics;
using Engine.Core;
using Game.Rewards;
using TestSupport;

namespace Game.Tests.Rewards;

public sealed class TurnTableActionTests
{
    private sealed class Wheel : IDisposable
    {
        /// <summary>
        /// With equal bounds by default, a spin makes exactly three turns unless the case widens
        /// the range.
        /// </summary>
        public Wheel(int parts, int offset = 0, int direction = 1, int minCycles = 3, int maxCycles = 3)
        {
            // All fields are set before the first step, so the component's first frame runs with
            // this case's values.
            Action = new GameObject(Test.Host, "TurnTable").AddComponent<TurnTableAction>();
            (Action.distributeCount, Action.initRotateOffset, Action.rotateDirection) = (parts, offset, direction);
            (Action.cyclesNumMin, Action.cyclesNumMax, Action.actionDurationRange) = (minCycles, maxCycles, new Vector2(2f, 3f));
            Action.onRotateFinish = part => Reports.Add(part);
            Test.Step();
        }

        public TestHost Test { get; } = new();

        public TurnTableAction Action { get; }

        public List<int> Reports { get; } = [];

        /// <summary>The wheel's resting angle in [0, 360).</summary>
        public float Angle => ((Action.Transform.EulerAnglesWorld.Z % 360f) + 360f) % 360f;

        public void SpinToEnd(int part)
        {
            // Reports pile up over several spins, so the wait is for one more than before, not for
            // any at all.
            var before = Reports.Count;
            Action.PlayAction(part);
            Test.StepUntil(() => Reports.Count > before, "the spin to end", maxFrames: 400);
        }

        public void Dispose() => Test.Dispose();
    }

    // parts, offset, direction, turns, part, then the tweened-to angle and where the wheel rests (0..360)
    [Theory]
    [InlineData(6, 0, 1, 3, 2, 1200, 120)]
    [InlineData(6, 0, -1, 3, 2, -1200, 240)]
    [InlineData(7, 0, 1, 3, 6, 1386, 306)]
    [InlineData(7, 0, 1, 3, 0, 1080, 0)]
    [InlineData(8, 30, 1, 4, 0, 1470, 30)]
    [InlineData(8, 30, 1, 4, 7, 1785, 345)]
    [InlineData(8, 30, -1, 4, 0, -1410, 30)]
    [InlineData(8, 30, -1, 4, 7, -1725, 75)]
    [InlineData(8, 0, 1, 6, 7, 2475, 315)]
    public void A_spin_rests_with_its_part_under_the_pointer(int parts, int offset, int direction, int turns, int part, int target, int rest)
    {
        using var w = new Wheel(parts, offset, direction, turns, turns);

        // The target is direction × (turns × 360 + part × part angle) + offset. For 8 parts,
        // offset 30, direction -1, 4 turns and part 7 that is -(1440 + 315) + 30 = -1725, which
        // rests at 75.
        Assert.Equal(target, w.Action.TargetAngle(turns, part));
        w.SpinToEnd(part);

        Assert.Equal([part], w.Reports);
        Assert.Equal(turns, w.Action.mCyclesNum);
        Assert.Equal(rest, w.Angle, 0.01f);
    }

    [Fact]
    public void Seven_parts_are_51_whole_degrees_each()
    {
        using var w = new Wheel(7);

        // 360 / 7 is about 51.43 and is cut to 51, so part 6 rests at 306.
        Assert.Equal(51, w.Action.mEachPartAngle);
    }

    [Fact]
    public void Every_spin_rests_on_its_own_part_whatever_the_spins_before()
    {
        using var w = new Wheel(8, offset: 10, minCycles: 2, maxCycles: 5);

        // Part 7 comes twice running: the rest angle, 10 + 315 = 325, must not build up from the
        // spin before.
        foreach (var part in new[] { 5, 1, 7, 7, 0 })
        {
            w.SpinToEnd(part);
            Assert.Equal((10 + part * 45) % 360, w.Angle, 0.01f);
        }

        Assert.Equal([5, 1, 7, 7, 0], w.Reports);
    }

    [Fact]
    public void Turns_and_durations_are_drawn_within_their_bounds_both_ends_included()
    {
        using var w = new Wheel(8, minCycles: 2, maxCycles: 4);
        var turns = new HashSet<int>();

        // Forty spins are enough to expect each of the three turn counts to come up.
        for (var i = 0; i < 40; i++)
        {
            w.SpinToEnd(i % 8);
            turns.Add(w.Action.mCyclesNum);
            Assert.InRange(w.Action.mActionDuration, 2f, 3f);
        }

        Assert.Equal([2, 3, 4], turns.Order());
    }

    [Fact]
    public void Minus_one_draws_the_part_and_reports_the_drawn_one()
    {
        using var w = new Wheel(8);

        for (var i = 0; i < 60; i++)
        {
            w.SpinToEnd(-1);
            // The drawn part replaces -1 in mResultPartIndex, and the handler gets that same
            // number.
            Assert.Equal(w.Action.mResultPartIndex, w.Reports[^1]);
            Assert.Equal(w.Reports[^1] * 45, w.Angle, 0.01f);
        }

        Assert.Equal(Enumerable.Range(0, 8), w.Reports.Distinct().Order());
    }

    [Fact]
    public void A_second_spin_while_one_runs_changes_nothing_and_one_report_follows()
    {
        using var w = new Wheel(8);
        w.Action.PlayAction(2);
        var target = w.Action.mResultPartIndex;

        w.Test.Step(30);
        w.Action.PlayAction(5);
        w.Test.StepUntil(() => w.Reports.Count > 0, "the first spin to end", maxFrames: 400);
        // These extra frames would let a queued second spin end and report, if the call had
        // started one.
        w.Test.Step(300);

        Assert.Equal(2, target);
        Assert.Equal([2], w.Reports);
        Assert.Equal(90f, w.Angle, 0.01f);
    }

    [Fact]
    public void The_flag_is_clear_when_the_handler_runs_so_it_can_spin_again()
    {
        using var w = new Wheel(8);
        var flags = new List<bool>();
        // This replaces the stage's handler, so it has to fill Reports itself. A flag still set
        // here would make the chained PlayAction(6) be ignored, like a second call during a spin.
        w.Action.onRotateFinish = part =>
        {
            flags.Add(w.Action.mIsRotateAction);
            w.Reports.Add(part);
            if (part == 3)
                w.Action.PlayAction(6);
        };

        w.Action.PlayAction(3);
        w.Test.StepUntil(() => w.Reports.Count == 2, "the chained spin to end", maxFrames: 800);

        Assert.Equal([false, false], flags);
        Assert.Equal([3, 6], w.Reports);
    }

    [Fact]
    public void Stopping_a_spin_reports_nothing()
    {
        using var w = new Wheel(8);
        w.Action.PlayAction(4);
        w.Test.Step(20);

        w.Action.StopAction();
        // As many frames as SpinToEnd allows a whole spin, so a report that was only delayed would
        // show up.
        w.Test.Step(400);

        Assert.Empty(w.Reports);
    }
}
