namespace Game.Framework;

/// <summary>
/// The clock values every daily rule rests on, counted from 0001-01-01 00:00 local time on the host's wall
/// clock: today's day number, the time in seconds, and the coming local midnight in those seconds.
/// </summary>
public static class DateTimeManager
{
    private const long TicksPerDay = 864000000000;
    private const long TicksPerSecond = 10000000;

    private static long Ticks => GameRuntime.Host.Time.Wall.LocalNow.Ticks;

    public static int nowDay => (int)(Ticks / TicksPerDay);

    public static long nowTime => Ticks / TicksPerSecond;

    public static long nextDay00Time => (Ticks / TicksPerDay * TicksPerDay + TicksPerDay) / TicksPerSecond;
}
