using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// The members of one component type that templates write and clones copy: public instance fields that are not
/// read-only, and public properties with a public getter and setter (such as <see cref="Behaviour.Enabled"/>).
/// Members of <see cref="Component"/> itself and of the plain <see cref="Transform"/> are left out; placement is
/// written by the object's own keys. Found once per type.
/// </summary>
internal sealed class ComponentMemberSet
{
    private static readonly ConcurrentDictionary<Type, ComponentMemberSet> Cache = new();

    private readonly Dictionary<string, ComponentMember> _byKey = new(StringComparer.Ordinal);

    private ComponentMemberSet(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform) && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        // Base members first, so a clone sets them in the order the type builds on them; a hiding member replaces its base.
        var members = new List<ComponentMember>();
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(declared))
            {
                if (!field.IsInitOnly)
                    Add(members, new ComponentMember(field));
            }

            foreach (var property in t.GetProperties(declared))
            {
                if (property.GetIndexParameters().Length == 0 && property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true)
                    Add(members, new ComponentMember(property));
            }
        }

        Members = members;
        foreach (var member in members)
            _byKey[member.Name] = member;

        // "text" also finds a property named "Text", unless a member is named "text" itself.
        foreach (var member in members)
        {
            var camel = char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
            _byKey.TryAdd(camel, member);
        }
    }

    public IReadOnlyList<ComponentMember> Members { get; }

    public static ComponentMemberSet For(Type type) => Cache.GetOrAdd(type, static t => new ComponentMemberSet(t));

    /// <summary>The member a template key names: its exact name, or the camel-case form of a capitalised name.</summary>
    public ComponentMember? Find(string key) => _byKey.GetValueOrDefault(key);

    public string DescribeKeys() =>
        Members.Count == 0 ? "it has no public fields" : "its fields are " + string.Join(", ", Members.Select(static m => m.Name));

    private static void Add(List<ComponentMember> members, ComponentMember member)
    {
        var hidden = members.FindIndex(m => m.Name == member.Name);
        if (hidden >= 0)
            members.RemoveAt(hidden);
        members.Add(member);
    }
}
