/*
 * Checks the typewriter effect, which lengthens a Text at each tick of a timer owned by that Text.
 * Make builds a host and a label and starts the timer service, and Play begins typing at a fixed
 * interval. IsTyping looks for a timer with the label as owner, and a step of one interval gives
 * one tick.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class TyperActionTests
{
    private const float Interval = 0.25f;

    private static (TestHost T, Text Label) Make(string shown = "")
    {
        var t = GameTestHost.Create();
        _ = GameMain.Instance; // starts the timers
        var label = new GameObject(t.Host, "Caption").AddComponent<Text>();
        label.Value = shown;
        return (t, label);
    }

    private static void Play(Text label, string result, int speed) => ActionHelper.PlayTyperAction(label, result, Interval, speed);

    private static bool IsTyping(Text label) => Timer.Instance.mLstTimers.Any(timer => timer.owner == label);

    // Runs on the timer's real-time clock, so the game is paused throughout.
    [Theory]
    [InlineData("", "abcdef", 2, "ab|abcd|abcdef|abcdef", 4)]
    [InlineData("", "abcde", 2, "ab|abcd|abcde", 3)]
    [InlineData("ab", "abcdef", 3, "abcde|abcdef", 2)]
    [InlineData("", "abc", 0, "a|ab|abc|abc", 4)]
    [InlineData("", "", 2, "", 1)]
    public void Each_tick_adds_up_to_speed_characters_and_the_timer_ends_past_the_end(
        string shown, string result, int speed, string expectedTicks, int endingTick)
    {
        // "abcdef" at speed 2 is complete on the third tick, but the timer ends on the fourth,
        // which reaches past the end; "abcde" is overrun on its third tick and ends there. Typing
        // goes on from the length already shown, and speed 0 acts as 1.
        var (t, label) = Make(shown);
        // A deconstruction cannot be declared with using, so this extra variable disposes the
        // host.
        using var _ = t;
        t.Host.Time.TimeScale = 0f;
        Play(label, result, speed);

        var seen = new List<string>();
        var tick = 0;
        while (IsTyping(label))
        {
            // The cap makes endless typing fail the test instead of hanging it.
            Assert.True(++tick <= 10, "the typewriter ends");
            t.Step(Interval);
            seen.Add(label.Value);
        }

        Assert.Equal(expectedTicks, string.Join("|", seen));
        Assert.Equal(endingTick, tick);
    }

    [Fact]
    public void Stopping_shows_the_whole_text_at_once_and_no_later_tick_changes_it()
    {
        var (t, label) = Make();
        using var _ = t;
        Play(label, "abcdef", 2);
        t.Step(Interval);
        ActionHelper.StopTyperAction(label, "abcdef");
        Assert.Equal("abcdef", label.Value);
        // A tick left running would overwrite this edit during the next five intervals.
        label.Value = "edited";
        t.Step(5, Interval);
        Assert.Equal("edited", label.Value);

        ActionHelper.StopTyperAction(label, null);
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void Each_text_has_its_own_typewriter_and_a_new_one_replaces_the_old()
    {
        var (t, first) = Make();
        using var _ = t;
        var second = new GameObject(t.Host, "Review").AddComponent<Text>();
        Play(first, "aaaa", 1);
        Play(second, "bbbb", 1);
        t.Step(Interval);
        // The label holds "a" by now and the new text continues from there: "ax", then "axy".
        Play(first, "axyz", 1);
        t.Step(Interval);
        ActionHelper.StopTyperAction(second, "bbbb");
        t.Step(Interval);
        Assert.Equal("axy", first.Value);
        Assert.Equal("bbbb", second.Value);
        // The timer left is the first text's new one.
        Assert.Single(Timer.Instance.mLstTimers);
    }

    [Fact]
    public void A_destroyed_text_stops_its_typewriter_quietly()
    {
        var (t, label) = Make();
        using var _ = t;
        Play(label, "abcdef", 1);
        t.Step(Interval);
        label.GameObject.Destroy();
        t.Step(3, Interval);
        Assert.False(IsTyping(label));
        Assert.Empty(t.Errors);
    }
}
