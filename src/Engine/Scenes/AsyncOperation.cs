namespace Engine.Scenes;

/// <summary>Work the host finishes on a later frame. A routine can wait for it by yielding it.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; 1 exactly when done.</summary>
    public float Progress { get; protected set; }

    /// <summary>Raised once when done; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    protected internal void Complete()
    {
        if (IsDone)
            return;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
