using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// A compiled getter and setter of one public field or property, found by name without regard to case
/// ("localPosition" finds <c>LocalPosition</c>). Built once per type and member and shared; calls do not box.
/// </summary>
internal sealed class MemberAccessor<T>(Func<object, T> get, Action<object, T> set)
{
    public T Get(object owner) => get(owner);

    public void Set(object owner, T value) => set(owner, value);
}

internal static class MemberAccessors
{
    private static readonly ConcurrentDictionary<(Type Owner, string Member), MemberInfo?> Members = new();
    private static readonly ConcurrentDictionary<(MemberInfo Member, Type Value), object> Compiled = new();

    /// <summary>The writable public field or property of <paramref name="owner"/> named <paramref name="name"/> (any case), or null.</summary>
    public static MemberInfo? Find(Type owner, string name) => Members.GetOrAdd((owner, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var property = key.Owner.GetProperty(key.Member, flags);
        if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0 && property.SetMethod!.IsPublic)
            return property;
        var field = key.Owner.GetField(key.Member, flags);
        return field is { IsInitOnly: false } ? field : null;
    });

    public static Type ValueType(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;

    /// <summary>Accessors that see the member as <typeparamref name="T"/> (its own type, or object for references).</summary>
    public static MemberAccessor<T> For<T>(MemberInfo member) => (MemberAccessor<T>)Compiled.GetOrAdd((member, typeof(T)), static key =>
    {
        var m = key.Member;
        var owner = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(typeof(T), "value");
        var access = Expression.PropertyOrField(Expression.Convert(owner, m.DeclaringType!), m.Name);
        var get = Expression.Lambda<Func<object, T>>(Expression.Convert(access, typeof(T)), owner).Compile();
        var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, Expression.Convert(value, ValueType(m))), owner, value).Compile();
        return new MemberAccessor<T>(get, set);
    });
}
