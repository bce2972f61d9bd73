namespace Engine.Diagnostics;

/// <summary>Receives every log entry. Called on the thread that logged; sinks that keep state lock it.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
