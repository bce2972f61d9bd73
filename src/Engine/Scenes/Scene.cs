using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded set of root objects with a name.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per load, so two loads of one scene file can be told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => RootList.Count;

    /// <summary>Adds the roots that are not waiting for destruction to <paramref name="into"/>.</summary>
    public void GetRootObjects(List<GameObject> into)
    {
        for (var i = 0; i < RootList.Count; i++)
        {
            if (!RootList[i].IsDestroyPending)
                into.Add(RootList[i]);
        }
    }

    internal void AddRoot(GameObject obj) => RootList.Add(obj);

    internal void RemoveRoot(GameObject obj) => RootList.Remove(obj);

    public override string ToString() => Name;
}
