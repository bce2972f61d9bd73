using Engine.Core;

namespace Game.Framework;

public static partial class OrbUtils
{
    // The child accessors of screens, scene roots and cells are one line each over these: a cached value is
    // used while it is alive; a missing or destroyed one is looked up again on every call, so a new object of
    // the same name is picked up and a name that is not there yet costs a search each time. Arrays differ:
    // once a lookup has answered one, even an empty one, it is kept.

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

    /// <summary>The cached transform of <paramref name="obj"/> (a child accessor's result); null when it is missing.</summary>
    public static Transform? CachedTransform(ref Transform? cache, GameObject? obj)
    {
        if (!cache.IsAlive())
            cache = obj?.Transform;
        return cache;
    }

    /// <summary>
    /// Every component <typeparamref name="T"/> of <paramref name="obj"/>, cached from the first call that found the
    /// object: components added later are not seen, and an empty array stays. Null, and asked again, while the
    /// object is missing.
    /// </summary>
    public static T[]? CachedComponents<T>(ref T[]? cache, GameObject? obj) where T : Component
    {
        cache ??= obj?.GetComponents<T>();
        return cache;
    }
}
