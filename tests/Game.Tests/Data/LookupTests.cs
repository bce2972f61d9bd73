/*
 * Checks the lookups of GlobalDefinition against a small set of hand-written tables. Each test
 * first creates a GameTestHost, which collects warnings and expected errors, and then the tables
 * from Strings; both are disposed in reverse order at the end of the test. The cases cover
 * formatted texts, constants read as numbers and vectors, two-language values and random picks
 * from text classes, with the outcome for malformed or missing rows.
 */
using System.Numerics;
using Game.Data;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class LookupTests
{
    private static FixtureTables Strings(string language = "English") => new(new Dictionary<string, string>
    {
        ["StringTemplate"] = FixtureTables.Text(["@1", "Day {0}"], ["@2", "Broken {0"], ["@3", "Two {0} {1}"]),
        ["StringTemplate_Chinese"] = FixtureTables.Text(["@1", "第{0}天"], ["@2", "x"], ["@3", "y"]),
        ["ConstantTemplate"] = FixtureTables.Text(["V", "0.5,,2,-1.25,9"], ["N", "12"], ["Bad", "twelve"]),
        ["MultilingualTemplate"] = FixtureTables.Text(["m", "Hello", "你好"]),
        ["TextClassifyTemplate"] = FixtureTables.Text(["greet", "@1,@3"], ["broken", "@1,@9"]),
    }, language);

    [Fact]
    public void A_text_with_placeholders_is_filled_and_one_that_is_no_valid_format_is_shown_as_it_is_with_one_warning()
    {
        using var t = GameTestHost.Create();
        using var tables = Strings();

        Assert.Equal("Day 3", GlobalDefinition.GetText("@1", 3));
        Assert.Equal("Broken {0", GlobalDefinition.GetText("@2", 3));
        Assert.Equal("Broken {0", GlobalDefinition.GetText("@2", 3));
        Assert.Equal("Two {0} {1}", GlobalDefinition.GetText("@3", 1)); // too few arguments for its placeholders
        Assert.Equal(2, t.Warnings.Count);
        Assert.Contains("@2", t.Warnings[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Constants_read_as_numbers_and_vectors_with_empty_pieces_dropped()
    {
        using var t = GameTestHost.Create();
        using var tables = Strings();

        // "0.5,,2,-1.25,9" leaves 0.5, 2, -1.25 and 9 once the empty piece is gone; the vector
        // takes the first three and ignores the 9. Counting the gap as zero would give (0.5, 0,
        // 2).
        Assert.Equal(new Vector3(0.5f, 2f, -1.25f), GlobalDefinition.Vector3Value(GlobalDefinition.GetConstantValue("V")));
        Assert.Equal(new Vector2(0.5f, 2f), GlobalDefinition.Vector2Value(GlobalDefinition.GetConstantValue("V")));
        Assert.Equal((12, 12f), (GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("N")), GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue("N"))));
        // Text that cannot be read gives zero or false and does not throw.
        Assert.Equal((0, false), (GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("Bad")), GlobalDefinition.BoolValue("yes")));
        Assert.True(GlobalDefinition.BoolValue("True"));
        t.ExpectError("Constant Missing has no row");
        Assert.Equal("", GlobalDefinition.GetConstantValue("Missing"));
    }

    // System language, then the cell of the two-language value.
    [Theory]
    [InlineData("English", "Hello")]
    [InlineData("French", "Hello")]
    [InlineData("Chinese", "你好")]
    [InlineData("ChineseSimplified", "你好")]
    [InlineData("ChineseTraditional", "你好")]
    public void A_two_language_value_is_the_chinese_cell_for_any_chinese(string language, string expected)
    {
        using var t = GameTestHost.Create();
        using var tables = Strings(language);

        // The value has just two cells, so French falls back to the first one, as English does.
        Assert.Equal(expected, GlobalDefinition.GetMultilingualValue("m"));
    }

    [Fact]
    public void A_text_class_answers_one_of_its_texts_and_a_broken_class_answers_nothing_with_an_error()
    {
        using var t = GameTestHost.Create();
        using var tables = Strings();

        // With two texts in the class and even picks, 40 draws would miss one of them about once
        // in 2^39 runs. The texts come back raw, with their placeholders unfilled.
        var picked = Enumerable.Range(0, 40).Select(i => GlobalDefinition.GetRandomTextClassifyText("greet")).ToHashSet();
        Assert.Equal(["Day {0}", "Two {0} {1}"], picked.Order());
        Assert.True(GlobalDefinition.GetRandomTextClassifyText("greet", out var key, out var text));
        Assert.Equal(StringTemplate.Tem(key)!.text, text);

        t.ExpectError("Text class (broken|nope)");
        Assert.Equal("", GlobalDefinition.GetRandomTextClassifyText("broken"));
        Assert.False(GlobalDefinition.GetRandomTextClassifyText("nope", out _, out _));
    }
}
