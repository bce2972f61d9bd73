namespace Engine.Time;

/// <summary>The calendar clock: local date and time as the player's device shows it.</summary>
public interface IWallClock
{
    DateTime LocalNow { get; }
}
