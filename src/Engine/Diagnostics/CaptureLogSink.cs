/*
 * Collects log entries in memory under one lock; both readers return a new list built inside it,
 * so a caller can go through the result while other threads keep writing or clear the sink.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps every entry, for tests to inspect.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];

    public void Write(in LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
                return _entries.ToArray();
        }
    }

    public IReadOnlyList<LogEntry> AtLevel(LogLevel level)
    {
        lock (_gate)
            return _entries.FindAll(e => e.Level == level);
    }

    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }
}
