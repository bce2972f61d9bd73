namespace Engine.Diagnostics;

/// <summary>The three levels the game writes at.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
