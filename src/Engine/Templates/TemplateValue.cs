using System.Collections;
using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// A field value of a loaded template. Each instantiation asks for a fresh value, so copies never share a list,
/// and references into the tree resolve to that copy's objects.
/// </summary>
internal abstract class TemplateValue
{
    /// <param name="objects">The objects of the copy being made, in tree order.</param>
    public abstract object? Create(GameObject[] objects);

    /// <summary>This value inside a bigger tree whose nodes start at <paramref name="offset"/> (a nested template's copy).</summary>
    public virtual TemplateValue Shift(int offset) => this;
}

/// <summary>A number, text, enum, vector, colour or resource: the same value for every copy.</summary>
internal sealed class ConstantValue(object? value) : TemplateValue
{
    public static readonly ConstantValue Null = new(null);

    public override object? Create(GameObject[] objects) => value;
}

/// <summary>An object of the tree, or its first component of the field's type.</summary>
internal sealed class ObjectReferenceValue(Type fieldType, int node) : TemplateValue
{
    /// <summary>The node's index in tree order; set when the reader resolves the path.</summary>
    public int Node { get; set; } = node;

    public override object? Create(GameObject[] objects) =>
        fieldType == typeof(GameObject) ? objects[Node] : objects[Node].GetComponent(fieldType);

    public override TemplateValue Shift(int offset) => new ObjectReferenceValue(fieldType, Node + offset);
}

/// <summary>A new list or array per copy, its items made one by one.</summary>
internal sealed class CollectionValue(Type collectionType, TemplateValue[] items) : TemplateValue
{
    public override object? Create(GameObject[] objects)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(collectionType.GetElementType()!, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i].Create(objects), i);
            return array;
        }

        var list = (IList)Activator.CreateInstance(collectionType, items.Length)!;
        for (var i = 0; i < items.Length; i++)
            list.Add(items[i].Create(objects));
        return list;
    }

    public override TemplateValue Shift(int offset) =>
        new CollectionValue(collectionType, Array.ConvertAll(items, item => item.Shift(offset)));
}

/// <summary>A new record instance per copy, its fields made one by one.</summary>
internal sealed class RecordValue(Type recordType, List<FieldAssignment> fields) : TemplateValue
{
    public override object? Create(GameObject[] objects)
    {
        var record = Activator.CreateInstance(recordType)!;
        for (var i = 0; i < fields.Count; i++)
            fields[i].Member.Set(record, fields[i].Value.Create(objects));
        return record;
    }

    public override TemplateValue Shift(int offset) =>
        new RecordValue(recordType, fields.ConvertAll(f => f with { Value = f.Value.Shift(offset) }));
}
