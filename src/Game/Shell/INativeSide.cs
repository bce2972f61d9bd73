namespace Game.Shell;

/// <summary>
/// The phone's native layer as the bridge implementation sees it: static methods of a class by name, and methods
/// of an object it handed back (the activity). Arguments go as bool, int, long and string; results come back as
/// those kinds or as a native object. Main thread only.
/// </summary>
public interface INativeSide
{
    /// <summary>Whether the native class of that name exists.</summary>
    bool HasClass(string className);

    /// <summary>Calls the static method; its result, or null for none.</summary>
    object? CallStatic(string className, string methodName, params object?[] args);

    /// <summary>Calls the method of a native object; its result, or null for none.</summary>
    object? Call(object target, string methodName, params object?[] args);
}
