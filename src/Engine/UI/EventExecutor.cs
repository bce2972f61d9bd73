using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>Finds pointer handlers on objects and calls them, each call guarded so a failing handler is logged and the rest go on.</summary>
public static class EventExecutor
{
    /// <summary>The object, starting at <paramref name="start"/> and walking up, that has an enabled <typeparamref name="T"/>; null when none.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (HasHandler<T>(node))
                return node;
        }

        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call, Log log) where T : class
    {
        if (target is null || target.IsDestroyed)
            return false;
        var handled = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i]))
                continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                log.Exception(e, $"{typeof(T).Name} on '{target.Name}'");
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first handler found walking up from <paramref name="start"/>; returns that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call, Log log) where T : class
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call, log);
        return target;
    }

    private static bool HasHandler<T>(GameObject node) where T : class
    {
        if (node.IsDestroyPending)
            return false;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
                return true;
        }

        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
