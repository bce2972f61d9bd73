namespace Engine.Diagnostics;

// The log's own console sink: the one place the engine writes to the console.
#pragma warning disable RS0030

/// <summary>Writes log lines to standard error, so standard output stays free for tools.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _gate = new();

    public void Write(in LogEntry entry)
    {
        lock (_gate)
            Console.Error.WriteLine(LogFormat.Line(entry));
    }
}
