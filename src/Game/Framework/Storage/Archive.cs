/*
 * Routes each read, write, delete and save to one of two stores, chosen afresh on every call by
 * whether archiveInterface is null. Getters choose with ?. and ??, the void operations with an if.
 * Nothing here copies values when the choice changes, so install a back-end before the first read
 * or write that should reach it.
 */
using Engine.Storage;

namespace Game.Framework;

/// <summary>
/// The key-value store facade: every operation goes to the installed back-end, or to the engine's store.
/// Setters do not save; callers that need a value to survive a crash call <see cref="Save"/> right after.
/// Booleans are stored as the integers 1 and 0, so they share keys with integers.
/// </summary>
public static class Archive
{
    /// <summary>
    /// A game reset drops the installed back-end, so later calls go to the engine's store until one
    /// is installed again.
    /// </summary>
    static Archive() => GameRuntime.OnReset(static () => archiveInterface = null);

    public static IArchive? archiveInterface;

    private static KeyValueStore Store => GameRuntime.Host.KeyValues;

    public static void SetArchiveInterface(IArchive? archive) => archiveInterface = archive;

    /// <summary>
    /// A back-end's false is a final answer: the lifted result is null only when no back-end is
    /// installed.
    /// </summary>
    public static bool HasKey(string key) => archiveInterface?.HasKey(key) ?? Store.HasKey(key);

    public static int GetInt(string key) => archiveInterface?.GetInt(key) ?? Store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => archiveInterface?.GetInt(key, defaultValue) ?? Store.GetInt(key, defaultValue);

    public static float GetFloat(string key) => archiveInterface?.GetFloat(key) ?? Store.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => archiveInterface?.GetFloat(key, defaultValue) ?? Store.GetFloat(key, defaultValue);

    /// <summary>
    /// Strings are references, so a null returned by the back-end also falls through to the
    /// engine's store.
    /// </summary>
    public static string GetString(string key) => archiveInterface?.GetString(key) ?? Store.GetString(key);

    public static string GetString(string key, string defaultValue) => archiveInterface?.GetString(key, defaultValue) ?? Store.GetString(key, defaultValue);

    /// <summary>True exactly when the stored integer is 1.</summary>
    public static bool GetBool(string key) => archiveInterface?.GetBool(key) ?? Store.GetInt(key) == 1;

    /// <summary>
    /// == binds tighter than ??, so the comparison with 1 applies only to the engine's integer.
    /// There, a missing key with default true gives 1 and reads true, while a stored 2 reads false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) =>
        archiveInterface?.GetBool(key, defaultValue) ?? Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value)
    {
        if (archiveInterface is not null)
            archiveInterface.SetInt(key, value);
        else
            Store.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (archiveInterface is not null)
            archiveInterface.SetFloat(key, value);
        else
            Store.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        if (archiveInterface is not null)
            archiveInterface.SetString(key, value);
        else
            Store.SetString(key, value);
    }

    public static void SetBool(string key, bool value)
    {
        if (archiveInterface is not null)
            archiveInterface.SetBool(key, value);
        else
            Store.SetInt(key, value ? 1 : 0);
    }

    public static void DeleteKey(string key)
    {
        if (archiveInterface is not null)
            archiveInterface.DeleteKey(key);
        else
            Store.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        if (archiveInterface is not null)
            archiveInterface.DeleteAll();
        else
            Store.DeleteAll();
    }

    /// <summary>
    /// Saves only the store in use now; earlier writes to the other one are not covered.
    /// </summary>
    public static void Save()
    {
        if (archiveInterface is not null)
            archiveInterface.Save();
        else
            Store.Save();
    }
}
