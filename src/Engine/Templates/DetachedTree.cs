using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// How copies are made, for templates and clones alike: the tree is built under an inactive root, so no creation
/// hook runs until every object, component and field is in place; then the root is attached and its own active
/// flag set, which runs the hooks down the tree in order.
/// </summary>
internal static class DetachedTree
{
    /// <summary>A new inactive root in the host's creation scene.</summary>
    public static GameObject NewRoot(EngineHost host, string name)
    {
        var root = new GameObject(host, name);
        root.SetActive(false);
        return root;
    }

    public static void Attach(GameObject root, GameObject? parent, bool worldPositionStays, bool active)
    {
        if (parent is not null)
            root.SetParent(parent, worldPositionStays);
        root.SetActive(active);
    }

    /// <summary>Removes a tree whose building failed; its behaviours never ran, so no hook runs now.</summary>
    public static void Discard(GameObject root) => root.Host.Destroyer.DestroyNow(root);
}
