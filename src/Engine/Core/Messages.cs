/*
 * Delivers a message by finding methods with reflection. Broadcast walks the active tree parent
 * first and hands each object to Send, which gets the candidate methods for a behaviour's runtime
 * type from a shared cache, lets Pick choose one by the argument, and invokes it. A type with no
 * such method is cached too, as an empty array, so reflection searches are not repeated for it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Method calls by name on the behaviours of an object (and of its active descendants when broadcast); no receiver is required.</summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Receivers = new();

    public static void Broadcast(GameObject root, string methodName, object? argument)
    {
        if (!root.ActiveInHierarchy || root.IsDestroyPending)
            return;
        Send(root, methodName, argument);
        // Iterates a copy because a receiver may add or remove children; each child's own state is
        // checked when its turn comes.
        foreach (var child in root.ChildList.ToArray())
            Broadcast(child, methodName, argument);
    }

    /// <summary>Calls the method on every behaviour of <paramref name="target"/> alone; answers whether any had one.</summary>
    public static bool Send(GameObject target, string methodName, object? argument)
    {
        var received = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
                continue;
            var methods = Receivers.GetOrAdd((b.GetType(), methodName), static key => Find(key.Item1, key.Item2));
            var method = Pick(methods, argument, out var passArgument);
            if (method is null)
                continue;
            // Set before the call, so a receiver that throws still counts; its exception is logged
            // and the next behaviour is still called.
            received = true;
            try
            {
                method.Invoke(b, passArgument ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                target.Host.Log.Exception(e.InnerException ?? e, $"Message '{methodName}' to {b}");
            }
        }

        return received;
    }

    /// <summary>
    /// A one-parameter method that accepts the argument wins over a parameterless one, even when
    /// the argument is null.
    /// </summary>
    private static MethodInfo? Pick(MethodInfo[] methods, object? argument, out bool passArgument)
    {
        foreach (var m in methods)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                passArgument = true;
                return m;
            }
        }

        passArgument = false;
        return Array.Find(methods, static m => m.GetParameters().Length == 0);
    }

    /// <summary>
    /// No numeric conversion: a boxed int 5 fits int, int? or object but not float; null fits
    /// string or int? but not int.
    /// </summary>
    private static bool Accepts(Type type, object? argument) =>
        argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument);

    // Methods with no parameter or one, most derived first.
    private static MethodInfo[] Find(Type type, string name)
    {
        var found = new List<MethodInfo>();
        // Walks the base types one by one because GetMethods on a derived type leaves out the
        // private methods of its bases.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    found.Add(m);
            }
        }

        return [.. found];
    }
}
