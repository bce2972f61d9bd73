using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>
/// A printable picture of every static field of the game's assembly, deep enough to tell a fresh game from a
/// played one: collections by their elements, delegates by their methods, engine objects by type and liveness,
/// the game's own objects by their fields. Found by reflection, so a static added later is covered by itself.
/// </summary>
internal static class StaticState
{
    private const int MaxDepth = 6;

    private static readonly Assembly GameAssembly = typeof(GameRuntime).Assembly;

    /// <summary>Runs every static constructor first, so the registrations they make are in both pictures.</summary>
    public static SortedDictionary<string, string> Take()
    {
        var types = Types().ToList();
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var picture = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            // Literals never change; "<>" marks the compiler's cached lambdas, which are pure facts.
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && !field.Name.Contains("<>", StringComparison.Ordinal))
                    picture[type.FullName + "." + field.Name] = Describe(field.GetValue(null), 0, []);
            }
        }

        return picture;
    }

    // Closed forms of the generic types the game's own types derive from (a table's statics live on its base).
    private static IEnumerable<Type> Types()
    {
        var types = GameAssembly.GetTypes().Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(CompilerGeneratedAttribute))).ToList();
        var closedBases = types.SelectMany(Bases).Where(t => t.IsConstructedGenericType && t.Assembly == GameAssembly);
        return types.Concat(closedBases).Distinct();
    }

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
            yield return b;
    }

    private static string Describe(object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return "null";
            case string or bool or char or Enum or IFormattable when value.GetType().IsPrimitive || value is string or Enum or decimal:
                return value.ToString()!;
            case EngineHost host:
                return ReferenceEquals(host, GameRuntime.HasHost ? GameRuntime.Host : null) ? "the current host" : "another host";
            case Log log:
                return ReferenceEquals(log, GameRuntime.HasHost ? GameRuntime.Log : null) ? "the current host's log" : "another log";
            case EngineObject engineObject:
                return (engineObject.IsDestroyed ? "destroyed " : "live ") + engineObject.GetType().Name;
            case Delegate callback:
                return "calls " + string.Join(", ", callback.GetInvocationList().Select(d => d.Method.DeclaringType?.Name + "." + d.Method.Name));
            case Type type:
                return type.FullName!;
        }

        var valueType = value.GetType();
        if (depth >= MaxDepth || !valueType.IsValueType && !seen.Add(value))
            return valueType.Name + " (seen)";
        if (value is IEnumerable items)
            return valueType.Name + " [" + string.Join("; ", items.Cast<object?>().Select(item => Describe(item, depth + 1, seen))) + "]";
        if (valueType.Assembly != GameAssembly && !valueType.IsValueType)
            return valueType.Name;
        var fields = valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return valueType.Name + " {" + string.Join("; ", fields.Select(f => f.Name + "=" + Describe(f.GetValue(value), depth + 1, seen))) + "}";
    }
}
