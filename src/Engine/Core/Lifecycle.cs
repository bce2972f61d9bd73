namespace Engine.Core;

/// <summary>
/// Runs the behaviour hooks of one host: activation walks, the start queue and the per-frame passes.
/// Every hook call is guarded; a failure is logged with its exception and the walk goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineHost _host;

    // Behaviours in creation order; destroyed ones leave a null hole until the next compaction.
    private readonly List<Behaviour?> _behaviours = [];
    private int _holes;

    // The same, only those with a per-frame hook: the frame passes walk these, so behaviours without one (most of a
    // UI: images, texts, layout groups) cost a frame nothing.
    private readonly List<Behaviour?> _ticking = [];
    private int _tickingHoles;
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _startScratch = [];

    public Lifecycle(EngineHost host) => _host = host;

    public int BehaviourCount => _behaviours.Count - _holes;

    public void Register(Behaviour behaviour)
    {
        behaviour.Hooks = BehaviourHooks.For(behaviour.GetType());
        behaviour.UpdateSlot = _behaviours.Count;
        _behaviours.Add(behaviour);
        if (behaviour.Hooks.Ticks)
        {
            behaviour.TickSlot = _ticking.Count;
            _ticking.Add(behaviour);
        }
        if (behaviour.GameObject.ActiveInHierarchy)
        {
            Create(behaviour);
            if (behaviour.Enabled && behaviour.GameObject.ActiveInHierarchy && !behaviour.IsDestroyPending)
                Enable(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot < 0)
            return;
        _behaviours[behaviour.UpdateSlot] = null;
        behaviour.UpdateSlot = -1;
        _holes++;
        if (behaviour.TickSlot >= 0)
        {
            _ticking[behaviour.TickSlot] = null;
            behaviour.TickSlot = -1;
            _tickingHoles++;
        }
    }

    /// <summary>Re-reads the active flags under <paramref name="changed"/> and runs the hooks of what changed.</summary>
    public void Refresh(GameObject changed)
    {
        var parentActive = changed.Parent?.ActiveInHierarchy ?? true;
        var now = parentActive && changed.ActiveSelf && !changed.IsDestroyed;
        if (now == changed.ActiveInHierarchy)
            return;
        if (now)
            Activate(changed);
        else
            Deactivate(changed);
    }

    private void Activate(GameObject node)
    {
        node.ActiveInHierarchy = true;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!node.ActiveInHierarchy)
                return; // a hook deactivated it again; that walk already ran.
            if (components[i] is not Behaviour b || b.IsDestroyed)
                continue;
            Create(b);
            if (b.Enabled && node.ActiveInHierarchy && !b.Live)
                Enable(b);
        }

        var children = Snapshot(node.ChildList);
        foreach (var child in children)
        {
            if (child.Parent == node && child.ActiveSelf && !child.ActiveInHierarchy && node.ActiveInHierarchy)
                Activate(child);
        }
    }

    private void Deactivate(GameObject node)
    {
        node.ActiveInHierarchy = false;
        _host.Routines.StopAll(node);
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Live: true } b)
                Disable(b);
        }

        var children = Snapshot(node.ChildList);
        foreach (var child in children)
        {
            if (child.Parent == node && child.ActiveInHierarchy)
                Deactivate(child);
        }
    }

    // Hooks may re-parent or destroy children during the walk, so it walks a copy.
    private static GameObject[] Snapshot(List<GameObject> children) => children.Count == 0 ? [] : children.ToArray();

    private void Create(Behaviour b)
    {
        if (b.Created)
            return;
        b.Created = true;
        Guard(b, static x => x.OnCreate(), "OnCreate");
    }

    public void Enable(Behaviour b)
    {
        b.Live = true;
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }

        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    public void Disable(Behaviour b)
    {
        b.Live = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Disable and destroy hooks of a behaviour that is being destroyed.</summary>
    public void Destroy(Behaviour b)
    {
        if (b.Live)
            Disable(b);
        if (b.Created)
            Guard(b, static x => x.OnDestroy(), "OnDestroy");
        _host.Invokes.Cancel(b, null);
        _host.Routines.StopAll(b);
        Unregister(b);
    }

    /// <summary>Calls Start on the behaviours enabled since the last pass; one that is disabled again waits.</summary>
    public void RunStarts()
    {
        if (_startQueue.Count == 0)
            return;
        (_startQueue, _startScratch) = (_startScratch, _startQueue);
        for (var i = 0; i < _startScratch.Count; i++)
        {
            var b = _startScratch[i];
            if (b.IsDestroyed)
                continue;
            if (!b.Live || b.IsDying)
            {
                b.StartQueued = false; // re-queued by its next enable
                continue;
            }

            b.StartQueued = false;
            b.Started = true;
            Guard(b, static x => x.Start(), "Start");
        }

        _startScratch.Clear();
    }

    public void RunFixedUpdate()
    {
        var count = _ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _ticking[i];
            if (b is { Live: true, Started: true, Hooks.HasFixedUpdate: true } && !b.IsDying)
                Guard(b, static x => x.FixedUpdate(), "FixedUpdate");
        }
    }

    public void RunUpdate()
    {
        var count = _ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _ticking[i];
            if (b is { Live: true, Started: true, Hooks.HasUpdate: true } && !b.IsDying)
                Guard(b, static x => x.Update(), "Update");
        }
    }

    public void RunLateUpdate()
    {
        var count = _ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _ticking[i];
            if (b is { Live: true, Started: true, Hooks.HasLateUpdate: true } && !b.IsDying)
                Guard(b, static x => x.LateUpdate(), "LateUpdate");
        }
    }

    /// <summary>Sends focus, pause or quit to every live behaviour, in creation order.</summary>
    public void Notify<TArg>(TArg argument, Action<Behaviour, TArg> call, string hook)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is not { Live: true })
                continue;
            try
            {
                call(b, argument);
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, $"{hook} of {b}");
            }
        }
    }

    /// <summary>Closes the holes left by destroyed behaviours, keeping creation order.</summary>
    public void Compact()
    {
        Compact(_behaviours, ref _holes, static (b, slot) => b.UpdateSlot = slot);
        Compact(_ticking, ref _tickingHoles, static (b, slot) => b.TickSlot = slot);
    }

    private static void Compact(List<Behaviour?> list, ref int holes, Action<Behaviour, int> setSlot)
    {
        if (holes == 0 || holes < list.Count / 4)
            return;
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var b = list[read];
            if (b is null)
                continue;
            setSlot(b, write);
            list[write++] = b;
        }

        list.RemoveRange(write, list.Count - write);
        holes = 0;
    }

    private void Guard(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, $"{name} of {b}");
        }
    }
}
