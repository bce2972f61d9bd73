using System.Diagnostics;
using System.Threading;
using Game.Tests.Desktop;

namespace Game.Tests.Window;

/// <summary>
/// The real program running in its own window for scripted play: its log lines (standard error) as they come, and
/// the left button of an <see cref="X11Pointer"/> on its window. Stops the program when disposed.
/// </summary>
internal sealed class RunningProgram : IDisposable
{
    private const string WindowTitle = "Dress Up";

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly Task _reading;
    private X11Pointer? _pointer;

    public RunningProgram(params string[] args)
    {
        _process = DesktopProgram.Start(static _ => { }, args);
        _ = _process.StandardOutput.ReadToEndAsync();
        _reading = Task.Run(ReadLog);
    }

    /// <summary>The program's window, found once it is open.</summary>
    public X11Pointer Pointer => _pointer ??= OpenPointer();

    /// <summary>The log so far, one entry per line.</summary>
    public string[] Log
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public bool HasLogged(string text) => Log.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Does <paramref name="step"/> again every <paramref name="every"/> until the log has a line with
    /// <paramref name="text"/>: a player's tap that comes too early (a panel still sliding in) simply goes unanswered,
    /// as it would for a player, whatever the machine's speed. A bound on the tries, not a timing check.
    /// </summary>
    public void RepeatUntilLogged(string text, Action<X11Pointer> step, TimeSpan every, int tries = 60)
    {
        for (var i = 0; i < tries && !HasLogged(text); i++)
        {
            Assert.False(_process.HasExited, $"The program exited while the test waited for \"{text}\":\n{string.Join('\n', Log)}");
            step(Pointer);
            Thread.Sleep(every);
        }

        Assert.True(HasLogged(text), $"No log line \"{text}\" after {tries} tries:\n{string.Join('\n', Log)}");
    }

    public void Dispose()
    {
        _pointer?.Dispose();
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _reading.Wait();
        _process.Dispose();
    }

    private X11Pointer OpenPointer()
    {
        // The window is open before the game logs its data folder.
        for (var i = 0; i < 120 && !HasLogged("Data folder:"); i++)
            Thread.Sleep(250);
        return X11Pointer.Open(WindowTitle, _process.Id);
    }

    private async Task ReadLog()
    {
        while (await _process.StandardError.ReadLineAsync() is { } line)
        {
            lock (_lines)
                _lines.Add(line);
        }
    }
}
