using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A named node of a scene: an active flag, a layer, a parent, ordered children and components.
/// The first component is always its <see cref="Core.Transform"/>.
/// New objects are roots of the host's creation scene (normally the active scene).
/// </summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<GameObject> ChildList = [];
    internal readonly List<Component> ComponentList = [];
    private Scene _scene;

    public GameObject(EngineHost host, string name = "GameObject", GameObject? parent = null)
    {
        Host = host;
        Name = name;
        _scene = host.Scenes.CreationScene;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        ActiveInHierarchy = true;
        if (parent is null)
            _scene.AddRoot(this);
        else
            SetParent(parent, worldPositionStays: false);
    }

    public EngineHost Host { get; }

    public string Name { get; set; }

    /// <summary>The layer's name; the screen code tests it (for example "UI").</summary>
    public string Layer { get; set; } = "Default";

    public Transform Transform { get; private set; }

    public GameObject? Parent { get; private set; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Parent is null ? _scene : Root._scene;

    public GameObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
                node = node.Parent;
            return node;
        }
    }

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Bumped when something that placing this object's children depends on changes: a child added, removed or
    /// moved among its siblings, shown or hidden, or given a new transform; the UI also bumps it when a child's
    /// rectangle changes size or asks for a new layout. Layout compares it instead of walking the children.
    /// </summary>
    internal int ChildrenVersion { get; private set; }

    /// <summary>The children changed (see <see cref="ChildrenVersion"/>); what this subtree draws may have moved too.</summary>
    internal void MarkChildrenChanged()
    {
        ChildrenVersion++;
        MarkSubtreeBoundsStale();
    }

    /// <summary>Its own flag and every ancestor's are set.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public int ChildCount => ChildList.Count;

    public GameObject GetChild(int index) => ChildList[index];

    /// <summary>Position among the parent's children (or the scene's roots); later siblings draw above earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var from = siblings.IndexOf(this);
            var to = Math.Clamp(value, 0, siblings.Count - 1);
            if (from == to)
                return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.MarkChildrenChanged();
            Host.HierarchyVersion++;
        }
    }

    public void SetAsLastSibling() => SiblingIndex = Siblings.Count - 1;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<GameObject> Siblings => Parent is null ? _scene.RootList : Parent.ChildList;

    /// <summary>
    /// Sets the own flag. Activation runs creation and enable hooks down the newly active part of the tree;
    /// deactivation runs disable hooks and ends the routines hosted there.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
            return;
        ActiveSelf = value;
        Parent?.MarkChildrenChanged();
        Host.Lifecycle.Refresh(this);
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of its scene), placed last.
    /// With <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local one.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent && (parent is not null || _scene.RootList.Contains(this)))
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        }

        var world = worldPositionStays ? Transform.CaptureWorld() : default;
        var scene = Scene;
        if (Parent is null)
            _scene.RemoveRoot(this);
        else
        {
            Parent.ChildList.Remove(this);
            Parent.MarkChildrenChanged();
        }

        Parent = parent;
        if (parent is null)
        {
            _scene = scene;
            _scene.AddRoot(this);
        }
        else
        {
            parent.ChildList.Add(this);
            parent.MarkChildrenChanged();
        }

        if (worldPositionStays)
            Transform.RestoreWorld(world);
        Transform.MarkWorldDirty();
        Transform.OnParentChanged(worldPositionStays);
        Host.HierarchyVersion++;
        Host.Lifecycle.Refresh(this);
    }

    /// <summary>Moves a root object to another loaded scene.</summary>
    internal void MoveToScene(Scene scene)
    {
        if (Parent is not null)
            throw new InvalidOperationException($"Only a root object can change scene; '{Name}' has a parent.");
        _scene.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    /// <summary>
    /// Finds a descendant by a path of child names ("a/b/c"), inactive ones included; null when absent.
    /// </summary>
    public GameObject? Find(string path)
    {
        var node = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
                end = path.Length;
            var part = path.AsSpan(start, end - start);
            GameObject? next = null;
            for (var i = 0; i < node.ChildList.Count; i++)
            {
                var child = node.ChildList[i];
                if (!child.IsDestroyPending && part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
                return null;
            node = next;
            start = end + 1;
        }

        return node;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame, or after a scaled delay.</summary>
    public void Destroy(float delaySeconds = 0f) => Host.Destroyer.DestroyObject(this, delaySeconds);

    /// <summary>Calls the method named <paramref name="methodName"/> on every behaviour of this object and its active descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null) => Messages.Broadcast(this, methodName, argument);

    public override string ToString() => Name;
}
