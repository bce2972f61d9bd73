/*
 * Pins down how table text becomes typed rows: where rows and cells split, how each kind of cell
 * converts, and how rows are found by key. Each test lays its texts under table names through a
 * FixtureTables, then reads them back through the row classes with Tem (one row) or Lis (a list).
 * The lookup itself triggers the parse, so a parse error surfaces from the first Tem or Lis and
 * not from building the fixture. The fixture is held in a using variable because the tables are
 * static and must be released before the next test lays its own.
 */
using Game.Data;
using static Game.Tests.Data.FixtureTables;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class TableFormatTests
{
    /// <summary>
    /// Takes the raw text, so a test can place the separators by hand. The cells are key, ClipPath,
    /// Delay, volume and IsLoop, in that order.
    /// </summary>
    private static FixtureTables Sounds(string text) => new(new Dictionary<string, string> { ["SoundTemplate"] = text });

    [Fact]
    public void Rows_split_at_the_row_separator_and_cells_at_the_cell_separator_taken_as_they_stand()
    {
        // Rows end at "%-%" plus a line feed and cells at "%^%". Commas, colons, outer spaces and
        // a bare line feed inside a cell are therefore plain content. The second row has a sixth
        // cell, which is ignored: only too few cells is an error.
        using var _ = Sounds("2001%^%Sound/a, b:c%^%0.5%^%1%^%true%-%\n2002%^% Sound/x \n y%^%0%^%0.5%^%false%^%extra cell");

        Assert.Equal(["2001", "2002"], SoundTemplate.Lis().Select(r => r.key));
        var first = SoundTemplate.Tem("2001")!;
        Assert.Equal(("Sound/a, b:c", 0.5f, 1f, true), (first.ClipPath, first.Delay, first.volume, first.IsLoop));
        Assert.Equal(" Sound/x \n y", SoundTemplate.Tem("2002")!.ClipPath);
    }

    [Fact]
    public void Where_a_cell_separator_runs_into_a_row_separator_the_row_ends_first()
    {
        // In "true%^%-%\n" the middle percent sign could belong to either separator. Rows are cut
        // first, which leaves "true%^" as the last cell of row one; cutting cells first would have
        // merged both rows.
        using var _ = Sounds("2001%^%a%^%0%^%1%^%true%^%-%\n2002%^%b%^%0%^%1%^%true");

        Assert.Equal(["2001", "2002"], SoundTemplate.Lis().Select(r => r.key));
        Assert.False(SoundTemplate.Tem("2001")!.IsLoop); // its last cell is "true%^"
        Assert.True(SoundTemplate.Tem("2002")!.IsLoop);
    }

    [Fact]
    public void A_text_with_carriage_returns_between_rows_is_one_row()
    {
        // The carriage return keeps "%-%\r\n" from matching the row separator, so the whole text
        // is one row of nine cells, of which the first five are read.
        using var _ = Sounds("2001%^%a%^%0%^%1%^%false%-%\r\n2002%^%b%^%0%^%1%^%false");

        var only = Assert.Single(SoundTemplate.Lis());
        Assert.Equal("2001", only.key);
        Assert.False(only.IsLoop); // "false%-%\r\n2002" is no bool
    }

    /// <summary>
    /// Row numbers count from 1. In the first case the separator after the last row opens an empty
    /// third row, which has one cell; a text must therefore not end with a row separator. In the
    /// third case the repeated key is refused, so the row holding "a" is the one that stays.
    /// </summary>
    [Theory]
    [InlineData("2001%^%a%^%0%^%1%^%false%-%\n2002%^%b%^%0%^%1%^%false%-%\n", 3, "1 cells, the table reads 5")]
    [InlineData("2001%^%a%^%0%^%1%^%false%-%\n2002%^%b%^%0%^%1%-%\n2003%^%c%^%0%^%1%^%false", 2, "4 cells, the table reads 5")]
    [InlineData("2001%^%a%^%0%^%1%^%false%-%\n2002%^%b%^%0%^%1%^%false%-%\n2001%^%c%^%0%^%1%^%false", 3, "key '2001' repeats row 1")]
    public void A_broken_row_stops_the_parse_there_with_table_row_and_reason_and_keeps_the_rows_before(string text, int row, string reason)
    {
        using var _ = Sounds(text);

        // Key 2001 stands before the broken row, yet its lookup throws, because the first lookup
        // parses the table as a whole.
        var error = Assert.Throws<TableParseException>(() => SoundTemplate.Tem("2001"));
        Assert.Equal(("SoundTemplate", row, reason), (error.Table, error.Row, error.Reason));
        Assert.Contains($"Table SoundTemplate, row {row}: {reason}", error.Message, StringComparison.Ordinal);

        // The table counts as parsed: later lookups see the rows before the broken one and raise nothing.
        Assert.Equal(row - 1, SoundTemplate.Lis().Count);
        Assert.NotNull(SoundTemplate.Tem("2001"));
    }

    /// <summary>
    /// Outer spaces and a sign are accepted. Anything else that is not a whole int reads as 0
    /// without an error, including 2147483648, which is one above int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -7 ", -7)]
    [InlineData("+3", 3)]
    [InlineData("12abc", 0)]
    [InlineData("1.5", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("", 0)]
    public void Int_cells(string cell, int expected)
    {
        // Coin is read from the third cell; the second is filled only to keep the position.
        using var _ = new FixtureTables(new Dictionary<string, string> { ["ItemTemplate"] = Text(["i", "unread", cell, "", "0", ""]) });

        Assert.Equal(expected, ItemTemplate.Tem("i")!.Coin);
    }

    /// <summary>
    /// Only plain decimals with a point count. Exponents, thousands separators, NaN and Infinity
    /// all read as 0, so a cell can't bring a non-finite number into the game.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData(" -0.25 ", -0.25f)]
    [InlineData("3", 3f)]
    [InlineData("2,5", 0f)]
    [InlineData("1e3", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("1,000", 0f)]
    public void Float_cells_use_the_point_whatever_the_locale(string cell, float expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // French writes the decimal comma, so a parse that followed the current culture would read
        // "2,5" as 2.5 and fail on "2.5". The old culture is put back in the finally block so that
        // a failed assertion can't leak it into other tests.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            using var _ = Sounds(Text(["2001", "a", cell, "1", "false"]));

            Assert.Equal(expected, SoundTemplate.Tem("2001")!.Delay);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Letter case and outer spaces don't matter here, unlike for enum names, where case does.
    /// Anything but "true" reads as false, "1" included.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    public void Bool_cells(string cell, bool expected)
    {
        using var _ = Sounds(Text(["2001", "a", "0", "1", cell]));

        Assert.Equal(expected, SoundTemplate.Tem("2001")!.IsLoop);
    }

    /// <summary>
    /// Stricter than Enum.TryParse, which would accept the undeclared numbers -1 and 99 and combine
    /// "Hair,Dress" into one value. Here these fall back to None, as do an empty cell and a name in
    /// the wrong case.
    /// </summary>
    [Theory]
    [InlineData("Dress", DressUpScrollViewType.Dress)]
    [InlineData(" Hair ", DressUpScrollViewType.Hair)]
    [InlineData("dress", DressUpScrollViewType.None)]
    [InlineData("5", DressUpScrollViewType.Ear)]
    [InlineData("-1", DressUpScrollViewType.None)]
    [InlineData("99", DressUpScrollViewType.None)]
    [InlineData("Hair,Dress", DressUpScrollViewType.None)]
    [InlineData("", DressUpScrollViewType.None)]
    public void Enum_cells_take_a_declared_name_in_its_case_or_a_declared_number(string cell, DressUpScrollViewType expected)
    {
        using var _ = new FixtureTables(new Dictionary<string, string> { ["DressUpScrollViewTemplate"] = Text(["c", cell, "icon", ""]) });

        Assert.Equal(expected, DressUpScrollViewTemplate.Tem("c")!.DressUpScrollViewType);
    }

    [Theory]
    [InlineData("1,0.5,0,1", 1f, 0.5f, 0f, 1f)]
    [InlineData(" 0.2, 0.4 ,0.6,0.8", 0.2f, 0.4f, 0.6f, 0.8f)]
    public void Colour_cells_hold_four_numbers(string cell, float r, float g, float b, float a)
    {
        // BrushColor is the fifth cell. Its four numbers are red, green, blue and alpha, and
        // spaces around each are dropped.
        using var _ = new FixtureTables(new Dictionary<string, string> { ["PaintScrollViewTemplate"] = Text(["p", "Color", "icon", "brush", cell, "", "", ""]) });

        Assert.Equal(new Engine.Graphics.Color(r, g, b, a), PaintScrollViewTemplate.Tem("p")!.BrushColor);
    }

    /// <summary>
    /// Colours have no fallback value: where a bad int or float reads as 0, a wrong count of
    /// numbers, a wrong separator or a piece that is no number raises an error.
    /// </summary>
    [Theory]
    [InlineData("1,0,0")]
    [InlineData("1,0,0,1,1")]
    [InlineData("")]
    [InlineData("1;0;0;1")]
    [InlineData("1,0,0,x")]
    public void A_malformed_colour_stops_the_parse_at_its_row(string cell)
    {
        using var _ = new FixtureTables(new Dictionary<string, string>
        {
            ["PaintScrollViewTemplate"] = Text(["ok", "Color", "icon", "brush", "0,0,0,1", "", "", ""], ["bad", "Crayon", "icon", "brush", cell, "", "", ""]),
        });

        var error = Assert.Throws<TableParseException>(() => PaintScrollViewTemplate.Lis());
        Assert.Equal(2, error.Row);
        Assert.Contains("BrushColor", error.Reason, StringComparison.Ordinal);
        // The second call doesn't throw again; it returns the row parsed before the bad one.
        Assert.Equal(["ok"], PaintScrollViewTemplate.Lis().Select(r => r.key));
    }

    /// <summary>
    /// Empty pieces are dropped, but the others are not trimmed: "a, b" looks up " b" with its
    /// space, finds no such key and yields null. An unknown key keeps its place as null, so code
    /// that walks the list must expect nulls.
    /// </summary>
    [Theory]
    [InlineData("a,,b,", new[] { "a", "b" })]
    [InlineData("a, b", new[] { "a", null })]
    [InlineData("x", new string?[] { null })]
    [InlineData(",b", new[] { "b" })]
    [InlineData("", new string[0])]
    public void Ref_cells_list_one_entry_per_piece_with_null_for_unknown_keys(string cell, string?[] expected)
    {
        using var _ = new FixtureTables(new Dictionary<string, string>
        {
            ["StringTemplate"] = Text(["a", "A"], ["b", "B"]),
            ["TextClassifyTemplate"] = Text(["class", cell]),
        });

        var row = TextClassifyTemplate.Tem("class")!;
        Assert.Equal(expected, row.TextList.Select(s => s?.key));
        // Text is the first entry of TextList, so it is null both for an empty list and when the
        // first key is unknown.
        Assert.Same(row.TextList.FirstOrDefault(), row.Text);
    }

    [Fact]
    public void Tem_matches_the_exact_key_built_from_the_keys_joined_by_colons()
    {
        // Keys are turned into text and joined, so ("a", 1, DressUpType.Dress) looks up
        // "a:1:Dress" and 2.5f looks up "2.5". An unknown key gives null, while an empty key list
        // is a caller's error and throws.
        using var _ = new FixtureTables(new Dictionary<string, string>
        {
            ["MessageTemplate"] = Text(["notify:nextday", ""], ["Hair", ""], ["a:1:Dress", ""], ["2.5", ""]),
        });

        Assert.NotNull(MessageTemplate.Tem("notify:nextday"));
        Assert.Null(MessageTemplate.Tem("Notify:nextday"));
        Assert.NotNull(MessageTemplate.Tem(DressUpType.Hair));
        Assert.NotNull(MessageTemplate.Tem("a", 1, DressUpType.Dress));
        Assert.NotNull(MessageTemplate.Tem(2.5f));
        Assert.Throws<ArgumentException>(() => MessageTemplate.Tem([]));
    }

    /// <summary>
    /// The colon after the prefix is what keeps "1" from also matching "10" and "11:2". No keys at
    /// all selects the whole table, where Tem would throw.
    /// </summary>
    [Theory]
    [InlineData(new object[] { "1" }, new[] { "1", "1:2" })]
    [InlineData(new object[] { 1, 2 }, new[] { "1:2" })]
    [InlineData(new object[] { "a" }, new[] { "a", "a:1", "a:b:2" })]
    [InlineData(new object[] { "a", 1 }, new[] { "a:1" })]
    [InlineData(new object[0], new[] { "1", "10", "1:2", "11:2", "a", "a:1", "ab", "a:b:2" })]
    public void Lis_keeps_the_rows_in_table_order_whose_key_is_or_begins_with_the_keys_and_a_colon(object[] keys, string[] expected)
    {
        using var _ = new FixtureTables(new Dictionary<string, string>
        {
            ["MessageTemplate"] = Text(["1", ""], ["10", ""], ["1:2", ""], ["11:2", ""], ["a", ""], ["a:1", ""], ["ab", ""], ["a:b:2", ""]),
        });

        Assert.Equal(expected, MessageTemplate.Lis(keys).Select(r => r.key));
        // Two equal calls return separate lists.
        Assert.NotSame(MessageTemplate.Lis(keys), MessageTemplate.Lis(keys));
    }

    [Fact]
    public void A_missing_table_is_logged_by_name_and_only_that_table_stays_empty()
    {
        using var tables = new FixtureTables(new Dictionary<string, string> { ["SoundTemplate"] = Text(["2001", "a", "0", "1", "false"]) });

        Assert.Null(BabyChildTemplate.Tem("anything"));
        Assert.Empty(TurnTableTemplate.Lis());
        Assert.NotNull(SoundTemplate.Tem("2001"));
        Assert.Contains("Table BabyChildTemplate: resource 'Tables/BabyChildTemplate' is missing; the table stays empty.", tables.Errors);
        // One error for each registered table except SoundTemplate, so tables this test never
        // looks up are reported as well.
        Assert.Equal(ConfigManager.Tables.Count - 1, tables.Errors.Count);
    }

    [Fact]
    public void Reset_hands_over_fresh_texts_and_rows_held_from_before_stay_valid()
    {
        var texts = new Dictionary<string, string> { ["SoundTemplate"] = Text(["2001", "old", "0", "1", "false"]) };
        using var _ = new FixtureTables(texts);
        var held = SoundTemplate.Tem("2001")!;

        // Changes the dictionary the fixture was built on. The new text takes effect only through
        // Reset, after which the next lookup parses again into new row objects; the held row is
        // not updated.
        texts["SoundTemplate"] = Text(["2001", "new", "0", "1", "false"]);
        ConfigManager.Reset();

        Assert.Equal("new", SoundTemplate.Tem("2001")!.ClipPath);
        Assert.Equal("old", held.ClipPath);
    }
}
