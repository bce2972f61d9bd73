namespace Engine.Diagnostics;

/// <summary>One written log line.</summary>
/// <param name="Level">How serious it is.</param>
/// <param name="Message">The text, with an exception's description appended when one was logged.</param>
/// <param name="RealTimeSeconds">Real time since start-up when it was written.</param>
/// <param name="Frame">The frame number it was written in.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, double RealTimeSeconds, long Frame);
