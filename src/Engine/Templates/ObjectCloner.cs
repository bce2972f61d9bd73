using System.Collections;
using Engine.Core;

namespace Engine.Templates;

/// <summary>Copies a live object tree, as a template copy is made.</summary>
public static class ObjectCloner
{
    /// <summary>
    /// Copies <paramref name="original"/> with its descendants, components, active flags, layers and placement under
    /// <paramref name="parent"/> (null: a root of the creation scene). The copy keeps the original's local placement,
    /// or with <paramref name="worldPositionStays"/> its world placement.
    /// Components get the values of their public fields and get-and-set properties: references to objects and
    /// components inside the copied tree point at their copies (inside plain-data structs too), references outside it
    /// are kept, lists and arrays are new ones, and members a template could not write (delegates, dictionaries) are
    /// left at their defaults.
    /// Objects and components waiting for destruction are not copied. As with templates, every object and field is
    /// in place before the first creation hook runs. A throwing component constructor or setter leaves nothing behind.
    /// </summary>
    public static GameObject Clone(GameObject original, GameObject? parent = null, bool worldPositionStays = false)
    {
        if (original.IsDestroyed || original.IsDestroyPending)
            throw new ArgumentException($"'{original.Name}' is destroyed and cannot be cloned.", nameof(original));

        var copies = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var root = DetachedTree.NewRoot(original.Host, original.Name);
        try
        {
            CopyObject(original, root, copies, pairs);
            foreach (var (source, copy) in pairs)
            {
                foreach (var member in ComponentMemberSet.For(source.GetType()).Members)
                {
                    if (member.Kind != FieldKind.Unsupported)
                        member.Set(copy, Remap(member.Get(source), member.Kind, copies));
                }
            }

            if (worldPositionStays)
                root.Transform.RestoreWorld(original.Transform.CaptureWorld());
        }
        catch
        {
            DetachedTree.Discard(root);
            throw;
        }

        DetachedTree.Attach(root, parent, worldPositionStays, original.ActiveSelf);
        return root;
    }

    // Objects first, all of them, so field values can be remapped to copies anywhere in the tree.
    private static void CopyObject(GameObject source, GameObject copy, Dictionary<EngineObject, EngineObject> copies, List<(Component, Component)> pairs)
    {
        copies[source] = copy;
        copy.Layer = source.Layer;
        if (source.Transform.GetType() != typeof(Transform))
            copy.AddComponent(source.Transform.GetType());
        copy.Transform.CopyPlacementFrom(source.Transform);
        Pair(source.Transform, copy.Transform, copies, pairs);

        var components = source.ComponentList;
        for (var i = 1; i < components.Count; i++)
        {
            if (!components[i].IsDestroyPending && !components[i].IsDestroyed)
                Pair(components[i], copy.AddComponent(components[i].GetType()), copies, pairs);
        }

        foreach (var child in source.ChildList)
        {
            if (child.IsDestroyPending)
                continue;
            var childCopy = new GameObject(copy.Host, child.Name, copy);
            if (!child.ActiveSelf)
                childCopy.SetActive(false);
            CopyObject(child, childCopy, copies, pairs);
        }
    }

    private static void Pair(Component source, Component copy, Dictionary<EngineObject, EngineObject> copies, List<(Component, Component)> pairs)
    {
        copies[source] = copy;
        pairs.Add((source, copy));
    }

    private static object? Remap(object? value, FieldKind kind, Dictionary<EngineObject, EngineObject> copies)
    {
        switch (kind)
        {
            case FieldKind.ObjectReference:
                return value is EngineObject obj && copies.TryGetValue(obj, out var copy) ? copy : value;
            case FieldKind.Array when value is Array array:
            {
                var elementKind = FieldKinds.Of(array.GetType().GetElementType()!);
                var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    result.SetValue(Remap(array.GetValue(i), elementKind, copies), i);
                return result;
            }

            case FieldKind.List when value is IList list:
            {
                var elementKind = FieldKinds.Of(FieldKinds.ElementType(list.GetType()));
                var result = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                foreach (var item in list)
                    result.Add(Remap(item, elementKind, copies));
                return result;
            }

            case FieldKind.Data when value is not null:
            {
                // The value arrives boxed afresh (read from its member or array slot), so its box is the copy; its
                // references into the tree are pointed at the copies.
                var result = value;
                foreach (var member in ComponentMemberSet.For(value.GetType()).Members)
                {
                    if (member.Kind != FieldKind.Unsupported)
                        member.Set(result, Remap(member.Get(value), member.Kind, copies));
                }

                return result;
            }

            default:
                return value;
        }
    }
}
