namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: information, warning and error lines fanned out to the attached sinks.
/// One per host; safe to call from any thread.
/// </summary>
public sealed class Log
{
    private readonly Lock _gate = new();
    private ILogSink[] _sinks = [];
    private readonly Func<double> _realTime;
    private readonly Func<long> _frame;

    public Log(Func<double>? realTime = null, Func<long>? frame = null)
    {
        _realTime = realTime ?? (static () => 0);
        _frame = frame ?? (static () => 0);
    }

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks = Array.FindAll(_sinks, s => s != sink);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error with the exception's own description (type, message and stack).</summary>
    public void Exception(Exception exception, string? context = null)
    {
        var text = context is null ? exception.ToString() : context + ": " + exception;
        Write(LogLevel.Error, text);
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _realTime(), _frame());
        var sinks = _sinks;
        for (var i = 0; i < sinks.Length; i++)
        {
            try
            {
                sinks[i].Write(entry);
            }
            catch (Exception)
            {
                // A broken sink must not take the game down or recurse into the log.
            }
        }
    }
}
