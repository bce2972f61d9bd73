using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. Each call is guarded: a failing listener is logged and
/// the others still run. Adding the same listener twice calls it twice; removing takes out one registration.
/// A subclass only names an event of a given argument (a link click with its target).
/// </summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    // One snapshot per nesting depth: a listener that raises this event again gets its own list, so the outer
    // call's snapshot is untouched and its remaining listeners still run. The lists are kept for the next call.
    private readonly List<List<Action<T>>> _snapshots = [];
    private int _depth;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Calls every listener with <paramref name="value"/>, each once and in order, also when a listener raises this
    /// event again; listeners added or removed meanwhile take effect next time.
    /// </summary>
    public void Invoke(T value, Log log)
    {
        if (_listeners.Count == 0)
            return;
        if (_depth == _snapshots.Count)
            _snapshots.Add([]);
        var calling = _snapshots[_depth];
        calling.AddRange(_listeners);
        _depth++;
        try
        {
            for (var i = 0; i < calling.Count; i++)
            {
                try
                {
                    calling[i](value);
                }
                catch (Exception e)
                {
                    log.Exception(e, "UI event listener");
                }
            }
        }
        finally
        {
            _depth--;
            calling.Clear();
        }
    }
}
