using System.Diagnostics;

namespace Window.Bench;

/// <summary>
/// Adds up the wall time and the process's CPU time (every thread: the software GL driver draws on threads of its
/// own) over blocks of frames.
/// </summary>
internal sealed class FrameMeter
{
    private readonly Process _process = Process.GetCurrentProcess();
    private double _wallSeconds;
    private double _cpuSeconds;
    private long _frames;

    public double WallMsPerFrame => _wallSeconds * 1000.0 / _frames;

    public double CpuMsPerFrame => _cpuSeconds * 1000.0 / _frames;

    public void Measure(int frames, Action frame)
    {
        _process.Refresh();
        var cpuBefore = _process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        wall.Stop();
        _process.Refresh();
        _wallSeconds += wall.Elapsed.TotalSeconds;
        _cpuSeconds += (_process.TotalProcessorTime - cpuBefore).TotalSeconds;
        _frames += frames;
    }
}
