using System.Diagnostics;

namespace Window.Bench;

/// <summary>
/// Adds up the wall time and the process's CPU time (every thread: the software GL driver draws on threads of its
/// own) over blocks of frames, keeps each frame's wall time for the median, and counts the bytes the frames allocate
/// on the game's thread (the one that runs them).
/// </summary>
internal sealed class FrameMeter
{
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly List<double> _frameMs = [];
    private double _wallSeconds;
    private double _cpuSeconds;
    private long _allocatedBytes;
    private long _frames;

    public double WallMsPerFrame => _wallSeconds * 1000.0 / _frames;

    public double CpuMsPerFrame => _cpuSeconds * 1000.0 / _frames;

    public double MedianWallMs
    {
        get
        {
            var sorted = _frameMs.Order().ToArray();
            var middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
        }
    }

    public double BytesPerFrame => (double)_allocatedBytes / _frames;

    public void Measure(int frames, Action frame)
    {
        // Filled during the block, so taking the times allocates nothing there.
        var stamps = new long[frames + 1];
        _process.Refresh();
        var cpuBefore = _process.TotalProcessorTime;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        stamps[0] = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
            stamps[i + 1] = Stopwatch.GetTimestamp();
        }

        _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        _process.Refresh();
        _wallSeconds += Stopwatch.GetElapsedTime(stamps[0], stamps[frames]).TotalSeconds;
        _cpuSeconds += (_process.TotalProcessorTime - cpuBefore).TotalSeconds;
        _frames += frames;
        for (var i = 0; i < frames; i++)
            _frameMs.Add(Stopwatch.GetElapsedTime(stamps[i], stamps[i + 1]).TotalMilliseconds);
    }
}
