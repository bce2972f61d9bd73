namespace TestSupport;

/// <summary>Managed bytes allocated on the calling thread, for the rule that a steady frame allocates nothing.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes <paramref name="action"/> allocates over <paramref name="times"/> calls, after two warm-up calls so
    /// first-call costs (static constructors, lazily grown lists) are not counted.
    /// </summary>
    public static long Of(Action action, int times = 60)
    {
        action();
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
