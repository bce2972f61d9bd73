using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// The component types templates may name: every concrete, non-generic component with a public parameterless
/// constructor in the added assemblies (the engine's to begin with). A template names a type by its short name
/// when that is unique among them, otherwise by its full name ("Game.Shop.Badge"; nested types "Outer+Inner").
/// Transforms are not listed: an object's placement keys and rectangle give its transform.
/// </summary>
public sealed class ComponentTypeRegistry
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> ComponentsByAssembly = new();

    private readonly List<Assembly> _assemblies = [];
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);

    public ComponentTypeRegistry() => Add(typeof(Component).Assembly);

    /// <summary>Adds the component types of <paramref name="assembly"/> (the game's, a test's); adding one twice does nothing.</summary>
    public void Add(Assembly assembly)
    {
        if (_assemblies.Contains(assembly))
            return;
        _assemblies.Add(assembly);
        foreach (var type in ComponentsByAssembly.GetOrAdd(assembly, FindComponents))
        {
            _byFullName[type.FullName!] = type;
            if (!_byShortName.TryGetValue(type.Name, out var list))
                _byShortName[type.Name] = list = [];
            list.Add(type);
        }
    }

    /// <summary>The type <paramref name="name"/> names; otherwise null and why (unknown, or a short name shared by several).</summary>
    public Type? Resolve(string name, out string? error)
    {
        error = null;
        if (_byFullName.TryGetValue(name, out var exact))
            return exact;
        if (_byShortName.TryGetValue(name, out var candidates))
        {
            if (candidates.Count == 1)
                return candidates[0];
            error = $"component name '{name}' is ambiguous; write one of {string.Join(", ", candidates.Select(static t => t.FullName))}";
            return null;
        }

        error = $"unknown component '{name}'";
        return null;
    }

    private static Type[] FindComponents(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        return types.Where(static t => t is not null && IsTemplateComponent(t)).ToArray()!;
    }

    private static bool IsTemplateComponent(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } &&
        typeof(Component).IsAssignableFrom(type) && !typeof(Transform).IsAssignableFrom(type) &&
        type.GetConstructor(Type.EmptyTypes) is not null;
}
