namespace Engine.Video;

/// <summary>
/// Decoded frames between the decoding thread and the main thread. A fixed set of pixel buffers goes round (free,
/// filled, shown, free again), so decoding allocates nothing per frame and never runs more than the set ahead.
/// </summary>
internal sealed class VideoFrameQueue
{
    private readonly object _gate = new();
    private readonly Queue<byte[]> _free = new();
    private readonly Queue<(byte[] Pixels, double TimeSeconds)> _ready = new();
    private bool _closed;

    public VideoFrameQueue(int frameBytes, int capacity)
    {
        FrameBytes = frameBytes;
        for (var i = 0; i < capacity; i++)
            _free.Enqueue(new byte[frameBytes]);
    }

    public int FrameBytes { get; }

    /// <summary>Decoding thread: a buffer to fill, waiting while every buffer is in use; null once closed.</summary>
    public byte[]? TakeFree()
    {
        lock (_gate)
        {
            while (_free.Count == 0 && !_closed)
                Monitor.Wait(_gate);
            return _closed ? null : _free.Dequeue();
        }
    }

    /// <summary>Decoding thread: a buffer that was taken and not filled goes back.</summary>
    public void ReturnUnfilled(byte[] pixels) => Release(pixels);

    /// <summary>Decoding thread: a filled buffer, due at <paramref name="timeSeconds"/> of play.</summary>
    public void PutReady(byte[] pixels, double timeSeconds)
    {
        lock (_gate)
            _ready.Enqueue((pixels, timeSeconds));
    }

    /// <summary>
    /// Main thread: copies the newest frame due at <paramref name="playTimeSeconds"/> into <paramref name="target"/>;
    /// the frames it passes over are dropped. False when no frame is due yet.
    /// </summary>
    public bool TryCopyDue(double playTimeSeconds, byte[] target)
    {
        byte[]? due = null;
        lock (_gate)
        {
            while (_ready.Count > 0 && _ready.Peek().TimeSeconds <= playTimeSeconds)
            {
                if (due is not null)
                    _free.Enqueue(due);
                due = _ready.Dequeue().Pixels;
            }

            if (due is null)
                return false;
            Monitor.PulseAll(_gate);
        }

        // Copied outside the lock: the buffer is neither free nor ready until it is released.
        Buffer.BlockCopy(due, 0, target, 0, FrameBytes);
        Release(due);
        return true;
    }

    /// <summary>No frame is waiting to be shown.</summary>
    public bool IsEmpty
    {
        get
        {
            lock (_gate)
                return _ready.Count == 0;
        }
    }

    /// <summary>Wakes and ends a decoding thread that waits for a buffer.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Release(byte[] pixels)
    {
        lock (_gate)
        {
            _free.Enqueue(pixels);
            Monitor.PulseAll(_gate);
        }
    }
}
