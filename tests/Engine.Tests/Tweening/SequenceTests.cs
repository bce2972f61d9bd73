/*
 * Drives tween sequences through a TestHost whose clock moves only when a test calls Step, so each
 * test knows exactly which part of the timeline a frame covers. Sequences are built by chaining on
 * the host's Tweens() runner and take effect during the steps that follow. Callbacks write to a
 * local log or counter, and the assertions compare that record with the expected order.
 */
using Engine.Tweening;
using TestSupport;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Theory]
    [InlineData(0.0625f)]
    [InlineData(1f / 3f)]
    public void Callbacks_run_in_timeline_order_between_intervals(float frameSeconds)
    {
        using var t = new TestHost();
        var log = new List<string>();
        var value = 0f;
        // The prepended interval pushes the earlier steps back by 0.0625: "a" falls at 0.1875, the
        // tween runs from there to 0.3125, and "b" and completion follow at 0.3125. The "start"
        // callback is inserted after the prepend, so it stays at 0.
        t.Host.Tweens().Sequence()
            .AppendInterval(0.125f)
            .AppendCallback(() => log.Add($"a {value}"))
            .Append(t.Host.Tweens().To(() => value, v => value = v, 1f, 0.125f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"b {value}"))
            .PrependInterval(0.0625f)
            .InsertCallback(0f, () => log.Add("start"))
            .OnComplete(() => log.Add("complete"));

        var frames = 0;
        // The cap of 20 frames ends the loop if completion never comes, leaving the assertion to
        // fail with the log.
        while (!log.Contains("complete") && frames < 20)
        {
            t.Step(frameSeconds);
            frames++;
            // Added after the step, so entries just before "frame n" ran during step n.
            log.Add($"frame {frames}");
        }

        // At 0.0625 a frame, "a" is due in frame 3 and "b" in frame 5. A frame of 1/3 covers all
        // 0.3125 seconds, yet "a" must still read 0, before the tween has moved the value.
        var expected = frameSeconds < 0.1f
            ? new[] { "start", "frame 1", "frame 2", "a 0", "frame 3", "frame 4", "b 1", "complete", "frame 5" }
            : ["start", "a 0", "b 1", "complete", "frame 1"];
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Join_and_insert_place_tweens_beside_the_appended_one()
    {
        using var t = new TestHost();
        float a = 0f, b = 0f, c = 0f;
        var runner = t.Host.Tweens();
        var sequence = runner.Sequence()
            .Append(runner.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(runner.To(() => b, v => b = v, 1f, 2f).SetEase(Ease.Linear))
            .Insert(1.5f, runner.To(() => c, v => c = v, 1f, 1f).SetEase(Ease.Linear));

        // Two seconds in: a ended at 1, b started beside it and ends now, and c, begun at 1.5, is
        // half done. The latest end, 1.5 + 1, sets the duration.
        t.Step(8, 0.25f);

        Assert.Equal((1f, 1f, 0.5f), (a, b, c));
        Assert.Equal(2.5f, sequence.Duration);
    }

    [Fact]
    public void Callbacks_of_an_endless_sequence_run_once_per_pass_even_on_a_long_frame()
    {
        using var t = new TestHost();
        var ticks = 0;
        t.Host.Tweens().Sequence().AppendInterval(0.1f).AppendCallback(() => ticks++).SetLoops(-1).SetUnscaled();

        t.Step(1f / 3f); // three passes and a third

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_stops_there()
    {
        using var t = new TestHost();
        var log = new List<string>();
        // Every callback sits at time 0, so one step reaches them all, and the kill must take
        // effect in the middle of that step.
        t.Host.Tweens().Sequence()
            .AppendCallback(() => log.Add("first"))
            .AppendCallback(() => t.Host.Tweens().Kill("spin"))
            .AppendCallback(() => log.Add("after kill"))
            .SetId("spin")
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("killed"));

        t.Step(0.25f);

        Assert.Equal(["first", "killed"], log);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_its_remaining_callbacks()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var id = "wheel";
        t.Host.Tweens().Sequence().AppendInterval(1f).AppendCallback(() => log.Add("finish")).SetId(id);
        t.Host.Tweens().Sequence().AppendInterval(1f).AppendCallback(() => log.Add("other")).SetId("other");
        t.Step(0.25f);

        t.Host.Tweens().Kill(id, complete: true);
        t.Host.Tweens().Kill("other");
        // Two more seconds pass the 1 second mark of both sequences, so a callback run twice or
        // one left alive would show in the log.
        t.Step(8, 0.25f);

        Assert.Equal(["finish"], log);
    }
}
