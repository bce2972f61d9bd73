/*
 * Checks the day number and the seconds to midnight that DateTimeManager derives from the local
 * wall clock, which the tests set by hand.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class DateTimeManagerTests
{
    /// <summary>
    /// The coming midnight is strictly later than now: at 00:00:00 the answer is a full day, 86400,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27T23:59:59", 1)]
    [InlineData("2026-12-28T00:00:00", 86400)]
    [InlineData("2026-12-28T12:00:00", 43200)]
    public void Seconds_to_the_coming_midnight(string now, long expected)
    {
        using var t = GameTestHost.Create();
        t.Wall.LocalNow = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, DateTimeManager.nextDay00Time - DateTimeManager.nowTime);
        Assert.Equal((DateTimeManager.nowDay + 1L) * 86400, DateTimeManager.nextDay00Time);
    }

    [Fact]
    public void The_day_number_changes_exactly_at_local_midnight()
    {
        using var t = GameTestHost.Create();
        // One millisecond before midnight, so the smallest advance used here must change the day.
        t.Wall.LocalNow = new DateTime(2026, 12, 27, 23, 59, 59, 999);
        var before = DateTimeManager.nowDay;
        t.Wall.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(before + 1, DateTimeManager.nowDay);
        // A day has 864000000000 ticks of 100 ns, so the number counts whole days since 1 January
        // of year 1.
        Assert.Equal(new DateTime(2026, 12, 28).Ticks / 864000000000, DateTimeManager.nowDay);
    }
}
