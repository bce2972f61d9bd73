/*
 * Checks how DoubleExtension shortens large numbers to text such as "1.2M". The format is held in
 * static settings that stay until changed, so each formatting test calls Setup before MegaString.
 * The last test shows that creating a game host puts the defaults back.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class DoubleExtensionTests
{
    [Theory]
    [InlineData(1_234_000d, "1.2M")]
    [InlineData(999d, "999")]
    [InlineData(-45_678d, "-45.6K")]
    [InlineData(0d, "0")]
    [InlineData(1_000d, "1K")]
    [InlineData(999_999d, "999.9K")]            // cut, not rounded
    [InlineData(12.99d, "12.9")]
    [InlineData(7_500_000_000d, "7.5B")]
    [InlineData(3_000_000_000_000d, "3 [4]")]  // past the codes: the step in brackets
    public void Numbers_get_their_step_code_and_one_decimal(double input, string expected)
    {
        // Arguments are the codes, digits per step, first coded step, decimals with a code and
        // decimals without. 1,234,000 is two steps of three digits, so it takes the second code:
        // 1.234, cut to "1.2M".
        DoubleExtension.Setup(["K", "M", "B"], 3, 1, 1, 1);
        Assert.Equal(expected, DoubleExtension.MegaString(input));
    }

    [Theory]
    [InlineData(1_234_567.891d, "1,234,567.89")]
    [InlineData(-123_456d, "-123,456")]
    [InlineData(100d, "100")]
    [InlineData(3_000_000_000d, "3B")]
    public void Integer_digits_are_grouped_in_threes_below_the_first_coded_step(double input, string expected)
    {
        // Codes start at step 3, so millions stay written out with two decimals, and 3,000,000,000
        // is the first to get a code, "B".
        DoubleExtension.Setup(["K", "M", "B"], 3, 3, 0, 2);
        Assert.Equal(expected, DoubleExtension.MegaString(input));
    }

    [Fact]
    public void Setup_clamps_the_digits_and_counts_no_codes_without_codes()
    {
        DoubleExtension.Setup(null, 0, -2, -1, -1);

        Assert.Equal((0, 1, 1, 0, 0), (DoubleExtension.sStepCodesCount, DoubleExtension.sStepDigits, DoubleExtension.sStartStep, DoubleExtension.sDecimalDigits, DoubleExtension.sLowStepDecimalDigits));
        // With one digit per step, 45 becomes 4.5 at step 1. No decimals are kept and there is no
        // code, which leaves "4 [1]".
        Assert.Equal("4 [1]", DoubleExtension.MegaString(45));
        Assert.Equal("0", DoubleExtension.MegaString(0));
    }

    [Fact]
    public void A_new_game_starts_from_the_default_settings()
    {
        // Sets values that differ from the defaults, so the check below cannot pass on settings
        // left untouched.
        DoubleExtension.Setup(["K"], 3, 1, 2, 2);
        using var t = GameTestHost.Create();
        Assert.Equal((0, 1, 1, 1, 1), (DoubleExtension.sStepCodesCount, DoubleExtension.sStepDigits, DoubleExtension.sStartStep, DoubleExtension.sDecimalDigits, DoubleExtension.sLowStepDecimalDigits));
    }
}
