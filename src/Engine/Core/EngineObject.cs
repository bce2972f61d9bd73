namespace Engine.Core;

/// <summary>
/// Base of objects and components. A reference outlives the thing it names: ask
/// <see cref="IsDestroyed"/> (or <see cref="EngineObjectExtensions.IsAlive"/>) before using a kept reference.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the end-of-frame destruction has run.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request on; such objects are already skipped by searches.</summary>
    public bool IsDestroyPending { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
