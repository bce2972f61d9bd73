namespace Engine.Diagnostics;

/// <summary>The levels the game writes at; Debug is detail for developers (such as each analytics event).</summary>
public enum LogLevel
{
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}
