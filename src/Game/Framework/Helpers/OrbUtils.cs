using Engine.Core;

namespace Game.Framework;

/// <summary>
/// Lookups of descendants by name, objects made from resource paths, the root canvas and the safe-area
/// insets. Names compare exactly (ordinal); children are visited in sibling order, active or not, and a
/// search never logs.
/// </summary>
public static partial class OrbUtils
{
    /// <summary>The first direct child named <paramref name="name"/>.</summary>
    public static GameObject? FindObjectByName(GameObject? parent, string name)
    {
        if (!parent.IsAlive())
            return null;
        for (var i = 0; i < parent!.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (string.Equals(child.Name, name, StringComparison.Ordinal))
                return child;
        }

        return null;
    }

    /// <summary>
    /// All direct children first, then each child's subtree in child order, at every level; the parent
    /// itself never matches.
    /// </summary>
    public static GameObject? FindObjectByNameInAllChildren(GameObject? parent, string name)
    {
        var direct = FindObjectByName(parent, name);
        if (direct is not null || !parent.IsAlive())
            return direct;
        for (var i = 0; i < parent!.ChildCount; i++)
        {
            var found = FindObjectByNameInAllChildren(parent.GetChild(i), name);
            if (found is not null)
                return found;
        }

        return null;
    }

    public static T? FindComponent<T>(GameObject? parent, string name) where T : class =>
        FindObjectByNameInAllChildren(parent, name)?.GetComponent<T>();
}
