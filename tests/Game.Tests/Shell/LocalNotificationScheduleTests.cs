/*
 * Pins down when the common reminders fall due and which text each one carries. A fixture with a
 * fixed wall clock takes the schedule call, and the recorded waits in seconds are added back to
 * that clock to compare weekday and hour. Further tests cover the rounding of waits and the random
 * choice among text variants.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class LocalNotificationScheduleTests
{
    /// <summary>
    /// The invariant culture keeps the weekday names English on any machine.
    /// </summary>
    private static string At(DateTime start, float seconds) => start.AddSeconds(seconds).ToString("ddd dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    // Sunday 27 December 2026; the rows give the clock "now" and the seven notices in order.
    [Theory]
    [InlineData(10, 0, "Mon 28 10:00:00", "Tue 29 12:00:00", "Thu 31 12:00:00", "Sat 02 12:00:00", "Wed 30 18:00:00", "Fri 01 18:00:00", "Sun 03 18:00:00")]
    [InlineData(23, 30, "Mon 28 22:00:00", "Tue 29 12:00:00", "Thu 31 12:00:00", "Sat 02 12:00:00", "Wed 30 18:00:00", "Fri 01 18:00:00", "Sun 03 18:00:00")]
    [InlineData(3, 0, "Sun 27 22:00:00", "Mon 28 12:00:00", "Wed 30 12:00:00", "Fri 01 12:00:00", "Tue 29 18:00:00", "Thu 31 18:00:00", "Sat 02 18:00:00")]
    [InlineData(6, 0, "Mon 28 06:00:00", "Tue 29 12:00:00", "Thu 31 12:00:00", "Sat 02 12:00:00", "Wed 30 18:00:00", "Fri 01 18:00:00", "Sun 03 18:00:00")]
    [InlineData(22, 59, "Mon 28 22:59:00", "Tue 29 12:00:00", "Thu 31 12:00:00", "Sat 02 12:00:00", "Wed 30 18:00:00", "Fri 01 18:00:00", "Sun 03 18:00:00")]
    public void Seven_notices_at_their_hours(int hour, int minute, params string[] expected)
    {
        var now = new DateTime(2026, 12, 27, hour, minute, 0);
        using var shell = new ShellFixture(wallClock: now);

        shell.App.AddCommonLocalNotifications("next", "d357", "d468");

        // From 06:00 to 22:59 the first notice comes exactly 24 hours later. 23:30 gives 22:00 the
        // next day, and 03:00 gives 22:00 the same day with the other six a day earlier too.
        Assert.Equal(expected, shell.App.Notifications.Select(n => At(now, n.WaitSeconds)));
        // The order is by text and not by time: three at 12:00, then three at 18:00, each group
        // two days apart.
        Assert.Equal(["next", "d357", "d357", "d357", "d468", "d468", "d468"], shell.App.Notifications.Select(n => n.Text));
    }

    [Fact]
    public void Waits_are_whole_seconds_with_the_fraction_cut_off()
    {
        var now = new DateTime(2026, 12, 27, 3, 0, 0).AddMilliseconds(700);
        using var shell = new ShellFixture(wallClock: now);

        shell.App.AddCommonLocalNotifications("a", "b", "c");

        // From 03:00:00.7 to 22:00 is 68399.3 seconds, which is cut to 68399.
        Assert.Equal(68399f, shell.App.Notifications[0].WaitSeconds);
    }

    [Theory]
    [InlineData("only one", new[] { "only one" })]
    [InlineData("first|||second", new[] { "first", "second" })]
    [InlineData("a||||||c", new[] { "a", "", "c" })]
    public void A_text_with_variants_yields_each_of_them_and_nothing_else(string text, string[] variants)
    {
        using var shell = new ShellFixture();

        // With 200 draws from at most three variants, missing one by chance is practically
        // impossible if the draw is even.
        var drawn = Enumerable.Range(0, 200).Select(_ => shell.App.getRandomString(text)).ToHashSet();

        Assert.Equal(variants.ToHashSet(), drawn);
    }
}
