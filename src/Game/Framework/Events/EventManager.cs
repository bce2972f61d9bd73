namespace Game.Framework;

/// <summary>A handler of a named event; the array may be empty or null, each event fixes what it holds.</summary>
public delegate void GameEventHandler(object[]? args);

/// <summary>A queued event waiting for delivery.</summary>
public sealed class EventListener
{
    public string type = "";
    public object[]? args;
}

/// <summary>
/// The game's string-keyed event bus. <see cref="OnEvent(string, object[])"/> calls the handlers at once,
/// from the last added to the first; queued events are delivered one per frame by <see cref="Update"/>,
/// from the first added handler to the last. Every handler runs in its own guard: a failure is logged and
/// the others still run. A handler removed during a delivery is skipped if it has not run yet.
/// </summary>
public sealed class EventManager
{
    static EventManager() => GameRuntime.OnReset(static () => Instance = new EventManager());

    public static EventManager Instance { get; private set; } = new();

    public readonly Dictionary<string, List<GameEventHandler>?> m_event_dic = new(StringComparer.Ordinal);
    public readonly Queue<EventListener> m_queue_event_listener = new();

    /// <summary>Forgets every name and its handlers; the queue is kept.</summary>
    public void Initialize() => m_event_dic.Clear();

    public void AddEvent(string type, GameEventHandler handler)
    {
        if (!m_event_dic.TryGetValue(type, out var list) || list is null)
        {
            list = [];
            m_event_dic[type] = list;
        }

        if (list.Contains(handler))
        {
            GameRuntime.Log.Error(string.Format("事件{0}的回调被添加了两次", type));
            return;
        }

        list.Add(handler);
    }

    public void RemoveEvent(string type, GameEventHandler handler)
    {
        if (m_event_dic.TryGetValue(type, out var list) && list is not null)
            list.Remove(handler);
    }

    public void OnEvent(string type) => OnEvent(type, null);

    /// <summary>Raises at once. Handlers added during the raise are not called by it.</summary>
    public void OnEvent(string type, object[]? args)
    {
        if (!m_event_dic.TryGetValue(type, out var list) || list is null || list.Count == 0)
            return;
        var snapshot = list.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var handler = snapshot[i];
            if (list.Contains(handler))
                Call(type, handler, args);
        }
    }

    public void QueueEvnet(string type, object[]? args) =>
        m_queue_event_listener.Enqueue(new EventListener { type = type, args = args });

    /// <summary>Delivers the oldest queued event, if any. Handlers added during the delivery are called by it too.</summary>
    public void Update()
    {
        // The frame path: with nothing queued this returns before anything is allocated.
        if (m_queue_event_listener.Count == 0)
            return;
        var entry = m_queue_event_listener.Dequeue();
        if (m_event_dic.TryGetValue(entry.type, out var list) && list is not null)
            Deliver(entry, list);
    }

    // Walks the live list again after every call, so handlers added meanwhile are reached and removed ones are not.
    private static void Deliver(EventListener entry, List<GameEventHandler> list)
    {
        var called = new List<GameEventHandler>();
        while (NextNotCalled(list, called) is { } next)
        {
            called.Add(next);
            Call(entry.type, next, entry.args);
        }
    }

    private static GameEventHandler? NextNotCalled(List<GameEventHandler> list, List<GameEventHandler> called)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!called.Contains(list[i]))
                return list[i];
        }

        return null;
    }

    private static void Call(string type, GameEventHandler handler, object[]? args)
    {
        try
        {
            handler(args);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Exception(e, $"Handler of event \"{type}\"");
        }
    }
}
