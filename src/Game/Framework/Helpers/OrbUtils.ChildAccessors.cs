using Engine.Core;

namespace Game.Framework;

public static partial class OrbUtils
{
    // The child accessors of screens, scene roots and cells are one line each over these two: a cached value
    // is used while it is alive; a missing or destroyed one is looked up again on every call, so a new object
    // of the same name is picked up and a name that is not there yet costs a search each time.

    /// <summary>The cached descendant named <paramref name="name"/>, searched as <see cref="FindObjectByNameInAllChildren"/> when needed.</summary>
    public static GameObject? CachedChild(ref GameObject? cache, GameObject root, string name)
    {
        if (!cache.IsAlive())
            cache = FindObjectByNameInAllChildren(root, name);
        return cache;
    }

    /// <summary>The cached component <typeparamref name="T"/> of <paramref name="obj"/> (a child accessor's result); null when either is missing.</summary>
    public static T? CachedComponent<T>(ref T? cache, GameObject? obj) where T : Component
    {
        if (!cache.IsAlive())
            cache = obj?.GetComponent<T>();
        return cache;
    }
}
