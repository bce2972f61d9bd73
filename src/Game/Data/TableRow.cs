using System.Globalization;

namespace Game.Data;

/// <summary>
/// One row of a text table. The static members are the table itself, one set per row class: the text handed
/// over by <see cref="ConfigManager"/>, parsed lazily into <see cref="msData"/> at the first lookup.
/// A row class declares only its columns, as fields marked with <see cref="CellAttribute"/>.
/// Main thread only.
/// </summary>
public abstract class TableRow<T>
    where T : TableRow<T>, new()
{
    /// <summary>Cell 0: the row's key, unique in its table and compared exactly.</summary>
    public string key = "";

    /// <summary>The parsed rows by key, in table order.</summary>
    public static readonly OrderedDictionary<string, T> msData = new(StringComparer.Ordinal);

    /// <summary>The table's whole text; null while none was handed over or when its resource is missing.</summary>
    public static string? sCSV { get; private set; }

    /// <summary>The text has been parsed into <see cref="msData"/>.</summary>
    public static bool sInitialized { get; private set; }

    /// <summary>The table's name, which is also its resource name (the string table's depends on the language).</summary>
    public static string TableName => typeof(T).Name;

    /// <summary>Stores the text; the table parses it again at its next lookup.</summary>
    public static void SetSerializeCsv(string? text)
    {
        sCSV = text;
        sInitialized = false;
    }

    /// <summary>Drops the text and the rows, as before the loader first ran.</summary>
    public static void Forget()
    {
        SetSerializeCsv(null);
        msData.Clear();
    }

    /// <summary>
    /// Parses the text if not yet done, running the loader first. A broken row stops the parse there and throws
    /// <see cref="TableParseException"/>; the rows before it stay and the table counts as parsed.
    /// A table without text has no rows.
    /// </summary>
    public static void Serialize()
    {
        if (sInitialized)
            return;
        ConfigManager.Initialize();
        sInitialized = true;
        msData.Clear();
        if (sCSV is { } text)
            TableText.Parse(TableName, text, msData);
    }

    /// <summary>The row whose key is exactly <paramref name="key"/>, or null.</summary>
    public static T? Tem(string key)
    {
        Serialize();
        return msData.GetValueOrDefault(key);
    }

    /// <summary>The row whose key is the keys' texts joined by ":" (numbers in decimal, enumeration values by name), or null.</summary>
    public static T? Tem(params ReadOnlySpan<object> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("Tem needs at least one key.", nameof(keys));
        return Tem(JoinKeys(keys));
    }

    /// <summary>
    /// A new list of the rows, in table order, whose key is the joined keys or begins with them followed by ":";
    /// every row when no key is given. So "1" keeps "1" and "1:2" but not "10".
    /// </summary>
    public static List<T> Lis(params ReadOnlySpan<object> keys)
    {
        Serialize();
        var result = new List<T>();
        var prefix = keys.IsEmpty ? null : JoinKeys(keys);
        foreach (var (rowKey, row) in msData)
        {
            if (prefix is null || (rowKey.StartsWith(prefix, StringComparison.Ordinal) &&
                                   (rowKey.Length == prefix.Length || rowKey[prefix.Length] == ':')))
                result.Add(row);
        }

        return result;
    }

    /// <summary>The table's own row map after parsing, enumerated in table order. Read only.</summary>
    public static IReadOnlyDictionary<string, T> Dic()
    {
        Serialize();
        return msData;
    }

    private static string JoinKeys(ReadOnlySpan<object> keys)
    {
        if (keys.Length == 1)
            return KeyText(keys[0]);
        var parts = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            parts[i] = KeyText(keys[i]);
        return string.Join(':', parts);
    }

    private static string KeyText(object key) => key switch
    {
        null => throw new ArgumentNullException(nameof(key)),
        string text => text,
        Enum value => value.ToString(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };
}
