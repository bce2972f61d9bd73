namespace Engine.Core;

/// <summary>
/// Engine parts that a host creates on first use (the tween runner, the animator pass, the audio mixer):
/// one instance of each type per host, so two hosts never share them.
/// </summary>
public sealed class HostServices(EngineHost host)
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The host's <typeparamref name="T"/>, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<EngineHost, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = create(host);
        _services.Add(typeof(T), made);
        return made;
    }

    /// <summary>The host's <typeparamref name="T"/> when one was made; null otherwise.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var existing) ? (T)existing : null;
}
