namespace Engine.Time;

/// <summary>A monotonic clock in seconds since start-up that keeps running while the game is paused.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
