/*
 * Checks how a system language name is found and which string table it leads to. One theory builds
 * FixtureTables for a language, with or without the start-up hook, and reads the resource name
 * back through ConfigManager; the others turn cultures and command-line text into names through
 * SystemLanguage. The language and the ConfigManager state are static, so the class shares a test
 * collection with the other table tests, which keeps them from running in parallel.
 */
using System.Globalization;
using Game.Data;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class LanguageTests
{
    // The start-up hook: ignores its input, lower-cases the system language again and maps only
    // "chinesesimplified" to "chinese", so traditional Chinese keeps a table of its own.
    private static string StartUpHook(string _)
    {
        // The system language is read afresh on each call, so the result follows the language the
        // fixture was built with: "ChineseTraditional" becomes "chinesetraditional" and passes
        // through unchanged.
        var name = SystemLanguage.Current.ToLowerInvariant();
        return name == "chinesesimplified" ? "chinese" : name;
    }

    [Theory]
    [InlineData("English", false, "StringTemplate")]
    [InlineData("German", false, "StringTemplate")]
    [InlineData("French", false, "StringTemplate_French")]
    [InlineData("Japanese", false, "StringTemplate_Japanese")]
    [InlineData("Korean", false, "StringTemplate_Korean")]
    [InlineData("Russian", false, "StringTemplate_Russian")]
    [InlineData("Thai", false, "StringTemplate_Thai")]
    [InlineData("Vietnamese", false, "StringTemplate_Vietnamese")]
    [InlineData("Chinese", false, "StringTemplate_Chinese")]
    [InlineData("ChineseSimplified", false, "StringTemplate_Chinese")]
    [InlineData("ChineseTraditional", false, "StringTemplate_Chinese")]
    [InlineData("Chinese", true, "StringTemplate_Chinese")]
    [InlineData("ChineseSimplified", true, "StringTemplate_Chinese")]
    [InlineData("ChineseTraditional", true, "StringTemplate_ChineseTraditional")]
    [InlineData("Japanese", true, "StringTemplate_Japanese")]
    [InlineData("German", true, "StringTemplate")]
    public void The_language_picks_the_string_table_resource(string language, bool withHook, string expected)
    {
        // The fixture has to exist before the asserts, which ask the static ConfigManager and not
        // the fixture. German falls back to the plain StringTemplate with and without the hook.
        using var tables = new FixtureTables(new Dictionary<string, string>(), language, withHook ? StartUpHook : null);

        Assert.Equal(expected, ConfigManager.StringTableResource(ConfigManager.LanguageName()));
        // Loaded in alphabetical order with the string table between the sound and the text-class tables.
        Assert.Equal(["SkipToTemplate", "SoundTemplate", expected, "TextClassifyTemplate"], tables.Requested.Skip(23).Take(4));
        // The exact total shows that a single string table is asked for: loading the default table
        // beside the translated one would make it 29.
        Assert.Equal(28, tables.Requested.Count);
    }

    /// <summary>
    /// The script outranks the region, so zh-Hant-CN is traditional although zh-CN is simplified. A
    /// bare zh names neither script and stays "Chinese", and nb-NO is cut down to the one word
    /// "Norwegian".
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-MO", "ChineseTraditional")]
    [InlineData("zh-Hant-CN", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("fr", "French")]
    [InlineData("fr-CA", "French")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("th-TH", "Thai")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("en-GB", "English")]
    [InlineData("de-DE", "German")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("", "Unknown")]
    public void The_system_culture_maps_to_a_one_word_english_name(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("japanese", "Japanese")]
    [InlineData(" CHINESETRADITIONAL ", "ChineseTraditional")]
    [InlineData("English", "English")]
    public void A_command_line_name_reads_in_any_letter_case(string text, string expected)
    {
        // Surrounding spaces are dropped too, and the name comes back in its standard spelling,
        // whatever was typed.
        Assert.True(SystemLanguage.TryParse(text, out var name));
        Assert.Equal(expected, name);
    }

    /// <summary>
    /// Culture codes are no language names here: "ja" is refused although FromCulture maps ja-JP to
    /// "Japanese".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ja")]
    [InlineData("klingon")]
    public void An_unknown_command_line_name_is_refused(string text) => Assert.False(SystemLanguage.TryParse(text, out _));
}
