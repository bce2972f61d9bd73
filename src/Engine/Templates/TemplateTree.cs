using System.Numerics;

namespace Engine.Templates;

/// <summary>
/// A loaded template or scene file with its nested templates copied in and their overrides applied: every object
/// in tree order (a parent before its children, siblings in order), so making a copy is one pass.
/// </summary>
internal sealed class TemplateTree(IReadOnlyList<TemplateNode> nodes)
{
    public IReadOnlyList<TemplateNode> Nodes { get; } = nodes;
}

internal sealed class TemplateNode
{
    public required string Name { get; set; }

    /// <summary>Index of the parent node; -1 for a root.</summary>
    public int Parent { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>Null: the parent's layer (the root's: "Default").</summary>
    public string? Layer { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public TemplateRect? Rect { get; set; }

    public List<TemplateComponent> Components { get; init; } = [];

    /// <summary>A copy for a bigger tree whose nodes start at <paramref name="offset"/>, under <paramref name="parent"/> when a root.</summary>
    public TemplateNode CopyInto(int offset, int parent) => new()
    {
        Name = Name,
        Parent = Parent < 0 ? parent : Parent + offset,
        Active = Active,
        Layer = Layer,
        Position = Position,
        Rotation = Rotation,
        Scale = Scale,
        Rect = Rect,
        Components = Components.ConvertAll(c => c.CopyInto(offset)),
    };
}

internal sealed class TemplateComponent(Type type, List<FieldAssignment> fields)
{
    public Type Type { get; } = type;

    /// <summary>In the order the file writes them; an override replaces a field in place.</summary>
    public List<FieldAssignment> Fields { get; } = fields;

    public void Set(ComponentMember member, ContentValue value)
    {
        var index = Fields.FindIndex(f => f.Member == member);
        if (index >= 0)
            Fields[index] = new FieldAssignment(member, value);
        else
            Fields.Add(new FieldAssignment(member, value));
    }

    public TemplateComponent CopyInto(int offset) =>
        new(Type, Fields.ConvertAll(f => f with { Value = f.Value.Shift(offset) }));
}

internal readonly record struct FieldAssignment(ComponentMember Member, ContentValue Value);
