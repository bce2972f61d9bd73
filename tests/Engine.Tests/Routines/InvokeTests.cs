/*
 * Checks calls scheduled by method name on a behaviour: repeating, delayed, cancelled, and cut off
 * by destruction. Ticker records the game time of each call, and the tests step the host's frames
 * and compare those times.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Routines;

public sealed class InvokeTests
{
    private sealed class Ticker : Behaviour
    {
        public List<double> Ticks { get; } = [];

        /// <summary>
        /// Found by its name although private. Rounding to three digits hides the float error that
        /// adds up over the frames.
        /// </summary>
        private void Tick() => Ticks.Add(Math.Round(Host.Time.Time, 3));
    }

    [Fact]
    public void A_repeating_call_fires_on_time_and_stops_when_cancelled()
    {
        using var t = new TestHost();
        var ticker = new GameObject(t.Host, "T").AddComponent<Ticker>();
        ticker.InvokeRepeating("Tick", 0.5f, 0.25f);
        Assert.True(ticker.IsInvoking("Tick"));

        // Calls are due at 0.5, 0.75 and 1.0 and fire on the first frame that reaches them, so
        // 0.75 fires at 0.8. The next is still due at 1.0, not at 0.8 + 0.25.
        t.Step(10, 0.1f); // time 1.0
        Assert.Equal([0.5, 0.8, 1.0], ticker.Ticks);

        ticker.CancelInvoke("Tick");
        t.Step(10, 0.1f);
        Assert.Equal(3, ticker.Ticks.Count);
        Assert.False(ticker.IsInvoking());
    }

    [Fact]
    public void A_delayed_call_fires_once_and_not_in_the_frame_it_was_scheduled()
    {
        using var t = new TestHost();
        var ticker = new GameObject(t.Host, "T").AddComponent<Ticker>();
        // Even a delay of zero waits for a later frame, so nothing has run when Invoke returns.
        ticker.Invoke("Tick", 0f);
        Assert.Empty(ticker.Ticks);
        t.Step(3);
        Assert.Single(ticker.Ticks);
        Assert.False(ticker.IsInvoking("Tick"));
    }

    [Fact]
    public void Calls_end_with_a_destroyed_behaviour_and_unknown_names_warn()
    {
        using var t = new TestHost();
        var ticker = new GameObject(t.Host, "T").AddComponent<Ticker>();
        ticker.InvokeRepeating("Tick", 0.1f, 0.1f);
        ticker.Invoke("NoSuchMethod", 0.1f);
        ticker.GameObject.Destroy();
        t.Step(5, 0.1f);
        Assert.Empty(ticker.Ticks);
        Assert.Contains(t.Warnings, w => w.Message.Contains("NoSuchMethod"));
    }
}
