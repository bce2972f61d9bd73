namespace Game.Shell;

public abstract partial class OrbApplication
{
    /// <summary>The separator of the variants of one notification text.</summary>
    public const string VariantSeparator = "|||";

    /// <summary>
    /// Schedules the seven return reminders on the local clock, "now" read once: the next-day notice (in 24 hours
    /// between 06:00 and 22:59, else at the coming 22:00), then three day-3/5/7 notices at 12:00 and three
    /// day-4/6/8 notices at 18:00 (a day earlier each before 06:00). Each text is one of its "|||" variants.
    /// </summary>
    public void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg)
    {
        var now = Host.Time.Wall.LocalNow;
        var today = now.Date;
        var early = now.Hour < 6;

        var first = now.Hour switch
        {
            23 => today.AddDays(1).AddHours(22),
            < 6 => today.AddHours(22),
            _ => now.AddSeconds(86400),
        };
        Schedule(getRandomString(morrowMsg), first);

        var shift = early ? -1 : 0;
        foreach (var day in (ReadOnlySpan<int>)[2, 4, 6])
            Schedule(getRandomString(day357Msg), today.AddDays(day + shift).AddHours(12));
        foreach (var day in (ReadOnlySpan<int>)[3, 5, 7])
            Schedule(getRandomString(day468Msg), today.AddDays(day + shift).AddHours(18));

        void Schedule(string text, DateTime at) => AddLocalNotification(text, (int)(at - now).TotalSeconds);
    }

    /// <summary>One of the "|||"-separated variants of <paramref name="str"/> (empty ones included), drawn uniformly.</summary>
    public string getRandomString(string str)
    {
        var variants = str.Split(VariantSeparator);
        return variants[Host.Random.Range(0, variants.Length)];
    }
}
