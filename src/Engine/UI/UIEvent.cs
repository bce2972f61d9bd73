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
    private readonly List<Action<T>> _calling = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; listeners added or removed meanwhile take effect next time.</summary>
    public void Invoke(T value, Log log)
    {
        if (_listeners.Count == 0)
            return;
        _calling.Clear();
        _calling.AddRange(_listeners);
        for (var i = 0; i < _calling.Count; i++)
        {
            try
            {
                _calling[i](value);
            }
            catch (Exception e)
            {
                log.Exception(e, "UI event listener");
            }
        }

        _calling.Clear();
    }
}
