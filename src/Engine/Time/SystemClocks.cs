using System.Diagnostics;

// The one place the engine reads the machine's clocks; everything else asks the host's clocks.
#pragma warning disable RS0030

namespace Engine.Time;

/// <summary>The real clocks of a running game.</summary>
public sealed class SystemRealClock : IRealClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}

/// <summary>The machine's local calendar time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;
}
