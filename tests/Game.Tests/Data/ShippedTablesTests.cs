/*
 * Loads the real content tables and checks them as data, so that a bad row fails here and not in a
 * running game. Nearly every test starts with Shipped, which selects a language and reloads the
 * static tables of ConfigManager, and then walks rows through the template classes. NamedKeys
 * supplies the keys, forms and argument counts that the rows are held against. Because the
 * language and tables are shared static state, the class sits in the common table collection and
 * puts the language back after each case.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Data;
using Game.Shell;
using TestSupport;

namespace Game.Tests.Data;

/// <summary>The content check over the shipped tables: they parse whole, hold what the game names, and agree across languages.</summary>
[Collection(TablesCollection.Name)]
public sealed partial class ShippedTablesTests : IDisposable
{
    // Each case switches the language; the next test class must not inherit it.
    private readonly string _languageBefore = SystemLanguage.Current;

    /// <summary>
    /// xUnit builds a new instance for each case, so the field captures the language before the
    /// case and this restores it afterwards.
    /// </summary>
    public void Dispose() => SystemLanguage.Current = _languageBefore;

    /// <summary>
    /// English must stay first: the key comparison takes it as the reference and skips one entry to
    /// reach the others.
    /// </summary>
    private static readonly string[] Languages =
        ["English", "French", "Japanese", "Korean", "Russian", "Thai", "Vietnamese", "ChineseSimplified", "ChineseTraditional"];

    public static TheoryData<string> AllLanguages => [.. Languages];

    /// <summary>Loads the shipped tables through a headless host in <paramref name="language"/>; a missing table fails the test.</summary>
    private static TestHost Shipped(string language = "English")
    {
        // The order matters: the language is set and any hook from an earlier test is removed
        // before Reset, because both decide which string table is chosen. A hook left in place
        // could send traditional Chinese to a table of its own.
        var host = new TestHost();
        SystemLanguage.Current = language;
        ConfigManager.onLanguageConvert = null;
        ConfigManager.Use(host.Host);
        ConfigManager.Reset();
        return host;
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_table_parses_to_its_last_row(string language)
    {
        using var _ = Shipped(language);
        foreach (var table in ConfigManager.Tables)
        {
            table.Serialize();
            var text = Assert.IsType<string>(table.Text);
            // Splitting counts the rows in the raw text independently of the parser: two
            // separators make three rows. A parser that stops early at a bad row therefore shows
            // as a lower count, and a stray separator at the end counts as one more row.
            var rows = text.Split(TableText.RowSeparator).Length;
            Assert.True(rows == table.Rows.Count(), $"{table.Name}: {table.Rows.Count()} of {rows} rows parsed");
        }
    }

    [Theory]
    [InlineData("english", "Not enough coins.")]
    [InlineData("french", "Pas assez de pièces.")]
    [InlineData("japanese", "コインが足りません。")]
    [InlineData("korean", "코인이 부족해요.")]
    [InlineData("russian", "Не хватает монет.")]
    [InlineData("thai", "เหรียญไม่พอ")]
    [InlineData("vietnamese", "Không đủ xu.")]
    [InlineData("chinesesimplified", "金币不足。")]
    [InlineData("chinesetraditional", "金币不足。")] // without the start-up hook every Chinese reads the Chinese table
    public void Texts_come_from_the_table_of_the_language_named_on_the_command_line(string option, string expected)
    {
        // The option passes through TryParse first, so the case covers the whole way from a
        // lower-case command-line word to a text in that language.
        Assert.True(SystemLanguage.TryParse(option, out var language));
        using var _ = Shipped(language);

        Assert.Equal(expected, StringTemplate.Tem("@4022")!.text);
    }

    [Fact]
    public void Every_key_the_game_names_has_its_row()
    {
        using var _ = Shipped();

        foreach (var (key, _, _) in NamedKeys.Constants)
            Assert.True(ConstantTemplate.Tem(key) is not null, $"constant {key}");
        foreach (var (key, _) in NamedKeys.Texts)
            Assert.True(StringTemplate.Tem(key) is not null, $"text {key}");
        foreach (var key in NamedKeys.Sounds)
            Assert.True(SoundTemplate.Tem(key) is not null, $"sound {key}");
        // A message needs its text as well as its row, so a row whose text is null fails too.
        foreach (var key in NamedKeys.Messages)
            Assert.True(MessageTemplate.Tem(key)?.text is not null, $"message {key}");
        foreach (var key in NamedKeys.Multilingual)
            Assert.True(MultilingualTemplate.Tem(key) is not null, $"two-language value {key}");
        foreach (var key in NamedKeys.ThumbUps)
            Assert.True(CollectThumbUpTemplate.Tem(key) is not null, $"thumbs-up settings {key}");
        foreach (var key in NamedKeys.Suits)
            Assert.True(Character3DTemplate.Tem(key) is not null, $"dance suit {key}");
        // Without at least one row here, the loop of the edition test would pass without checking
        // anything.
        Assert.NotEmpty(DifferenceTemplate.Lis());
    }

    [Fact]
    public void Every_text_class_holds_the_texts_its_reader_takes()
    {
        using var _ = Shipped();
        // The number of talk groups is itself a constant, so the classes to check grow with the
        // data: a count of 3 adds questions and answers 0 to 2.
        var talkGroups = int.Parse(ConstantTemplate.Tem("FairyTalkTypeCount")!.Standard, CultureInfo.InvariantCulture);
        var classes = NamedKeys.TextClasses.ToList();
        for (var n = 0; n < talkGroups; n++)
        {
            var questions = TextClassifyTemplate.Tem("FairyQuestion_" + n)?.TextList.Count ?? 0;
            classes.Add(("FairyQuestion_" + n, 1));
            // A group needs at least as many answers as it has questions: 4 questions ask for 4
            // answers. A missing question class counts as 0 and fails its own minimum of 1, while
            // the answers still need one.
            classes.Add(("FairyAnswer_" + n, Math.Max(questions, 1)));
        }

        foreach (var (key, least) in classes)
        {
            var count = TextClassifyTemplate.Tem(key)?.TextList.Count ?? 0;
            Assert.True(count >= least, $"text class {key}: {count} texts, its reader takes {least}");
        }
    }

    [Fact]
    public void Every_constant_has_the_form_its_reader_expects()
    {
        using var _ = Shipped();
        foreach (var (key, form, count) in NamedKeys.Constants)
        {
            var value = ConstantTemplate.Tem(key)!.Standard;
            // Empty pieces are dropped, so "a,,b" counts as two. The list forms below ask for at
            // least one piece, because All would accept an empty list.
            var pieces = value.Split(',', StringSplitOptions.RemoveEmptyEntries);
            // Enum.TryParse also accepts numbers and padded names, so a part kind must print back
            // exactly as it was written; the number of a defined kind prints as its name and is
            // refused. A Form without an arm here ends in false, so a new one fails until its
            // check is added.
            var ok = form switch
            {
                NamedKeys.Form.Text => value.Length > 0,
                NamedKeys.Form.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var _),
                NamedKeys.Form.Float => IsFloat(value),
                NamedKeys.Form.Floats => pieces.Length >= count && pieces.All(IsFloat),
                NamedKeys.Form.Parts => pieces.Length > 0 && pieces.All(p => DressUpTemplate.Tem(p) is not null),
                NamedKeys.Form.WheelSlots => pieces.Length > 0 && pieces.All(p => TurnTableTemplate.Tem(p) is not null),
                NamedKeys.Form.PartKinds => pieces.Length > 0 && pieces.All(p => Enum.TryParse<DressUpType>(p, out var kind) && kind.ToString() == p),
                NamedKeys.Form.Categories => pieces.Length > 0 && pieces.All(p => DressUpScrollViewTemplate.Tem(p)?.DressUpScrollViewType == DressUpScrollViewType.DressUpType),
                NamedKeys.Form.Suit => Character3DTemplate.Tem(value) is not null,
                NamedKeys.Form.Barrage => BarrageTemplate.Tem(value) is not null,
                NamedKeys.Form.OwnKey => value == key,
                _ => false,
            };
            Assert.True(ok, $"constant {key} = '{value}' is not {form}");
        }

        // These two constants are only checked for being non-empty above, since their Form is
        // Text; their inner layout is checked here.
        AssertToolTabs<PaintScrollViewType>("DiyPaintTypes");
        AssertToolTabs<DecorationScrollViewType>("DiyDecorateTypes");
    }

    [Fact]
    public void Ref_cells_name_existing_rows_and_enum_cells_name_values()
    {
        using var _ = Shipped();
        foreach (var table in ConfigManager.Tables)
        {
            foreach (var row in table.Rows)
            {
                foreach (var column in table.Columns)
                {
                    // Values are read by reflection from the parsed rows, so a new table or column
                    // is covered without a change here.
                    var value = column.Field.GetValue(row);
                    // A key without a row shows as null in the resolved list. The cast requires
                    // each Ref column to be stored in a field that holds a list.
                    if (column.Rule == CellRule.Ref)
                        Assert.True(!((IList)value!).Contains(null), $"{table.Name} row {Key(row)}: {column.Name} names a missing row");
                    // Values below zero count as None, and zero is already a proper value.
                    if (column.Rule == CellRule.Enum)
                        Assert.True(Convert.ToInt32(value, CultureInfo.InvariantCulture) >= 0, $"{table.Name} row {Key(row)}: {column.Name} is None");
                }
            }
        }
    }

    [Fact]
    public void Every_edition_is_a_known_app_tag_in_lower_case()
    {
        using var _ = Shipped();
        // Printing the tag back demands the exact spelling, and refuses a number that parses as a
        // defined tag.
        foreach (var edition in DifferenceTemplate.Lis())
            Assert.True(Enum.TryParse<eAppTag>(edition.key, out var tag) && tag.ToString() == edition.key, $"edition {edition.key}");
    }

    [Fact]
    public void Every_item_pays_by_a_known_ad_placement_and_every_jump_names_a_jump_row_and_a_question()
    {
        using var _ = Shipped();
        foreach (var item in ItemTemplate.Lis())
        {
            // An item may leave out its placement or its trigger; only those filled in are
            // checked.
            if (item.AdsTag.Length > 0)
                Assert.True(AdsManager.GetAdsTag(item.AdsTag) != eAdsTag.none, $"item {item.key}: no ad placement {item.AdsTag}");
            // The trigger must split into exactly two pieces, "SkipTo" and the key of a jump row.
            // A third piece after another colon fails the pattern.
            if (item.TriggerEvent.Length > 0)
                Assert.True(item.TriggerEvent.Split(':') is ["SkipTo", var jump] && SkipToTemplate.Tem(jump) is not null, $"item {item.key}: trigger {item.TriggerEvent}");
        }

        foreach (var jump in SkipToTemplate.Lis())
        {
            Assert.Equal(SkipType.ShowUIPanel, jump.SkipType);
            // A null in the list stands for a confirm text that was not found.
            Assert.DoesNotContain(null, jump.ConfirmTipList);
        }
    }

    [Fact]
    public void Every_string_table_holds_the_same_keys()
    {
        // The lists are compared in order, so a table with the same keys in another sequence fails
        // as well.
        var english = KeysOf("English");
        foreach (var language in Languages.Skip(1))
            Assert.Equal(english, KeysOf(language));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Composite_format_texts_hold_exactly_the_placeholders_their_callers_fill(string language)
    {
        using var host = Shipped(language);
        var arguments = NamedKeys.Texts.ToDictionary(t => t.Key, t => t.Arguments);
        foreach (var row in StringTemplate.Lis())
        {
            // A text that NamedKeys does not list counts as taking no arguments, so a new text
            // with placeholders fails here until its key and argument count are added there.
            var count = arguments.GetValueOrDefault(row.key);
            if (count == 0)
            {
                Assert.False(row.text.Contains('{') || row.text.Contains('}'), $"{language} {row.key} is shown as it is and holds a brace: {row.text}");
                continue;
            }

            // Collecting into a set lets a text repeat or reorder its placeholders: with two
            // arguments, "{1} {0} {1}" gives 0 and 1 and passes. A placeholder with a format, such
            // as "{0:N2}", is not matched and counts as missing.
            var used = Placeholder().Matches(row.text).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToHashSet();
            Assert.True(used.SetEquals(Enumerable.Range(0, count)), $"{language} {row.key} must use {{0}} to {{{count - 1}}}: {row.text}");
            // The set check misses a stray brace, as in "{0} {", so the text is also formatted
            // once with the sample values 1 to count.
            var values = Enumerable.Range(1, count).Select(i => (object)i).ToArray();
            _ = string.Format(CultureInfo.InvariantCulture, row.text, values); // throws on a malformed format
        }
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    [InlineData("Russian")]
    [InlineData("Thai")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    public void Tables_in_other_scripts_hold_no_latin_words(string language)
    {
        using var _ = Shipped(language);
        foreach (var row in StringTemplate.Lis().Where(r => r.key != "@10000"))
            Assert.False(LatinLetter().IsMatch(row.text), $"{language} {row.key}: {row.text}");
    }

    /// <summary>
    /// The second argument lists the keys whose text may equal the English one in that language.
    /// </summary>
    [Theory]
    [InlineData("French", new[] { "@4012", "@7034", "@3204" })] // "Version {0}", the sign "Cancer" and "Puzzle" are French as well
    [InlineData("Vietnamese", new string[0])]
    public void Latin_script_tables_are_translated(string language, string[] sameInEnglish)
    {
        var english = TextsOf("English");
        var translated = TextsOf(language);
        foreach (var (key, text) in translated)
        {
            // Exempt keys are skipped before the English text is looked up; for the others, a key
            // that English lacks throws.
            if (key != "@10000" && !sameInEnglish.Contains(key))
                Assert.True(text != english[key], $"{language} {key} is still English: {text}");
        }
    }

    private static Dictionary<string, string> TextsOf(string language)
    {
        // The texts are copied out before the host is disposed, so two languages can be compared
        // although only one is loaded at a time. A key that appears twice makes ToDictionary
        // throw.
        using var _ = Shipped(language);
        return StringTemplate.Lis().ToDictionary(r => r.key, r => r.text);
    }

    private static List<string> KeysOf(string language) => [.. TextsOf(language).Keys];

    private static void AssertToolTabs<TKind>(string key)
        where TKind : struct, Enum
    {
        // The value is two comma lists joined by "|", matched by position: "a,b|X,Y" gives two
        // icons for two kinds, while "a,b|X" fails the count.
        var parts = ConstantTemplate.Tem(key)!.Standard.Split('|');
        Assert.True(parts.Length == 2, $"constant {key}: icons|kinds");
        var icons = parts[0].Split(',', StringSplitOptions.RemoveEmptyEntries);
        var kinds = parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(icons.Length == kinds.Length, $"constant {key}: one icon per kind");
        Assert.All(kinds, k => Assert.True(Enum.TryParse<TKind>(k, out var kind) && kind.ToString() == k, $"constant {key}: kind {k}"));
    }

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on every machine. Spaces, thousands
    /// separators and exponents such as "1e3" are refused.
    /// </summary>
    private static bool IsFloat(string text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var _);

    /// <summary>
    /// Rows of different tables are handled as plain objects here, so the key is found by its field
    /// name; it has to remain a public string field called "key".
    /// </summary>
    private static string Key(object row) => (string)row.GetType().GetField("key")!.GetValue(row)!;

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Covers the plain letters only: accented Latin letters and Cyrillic ones that look alike do
    /// not match.
    /// </summary>
    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex LatinLetter();
}
