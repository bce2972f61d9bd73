namespace Engine.Time;

/// <summary>A real-time clock that moves only when told; the headless host advances it each step.</summary>
public sealed class ManualRealClock : IRealClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>A calendar clock that moves only when told, so tests can cross midnight.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start) => LocalNow = start;

    public DateTime LocalNow { get; set; }

    public void Advance(TimeSpan by) => LocalNow += by;
}
