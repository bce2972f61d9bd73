using Engine.Core;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Hands every table its text and picks the string table of the player's language. The first lookup of any
/// table runs the loader once; each table then parses its own text at its own first lookup.
/// Main thread only.
/// </summary>
public static class ConfigManager
{
    // A new game reads its tables from its own host's content, in the language of its start.
    static ConfigManager() => GameRuntime.OnReset(static () =>
    {
        onLanguageConvert = null;
        sLoadText = null;
        sLog = null;
        sInitialized = false;
        foreach (var table in Tables)
            table.Forget();
    });

    /// <summary>The content folder of the tables: table "DressUpTemplate" is the resource "Tables/DressUpTemplate".</summary>
    public const string TableFolder = "Tables/";

    /// <summary>Maps the lower-cased language name before the string table is chosen; installed at start-up.</summary>
    public static Func<string, string>? onLanguageConvert;

    private static Func<string, string?>? sLoadText;
    private static Log? sLog;

    /// <summary>The loader has run.</summary>
    public static bool sInitialized { get; private set; }

    /// <summary>Every table, in load order (alphabetical, the string table between the sound and text-class tables).</summary>
    public static IReadOnlyList<TableHandle> Tables { get; } =
    [
        TableHandle.Of<BabyChildTemplate>(),
        TableHandle.Of<BarrageTemplate>(),
        TableHandle.Of<Character3DTemplate>(),
        TableHandle.Of<CollectThumbUpTemplate>(),
        TableHandle.Of<ConstantTemplate>(),
        TableHandle.Of<ConstellationTemplate>(),
        TableHandle.Of<DecorationScrollViewTemplate>(),
        TableHandle.Of<DifferenceTemplate>(),
        TableHandle.Of<DiyTemplate>(),
        TableHandle.Of<DressUpScrollViewTemplate>(),
        TableHandle.Of<DressUpTemplate>(),
        TableHandle.Of<FlowerFairyTemplate>(),
        TableHandle.Of<FoodTemplate>(),
        TableHandle.Of<ItemTemplate>(),
        TableHandle.Of<MessageTemplate>(),
        TableHandle.Of<MultilingualTemplate>(),
        TableHandle.Of<PaintScrollViewTemplate>(),
        TableHandle.Of<PKCharacterTemplate>(),
        TableHandle.Of<PKLevelTemplate>(),
        TableHandle.Of<PostTemplate>(),
        TableHandle.Of<PuzzleTemplate>(),
        TableHandle.Of<ShopTemplate>(),
        TableHandle.Of<SigninTemplate>(),
        TableHandle.Of<SkipToTemplate>(),
        TableHandle.Of<SoundTemplate>(),
        TableHandle.Of<StringTemplate>(),
        TableHandle.Of<TextClassifyTemplate>(),
        TableHandle.Of<TurnTableTemplate>(),
    ];

    /// <summary>Reads the tables from the host's content folder and logs to its log.</summary>
    public static void Use(EngineHost host) => Use(name => host.Resources.LoadText(TableFolder + name), host.Log);

    /// <summary>
    /// Sets where the texts come from: <paramref name="loadText"/> takes a table's resource name and answers its
    /// text, or null when there is none. Takes effect at the next run of the loader.
    /// </summary>
    public static void Use(Func<string, string?> loadText, Log log)
    {
        sLoadText = loadText;
        sLog = log;
    }

    /// <summary>
    /// Runs the loader once: chooses the language, then hands every table its text. A table whose resource is
    /// missing is logged as an error and stays empty; the others load as usual.
    /// </summary>
    public static void Initialize()
    {
        if (sInitialized)
            return;
        if (sLoadText is null || sLog is null)
            throw new InvalidOperationException("ConfigManager.Use must name the table source before the first table lookup.");
        sInitialized = true;

        var stringTable = StringTableResource(LanguageName());
        foreach (var table in Tables)
        {
            var resource = table.RowType == typeof(StringTemplate) ? stringTable : table.Name;
            var text = GetConfigText(resource);
            if (text is null)
                sLog.Error($"Table {table.Name}: resource '{TableFolder}{resource}' is missing; the table stays empty.");
            table.SetSerializeCsv(text);
        }
    }

    /// <summary>The whole text of the table resource <paramref name="name"/>, or null when it is missing.</summary>
    public static string? GetConfigText(string name) =>
        (sLoadText ?? throw new InvalidOperationException("ConfigManager.Use was not called."))(name);

    /// <summary>Runs the loader again: every table gets a fresh text and parses again at its next lookup.</summary>
    public static void Reset()
    {
        sInitialized = false;
        Initialize();
    }

    /// <summary>
    /// The language name the string table is chosen by: the system language lower-cased, "chinese" when it
    /// contains "chinese", then mapped by <see cref="onLanguageConvert"/> when installed.
    /// </summary>
    public static string LanguageName()
    {
        var name = SystemLanguage.Current.ToLowerInvariant();
        if (name.Contains("chinese", StringComparison.Ordinal))
            name = "chinese";
        return onLanguageConvert is { } convert ? convert(name) : name;
    }

    /// <summary>The string table resource of a language name; "StringTemplate" for every language without its own.</summary>
    public static string StringTableResource(string languageName) => languageName switch
    {
        "chinese" => "StringTemplate_Chinese",
        "chinesetraditional" => "StringTemplate_ChineseTraditional",
        "french" => "StringTemplate_French",
        "japanese" => "StringTemplate_Japanese",
        "korean" => "StringTemplate_Korean",
        "russian" => "StringTemplate_Russian",
        "thai" => "StringTemplate_Thai",
        "vietnamese" => "StringTemplate_Vietnamese",
        _ => "StringTemplate",
    };
}
