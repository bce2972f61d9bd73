/*
 * Attaches components to an object and looks them up on the object itself, down its subtree or up
 * its ancestors. Lookups scan ComponentList in list order and match by assignability, so a base
 * class or interface finds its implementers. Slot 0 holds the transform, which is swapped in
 * place, while other components are appended and behaviours are then registered with the host's
 * Lifecycle, which may run their hooks at once.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    public int ComponentCount => ComponentList.Count;

    /// <summary>
    /// Attaches a new component. On an object active in the hierarchy its creation and enable hooks run
    /// inside this call; otherwise they wait for the object's activation.
    /// Adding a specialised transform replaces the plain one and keeps its placement.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        // Only completed destruction is refused here; an object whose destroy request is still
        // pending accepts components.
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");

        var component = (Component)Activator.CreateInstance(type)!;
        component.Attach(this);
        if (component is Transform transform)
        {
            // Compares the exact type: a plain Transform may be replaced, but once a derived one
            // is in place any further transform is rejected.
            if (Transform.GetType() != typeof(Transform))
                throw new InvalidOperationException($"'{Name}' already has a {Transform.GetType().Name}.");
            // Placement is copied while the property still points at the old transform. The old
            // one is then flagged destroyed, so a kept reference to it fails IsAlive.
            transform.CopyPlacementFrom(Transform);
            Transform.IsDestroyed = true;
            ComponentList[0] = transform;
            Transform = transform;
            Parent?.MarkChildrenChanged();
            return transform;
        }

        ComponentList.Add(component);
        // Registration comes after the list insert, so a creation hook that runs inside it can
        // already find this component through GetComponent.
        if (component is Behaviour behaviour)
            Host.Lifecycle.Register(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T found && !ComponentList[i].IsDestroyed)
                return found;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var c = ComponentList[i];
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null whenever the result is false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every matching component of this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T found && !ComponentList[i].IsDestroyed)
                into.Add(found);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Depth first, this object first; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Checked again at each level, so one inactive node hides its whole branch, even children
        // whose own flag is set. A pending destroy prunes the branch even with includeInactive.
        if (IsDestroyPending || (!includeInactive && !ActiveInHierarchy))
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < ChildList.Count; i++)
        {
            var found = ChildList[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Adds the matching components of this object and its descendants, depth first, to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyPending || (!includeInactive && !ActiveInHierarchy))
            return;
        GetComponents(into);
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>This object first, then each ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Unlike the downward searches, the climb tests neither activity nor pending destruction;
        // only destroyed components are passed over, by GetComponent.
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    internal void RemoveComponent(Component component) => ComponentList.Remove(component);
}
