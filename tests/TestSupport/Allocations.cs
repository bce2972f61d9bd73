namespace TestSupport;

/// <summary>Managed bytes allocated on the calling thread, for the rule that a steady frame allocates nothing.</summary>
public static class Allocations
{
    private const int Rounds = 3;

    /// <summary>
    /// Bytes <paramref name="action"/> allocates over <paramref name="times"/> calls, after two warm-up calls so
    /// first-call costs (static constructors, lazily grown lists) are not counted. The least of three rounds is
    /// answered: an allocation made on every call shows in each round, while a one-off by the runtime (a method
    /// compiled again at a higher tier, which comes late on a busy machine) shows in one round only.
    /// </summary>
    public static long Of(Action action, int times = 60)
    {
        action();
        action();
        var least = long.MaxValue;
        for (var round = 0; round < Rounds && least > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++)
                action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
