namespace Engine.Video;

/// <summary>
/// A film's decoded sound between the decoding thread and the main thread: one fixed ring of interleaved 16-bit
/// samples, so nothing is allocated as it flows. The decoder waits while the ring is full; the main thread never
/// waits and counts the frames it has taken, which is the film time of the next sample.
/// </summary>
internal sealed class SoundRing
{
    private readonly object _gate = new();
    private readonly short[] _samples;
    private int _start;
    private int _count;
    private bool _closed;
    private bool _ended;

    public SoundRing(int channels, int capacityFrames)
    {
        Channels = channels;
        _samples = new short[channels * capacityFrames];
    }

    public int Channels { get; }

    /// <summary>Main thread: frames read or skipped so far, over every loop.</summary>
    public long TakenFrames { get; private set; }

    /// <summary>Frames decoded and not yet taken.</summary>
    public int AvailableFrames
    {
        get
        {
            lock (_gate)
                return _count / Channels;
        }
    }

    /// <summary>The decoder has given its last sample (or stopped).</summary>
    public bool IsEnded
    {
        get
        {
            lock (_gate)
                return _ended;
        }
    }

    /// <summary>Decoding thread: copies whole frames in, waiting for room; false once closed.</summary>
    public bool Write(ReadOnlySpan<short> samples)
    {
        while (samples.Length > 0)
        {
            lock (_gate)
            {
                while (_count == _samples.Length && !_closed)
                    Monitor.Wait(_gate);
                if (_closed)
                    return false;
                var end = (_start + _count) % _samples.Length;
                var n = Math.Min(samples.Length, Math.Min(_samples.Length - _count, _samples.Length - end));
                samples[..n].CopyTo(_samples.AsSpan(end, n));
                _count += n;
                samples = samples[n..];
            }
        }

        return true;
    }

    /// <summary>Decoding thread: nothing more will come.</summary>
    public void End()
    {
        lock (_gate)
            _ended = true;
    }

    /// <summary>Main thread: copies as many whole frames as are ready, up to the target's length; the frames copied.</summary>
    public int Read(Span<short> target) => Take(target, target.Length / Channels);

    /// <summary>Main thread: drops up to <paramref name="frames"/> frames (those that came too late to be heard).</summary>
    public void Skip(long frames) => Take([], (int)Math.Min(frames, int.MaxValue));

    /// <summary>Wakes and ends a decoder that waits for room.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _ended = true;
            Monitor.PulseAll(_gate);
        }
    }

    // Copies into the target unless it is empty (a skip); the frames taken.
    private int Take(Span<short> target, int frames)
    {
        lock (_gate)
        {
            var wanted = Math.Min(frames * Channels, _count);
            var taken = 0;
            while (taken < wanted)
            {
                var n = Math.Min(wanted - taken, _samples.Length - _start);
                if (!target.IsEmpty)
                    _samples.AsSpan(_start, n).CopyTo(target[taken..]);
                _start = (_start + n) % _samples.Length;
                taken += n;
            }

            _count -= taken;
            TakenFrames += taken / Channels;
            Monitor.PulseAll(_gate);
            return taken / Channels;
        }
    }
}
