using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>
/// Work posted from background threads, run on the main thread at the start of the next frame
/// in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public void Post(Action action) => _queue.Enqueue((static s => ((Action)s!)(), action));

    public void Post(SendOrPostCallback callback, object? state) => _queue.Enqueue((callback, state));

    public bool IsEmpty => _queue.IsEmpty;

    /// <summary>Runs what was queued before the call; work queued meanwhile waits for the next drain.</summary>
    internal void Drain(Action<Exception> onFailure)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                onFailure(e);
            }
        }
    }
}

/// <summary>Routes <c>await</c> continuations back to the main thread through the queue.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;

    public MainThreadSynchronizationContext(MainThreadQueue queue) => _queue = queue;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(d, state);

    public override SynchronizationContext CreateCopy() => this;
}
