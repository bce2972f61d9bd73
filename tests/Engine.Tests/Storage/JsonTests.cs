/*
 * Pins down the Json helper: parsing text into JsonNode trees, writing trees back as text or
 * UTF-8, and telling integers from other values. Parse reports bad text through its result, while
 * Write throws for a value that JSON cannot hold. The round-trip tests run both directions,
 * because the written form of a number is what keeps 5 and 5.0 apart.
 */
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class JsonTests
{
    [Fact]
    public void Parsed_text_writes_back_indented_in_member_order_with_its_own_numbers()
    {
        // Each part would show a different loss: z before a shows sorting, 5.0, 1e3 and 1.50 show
        // numbers rewritten from their value, and é and 好 must come out unescaped while the
        // control character stays escaped.
        var parsed = Json.Parse("{\"z\":1,\"a\":[5,5.0,-0.5,1e3,1.50],\"s\":\"é 好 \\\"q\\\" \\u0001\",\"n\":null,\"o\":{}}");

        Assert.True(parsed.Succeeded, parsed.Error);
        Assert.Equal(
            """
            {
              "z": 1,
              "a": [
                5,
                5.0,
                -0.5,
                1e3,
                1.50
              ],
              "s": "é 好 \"q\" \u0001",
              "n": null,
              "o": {}
            }
            """, Json.Write(parsed.Value));
    }

    [Fact]
    public void Numbers_made_in_code_keep_integer_or_fraction_through_a_round_trip()
    {
        // 5.0 and 2f have no fraction, so the writer has to add ".0" or they would come back as
        // integers. 1L << 40 is past the range of int and must still count as an integer.
        var tree = new JsonObject { ["int"] = 5, ["double"] = 5.0, ["float"] = 2f, ["tenth"] = 0.1, ["big"] = 1e21, ["long"] = 1L << 40 };

        var text = Json.Write(tree);
        var back = Json.Parse(text).Value!;

        Assert.Contains("\"double\": 5.0,", text);
        Assert.Contains("\"float\": 2.0,", text);
        Assert.Contains("\"tenth\": 0.1,", text);
        // The order is int, double, float, tenth, big, long. 1e21 is a whole value, yet it does
        // not count as an integer because it was made from a double.
        Assert.Equal((true, false, false, false, false, true), (Json.IsInteger(back["int"]), Json.IsInteger(back["double"]),
            Json.IsInteger(back["float"]), Json.IsInteger(back["tenth"]), Json.IsInteger(back["big"]), Json.IsInteger(back["long"])));
        Assert.Equal((5.0, 1e21), (back["double"]!.GetValue<double>(), back["big"]!.GetValue<double>()));
        // Nodes made in code give the same answer before they have ever been text.
        Assert.True(Json.IsInteger(tree["int"]));
        Assert.False(Json.IsInteger(tree["double"]));
    }

    /// <summary>
    /// The written form decides, not the value: 1e3 equals 1000 but is no integer, while
    /// 12345678901234567890 is one although it exceeds the range of long.
    /// </summary>
    [Theory]
    [InlineData("5", true)]
    [InlineData("-3", true)]
    [InlineData("12345678901234567890", true)]
    [InlineData("5.0", false)]
    [InlineData("1e3", false)]
    [InlineData("1E3", false)]
    [InlineData("\"5\"", false)]
    [InlineData("true", false)]
    [InlineData("[5]", false)]
    public void Integers_are_told_from_other_values(string text, bool isInteger) =>
        Assert.Equal(isInteger, Json.IsInteger(Json.Parse(text).Value));

    public static TheoryData<string> Malformed =>
    [
        "",
        "{",
        "{\"a\": 1,}",
        "[1 2]",
        "{\"a\": 1, \"a\": 2}",
        "NaN",
        "// comment\n{}",
        new string('[', 100) + new string(']', 100),
    ];

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_text_is_an_error_result(string text)
    {
        var parsed = Json.Parse(text);

        Assert.False(parsed.Succeeded);
        Assert.Null(parsed.Value);
        Assert.False(string.IsNullOrEmpty(parsed.Error));
    }

    [Fact]
    public void A_byte_order_mark_and_the_literal_null_parse()
    {
        Assert.Equal(7, Json.Parse("\uFEFF{\"a\": 7}").Value!["a"]!.GetValue<int>());
        // The literal null has a null Value, just as a failure does, so only Succeeded tells the
        // two apart.
        Assert.Equal((true, null), (Json.Parse("null").Succeeded, Json.Parse("null").Value));
    }

    [Fact]
    public void Utf8_output_has_no_byte_order_mark_and_nan_is_refused()
    {
        // A byte order mark would put 0xEF first instead of the bracket.
        Assert.Equal((byte)'[', Json.WriteUtf8(new JsonArray(1))[0]);
        Assert.Throws<ArgumentException>(() => Json.Write(new JsonArray(double.NaN)));
    }
}
