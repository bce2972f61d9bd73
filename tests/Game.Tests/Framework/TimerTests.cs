/*
 * Checks the game's timer service against a clock the tests move themselves. Start builds a host,
 * touches GameMain so that the service exists, and sets the real clock to a known reading; each
 * test then schedules callbacks on the shared Timer.Instance and lets frames pass. Delays count
 * from the clock's reading when a timer is added, so the clock must be set before anything is
 * scheduled.
 */
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class TimerTests
{
    private static TestHost Start(double clock)
    {
        var t = GameTestHost.Create();
        _ = GameMain.Instance; // initialises the timer service
        t.Real.Seconds = clock;
        return t;
    }

    // Runs passes at the given real-clock readings and returns the readings at which the callback ran.
    private static List<double> Run(TestHost t, Func<Action, uint> schedule, params double[] passes)
    {
        var fired = new List<double>();
        schedule(() => fired.Add(t.Real.Seconds));
        foreach (var at in passes)
        {
            t.Real.Seconds = at;
            // The frame delta stays at 0.016 s however far the clock jumps, so only the real clock
            // can make a timer due.
            t.Host.RunFrame(0.016f);
        }

        return fired;
    }

    /// <summary>
    /// Looped 0.5 s timers added at 10.0 are first due at 10.5. Type 0 counts on from the due time,
    /// so a first pass at 12.2 still owes 11.0 and 11.5, fired one per pass. Type 1 counts from the
    /// firing: 10.6 gives 11.1, so the pass at 11.0 stays silent.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 10.9, 11.0, 11.5 }, new[] { 11.0 })]
    [InlineData(true, 0, new[] { 10.6, 10.7, 11.2 }, new[] { 10.6, 11.2 })]
    [InlineData(true, 1, new[] { 10.6, 11.0, 11.2 }, new[] { 10.6, 11.2 })]
    [InlineData(true, 0, new[] { 12.2, 12.3, 12.4 }, new[] { 12.2, 12.3, 12.4 })]
    public void Timers_fire_on_the_real_time_clock(bool loop, int type, double[] passes, double[] expected)
    {
        using var t = Start(10.0);
        var delay = loop ? 0.5f : 1.0f;
        var fired = Run(t, proc => Timer.Instance.Add(delay, proc, loop, type), passes);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Ids_start_at_2_and_deleting_unknown_ids_does_nothing()
    {
        using var t = Start(0);
        Assert.Equal(2u, Timer.Instance.Add(1, () => { }, false, 0));
        Assert.Equal(3u, Timer.Instance.Add(1, () => { }, false, 0));
        Timer.Instance.Del(0);
        Timer.Instance.Del(99);
        Assert.Equal(2, Timer.Instance.mLstTimers.Count);
    }

    [Fact]
    public void Due_timers_fire_newest_first_and_a_failing_one_is_removed_and_logged_once()
    {
        using var t = Start(0);
        t.ExpectError("timer broke");
        var order = new List<string>();
        Timer.Instance.Add(0.1f, () => order.Add("old"), false, 0);
        Timer.Instance.Add(0.1f, () => throw new InvalidOperationException("timer broke"), true, 0);
        Timer.Instance.Add(0.1f, () => order.Add("new"), false, 0);
        // The failing timer loops, so five steps would make it throw again if it were still
        // listed.
        for (var i = 0; i < 5; i++)
            t.Step(0.1f);
        Assert.Equal(["new", "old"], order);
        Assert.Single(t.Errors);
        Assert.Empty(Timer.Instance.mLstTimers);
    }

    [Fact]
    public void Clearing_inside_a_callback_leaves_nothing_and_owner_clearing_spares_the_others()
    {
        using var t = Start(0);
        var dance = new object();
        var fired = new List<string>();
        Timer.Instance.Add(0.1f, () => fired.Add("hub"), false, 0);
        Timer.Instance.Add(0.1f, () => fired.Add("dance"), false, 0, dance);
        Timer.Instance.ClearOwnerTimers(dance);
        t.Step(0.2f);
        Assert.Equal(["hub"], fired);

        // The clearing timer is the newer one and runs first, so "late", due in the same pass,
        // must be dropped before its turn.
        Timer.Instance.Add(0.1f, () => fired.Add("late"), false, 0);
        Timer.Instance.Add(0.1f, () => Timer.Instance.ClearAllTimer(), false, 0);
        t.Step(0.2f);
        Assert.Equal(["hub"], fired);
        Assert.Empty(Timer.Instance.mAllTimers);
    }

    [Fact]
    public void Frame_delays_run_after_that_many_ends_of_frame()
    {
        using var t = Start(0);
        var ran = new List<string>();
        // A delay of zero frames runs the callback inside the call.
        Timer.Instance.DelayFrame(0, () => ran.Add("now"));
        Assert.Equal(["now"], ran);
        Timer.Instance.DelayFrame(2, () => ran.Add("two"));
        var stopped = Timer.Instance.DelayFrame(1, () => ran.Add("stopped"));
        Timer.Instance.StopDelayFrame(stopped);
        t.Step();
        Assert.Equal(["now"], ran);
        t.Step();
        Assert.Equal(["now", "two"], ran);
    }
}
