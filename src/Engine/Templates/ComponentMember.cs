using System.Reflection;

namespace Engine.Templates;

/// <summary>A public field or public get-and-set property of a component type that templates write and clones copy.</summary>
internal sealed class ComponentMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public ComponentMember(FieldInfo field)
    {
        _field = field;
        Name = field.GetCustomAttribute<TemplateNameAttribute>()?.Name ?? field.Name;
        Type = field.FieldType;
        Kind = FieldKinds.Of(Type);
    }

    public ComponentMember(PropertyInfo property)
    {
        _property = property;
        Name = property.GetCustomAttribute<TemplateNameAttribute>()?.Name ?? property.Name;
        Type = property.PropertyType;
        Kind = FieldKinds.Of(Type);
    }

    /// <summary>The key templates write it under: its own name, or the one a <see cref="TemplateNameAttribute"/> gives.</summary>
    public string Name { get; }

    public Type Type { get; }

    public FieldKind Kind { get; }

    // A throwing property passes its own exception on, not a reflection wrapper.
    public object? Get(object component) =>
        _field is not null ? _field.GetValue(component) : _property!.GetValue(component, BindingFlags.DoNotWrapExceptions, null, null, null);

    public void Set(object component, object? value)
    {
        if (_field is not null)
            _field.SetValue(component, value);
        else
            _property!.SetValue(component, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
