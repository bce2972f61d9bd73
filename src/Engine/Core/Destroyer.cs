namespace Engine.Core;

/// <summary>
/// Deferred destruction. A destroy request hides the object from searches at once; the hooks run and the
/// object leaves the hierarchy at the end of the frame (or once its scaled delay has passed).
/// </summary>
internal sealed class Destroyer
{
    private readonly EngineHost _host;
    private readonly List<EngineObject> _queue = [];
    private readonly List<EngineObject> _working = [];
    private readonly List<(EngineObject Target, double DueTime)> _delayed = [];

    public Destroyer(EngineHost host) => _host = host;

    public void DestroyObject(GameObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending)
            return;
        if (delaySeconds > 0f)
        {
            _delayed.Add((obj, _host.Time.Time + delaySeconds));
            return;
        }

        MarkPending(obj);
        _queue.Add(obj);
    }

    // Searches and the frame passes skip the whole subtree from the request on.
    private static void MarkPending(GameObject node)
    {
        node.IsDestroyPending = true;
        for (var i = 0; i < node.ChildList.Count; i++)
            MarkPending(node.ChildList[i]);
    }

    public void DestroyComponent(Component component, float delaySeconds)
    {
        if (component.IsDestroyed || component.IsDestroyPending)
            return;
        if (component is Transform)
            throw new InvalidOperationException("A transform goes with its object; destroy the object instead.");
        if (delaySeconds > 0f)
        {
            _delayed.Add((component, _host.Time.Time + delaySeconds));
            return;
        }

        component.IsDestroyPending = true;
        _queue.Add(component);
    }

    /// <summary>Destroys at once, running the hooks now (scene unloads use this).</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        MarkPending(obj);
        Finish(obj);
    }

    /// <summary>End of frame: due delayed requests join the queue, then everything queued is destroyed in request order.</summary>
    public void Flush()
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayed[i];
            if (due > _host.Time.Time)
                continue;
            _delayed.RemoveAt(i);
            if (target is GameObject go)
                DestroyObject(go, 0f);
            else
                DestroyComponent((Component)target, 0f);
        }

        while (_queue.Count > 0)
        {
            _working.AddRange(_queue);
            _queue.Clear();
            for (var i = 0; i < _working.Count; i++)
            {
                if (_working[i] is GameObject go)
                    Finish(go);
                else
                    FinishComponent((Component)_working[i]);
            }

            _working.Clear();
        }
    }

    private void Finish(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // Disable hooks first (the whole subtree), then destroy hooks, both parent before child.
        if (obj.ActiveInHierarchy)
            DisableTree(obj);

        DestroyTree(obj);
        if (obj.Parent is null)
            obj.Scene.RemoveRoot(obj);
        else
        {
            obj.Parent.ChildList.Remove(obj);
            obj.Parent.MarkChildrenChanged();
        }

        _host.HierarchyVersion++;
    }

    private void DisableTree(GameObject node)
    {
        node.ActiveInHierarchy = false;
        _host.Routines.StopAll(node);
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Live: true } b)
                _host.Lifecycle.Disable(b);
        }

        foreach (var child in node.ChildList.ToArray())
        {
            if (child.ActiveInHierarchy)
                DisableTree(child);
        }
    }

    private void DestroyTree(GameObject node)
    {
        node.IsDestroyPending = true;
        foreach (var component in node.ComponentList.ToArray())
        {
            if (component is Behaviour b)
                _host.Lifecycle.Destroy(b);
            component.IsDestroyed = true;
        }

        foreach (var child in node.ChildList.ToArray())
            DestroyTree(child);
        node.IsDestroyed = true;
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour b)
            _host.Lifecycle.Destroy(b);
        component.IsDestroyed = true;
        component.GameObject.RemoveComponent(component);
    }
}
