using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>The one-line text form shared by the console and file sinks.</summary>
public static class LogFormat
{
    public static string Line(in LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"[{entry.RealTimeSeconds,9:F3}] {Tag(entry.Level)} {entry.Message}");

    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
