using System.Collections;
using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// A value read from a content file. Each template copy asks for a fresh value, so copies never share a list or a
/// plain-data object, and references into the tree resolve to that copy's objects.
/// </summary>
internal abstract class ContentValue
{
    /// <param name="objects">The objects of the copy being made, in tree order; empty outside templates.</param>
    public abstract object? Create(GameObject[] objects);

    /// <summary>This value inside a bigger tree whose nodes start at <paramref name="offset"/> (a nested template's copy).</summary>
    public virtual ContentValue Shift(int offset) => this;

    /// <summary>True when making it needs the objects of a copy.</summary>
    public virtual bool HasObjectReferences => false;
}

/// <summary>A number, text, enum, vector, colour or resource: the same value for every copy.</summary>
internal sealed class ConstantValue(object? value) : ContentValue
{
    public static readonly ConstantValue Null = new(null);

    public override object? Create(GameObject[] objects) => value;
}

/// <summary>An object of the tree, or its first component of the field's type.</summary>
internal sealed class ObjectReferenceValue(Type fieldType, int node) : ContentValue
{
    /// <summary>The node's index in tree order; set when the reader resolves the path.</summary>
    public int Node { get; set; } = node;

    public override bool HasObjectReferences => true;

    public override object? Create(GameObject[] objects) =>
        fieldType == typeof(GameObject) ? objects[Node] : objects[Node].GetComponent(fieldType);

    public override ContentValue Shift(int offset) => new ObjectReferenceValue(fieldType, Node + offset);
}

/// <summary>A new list or array per copy, its items made one by one.</summary>
internal sealed class CollectionValue(Type collectionType, ContentValue[] items) : ContentValue
{
    public override bool HasObjectReferences { get; } = Array.Exists(items, static item => item.HasObjectReferences);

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

    public override ContentValue Shift(int offset) =>
        new CollectionValue(collectionType, Array.ConvertAll(items, item => item.Shift(offset)));
}

/// <summary>
/// A new plain-data object per copy (a struct, or a class with a public parameterless constructor): made with its
/// defaults, then the written members set in the order the file gives them.
/// </summary>
internal sealed class DataValue(Type type, (ComponentMember Member, ContentValue Value)[] members) : ContentValue
{
    public override bool HasObjectReferences { get; } = Array.Exists(members, static m => m.Value.HasObjectReferences);

    public override object? Create(GameObject[] objects)
    {
        var data = Activator.CreateInstance(type)!;
        foreach (var (member, value) in members)
            member.Set(data, value.Create(objects));
        return data;
    }

    public override ContentValue Shift(int offset) =>
        new DataValue(type, Array.ConvertAll(members, m => (m.Member, m.Value.Shift(offset))));
}
