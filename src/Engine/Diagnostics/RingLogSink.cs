namespace Engine.Diagnostics;

/// <summary>Keeps the most recent entries in memory, for an in-game log viewer.</summary>
public sealed class RingLogSink : ILogSink
{
    private readonly Lock _gate = new();
    private readonly LogEntry[] _entries;
    private int _next;
    private int _count;

    public RingLogSink(int capacity = 500)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _entries = new LogEntry[capacity];
    }

    public int Capacity => _entries.Length;

    /// <summary>Bumped on every write, so a viewer can tell when to redraw.</summary>
    public long Version { get; private set; }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries[_next] = entry;
            _next = (_next + 1) % _entries.Length;
            if (_count < _entries.Length)
                _count++;
            Version++;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the kept entries, oldest first.</summary>
    public void CopyTo(List<LogEntry> into)
    {
        into.Clear();
        lock (_gate)
        {
            var start = (_next - _count + _entries.Length) % _entries.Length;
            for (var i = 0; i < _count; i++)
                into.Add(_entries[(start + i) % _entries.Length]);
        }
    }
}
