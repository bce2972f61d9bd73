/*
 * Checks the play-time event by advancing game time in quarter-second frames and reading the
 * "time" value of each recorded report. Reports come from the 30-second interval, from losing
 * focus and from quitting, and each one covers only the time since the one before.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class OnlineTimeTests
{
    private static List<float> Reports(ShellFixture shell) =>
        shell.App.Named(OnlineTime.EventName).Select(e => (float)e["time"]!).ToList();

    [Fact]
    public void Play_time_is_reported_every_30_seconds_of_game_time_with_time_app_tag_and_ab_value_in_order()
    {
        using var shell = new ShellFixture();

        // One frame short of 30 seconds, so nothing is reported until the next quarter second.
        shell.Advance(29.75f);
        Assert.Empty(Reports(shell));
        shell.Advance(0.25f);
        shell.Advance(30f);

        Assert.Equal(2, Reports(shell).Count);
        Assert.All(Reports(shell), t => Assert.InRange(t, 29.9f, 30.1f));
        Assert.Equal(["time", "AppTag", "ABT"], shell.App.Named(OnlineTime.EventName)[0].Keys);
    }

    [Fact]
    public void Focus_loss_reports_and_time_in_the_background_is_not_counted()
    {
        using var shell = new ShellFixture();
        shell.Advance(12f);
        shell.Host.SetFocus(false);
        Assert.InRange(Reports(shell).Single(), 11.9f, 12.1f);

        // Moves the real clock by an hour without running frames; the next report must still show
        // only the 5 seconds played after focus returned.
        shell.Test.Real.Advance(3600);
        shell.Host.SetFocus(true);
        shell.Advance(5f);
        shell.Host.SetFocus(false);

        Assert.InRange(Reports(shell)[^1], 4.9f, 5.1f);
    }

    [Fact]
    public void Quitting_reports_the_time_since_the_last_report()
    {
        using var shell = new ShellFixture();
        shell.Advance(40f);

        shell.Host.Quit();

        // Of the 40 seconds, 30 went out with the interval report, which leaves 10 for quitting.
        Assert.InRange(Reports(shell)[^1], 9.9f, 10.1f);
    }
}
