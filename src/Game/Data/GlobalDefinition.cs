
namespace Game.Data;

/// <summary>The game's global lookups.</summary>
public static partial class GlobalDefinition
{
    static GlobalDefinition() => GameRuntime.OnReset(static () => sWarnedTextKeys.Clear());

    private static readonly HashSet<string> sWarnedTextKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// The text of the string-table row <paramref name="key"/> (such as "@4022") in the player's language. A key
    /// without a row is shown as itself, so a slip in the data shows on screen instead of breaking the screen; it
    /// is logged once as a warning.
    /// </summary>
    public static string GetText(string key)
    {
        if (StringTemplate.Tem(key) is { } row)
            return row.text;
        if (sWarnedTextKeys.Add(key))
            GameRuntime.Log.Warning(string.Format("Text key {0} has no row in the string table; the key is shown instead.", key));
        return key;
    }
}
