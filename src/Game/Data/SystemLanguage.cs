using System.Globalization;

namespace Game.Data;

/// <summary>
/// The player's system language as an English name in one word ("French", "ChineseTraditional"), taken from the
/// operating system's UI culture unless the command line chose one. The tables pick their string table by it.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The names a player can choose; every other language reads the default string table.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "English", "French", "Japanese", "Korean", "Russian", "Thai", "Vietnamese",
        "Chinese", "ChineseSimplified", "ChineseTraditional",
    ];

    /// <summary>The language of this run; set before the first table lookup (the choice holds for the run).</summary>
    public static string Current { get; set; } = FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The one-word English name of a culture's language. Chinese tells its script where the culture does:
    /// zh-Hans, zh-CN and zh-SG are ChineseSimplified; zh-Hant, zh-TW, zh-HK and zh-MO ChineseTraditional; zh Chinese.
    /// Other languages take the first word of their English name ("Norwegian" for nb-NO); the invariant culture is "Unknown".
    /// </summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Name.Length == 0)
            return "Unknown";
        if (culture.TwoLetterISOLanguageName == "zh")
            return ChineseName(culture.Name);

        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent.Name.Length > 0)
            neutral = neutral.Parent;
        var english = neutral.EnglishName;
        var end = 0;
        while (end < english.Length && char.IsLetter(english[end]))
            end++;
        return end == 0 ? "Unknown" : english[..end];
    }

    /// <summary>Reads a language name as given on the command line (any letter case) into one of <see cref="Names"/>.</summary>
    public static bool TryParse(string text, out string name)
    {
        foreach (var candidate in Names)
        {
            if (string.Equals(candidate, text.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                name = candidate;
                return true;
            }
        }

        name = "";
        return false;
    }

    private static string ChineseName(string cultureName)
    {
        foreach (var part in cultureName.Split('-'))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG":
                    return "ChineseSimplified";
                case "HANT" or "TW" or "HK" or "MO":
                    return "ChineseTraditional";
            }
        }

        return "Chinese";
    }
}
