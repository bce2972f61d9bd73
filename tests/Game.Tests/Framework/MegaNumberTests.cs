/*
 * Tests the arithmetic, comparison and text form of MegaNumber, a number kept as an integer
 * mantissa with nine decimals and a step that counts powers of 1000. So value 1_500_000_000 with
 * step 2 means 1.5 x 1000^2. The results expected of the operators are in normal form, with the
 * mantissa from 1 to below 1000, or zero as 0 with step 0.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class MegaNumberTests
{
    /// <summary>
    /// Sets the fields directly, without normalising, so a test can start from an unnormal number
    /// and state an exact result.
    /// </summary>
    private static MegaNumber N(ulong value, ushort step) => new() { value = value, step = step };

    /// <summary>
    /// Traced: 5 at step 3 is 0.000000005 x 1000^3 = 5, so it becomes 5_000_000_000 at step 0. 5 at
    /// step 1 is only 0.000005, and with no step below 0 it turns to zero.
    /// </summary>
    [Theory]
    [InlineData(5UL, 1, 0UL, 0)]                              // below the smallest mantissa: zero
    [InlineData(5UL, 3, 5_000_000_000UL, 0)]
    [InlineData(0UL, 4, 0UL, 0)]
    [InlineData(1_500_000_000UL, 2, 1_500_000_000UL, 2)]      // already normal
    [InlineData(2_500_000_000_000UL, 0, 2_500_000_000UL, 1)]
    [InlineData(7_000_000_000_000_000UL, 1, 7_000_000_000UL, 3)]
    [InlineData(1_000_000_000_000_000_000UL, 0, 1_000_000_000_000_000_000UL, 0)] // 10^18 and more is left alone
    public void Fixed_brings_the_mantissa_between_1_and_1000(ulong value, ushort step, ulong expectedValue, ushort expectedStep)
    {
        var n = N(value, step);
        n.Fixed();
        Assert.Equal(N(expectedValue, expectedStep), n);
    }

    [Fact]
    public void Adding_scales_the_smaller_number_to_the_larger_ones_step()
    {
        // 1.5 at step 0 is 0.0015 at step 1, so adding it to 2.25 gives 2.2515, in either order of
        // operands. 500 + 500 reaches 1000 and carries to 1 at step 1.
        var sum = N(1_500_000_000, 0) + N(2_250_000_000, 1);
        Assert.Equal(N(2_251_500_000, 1), sum);
        Assert.Equal(N(2_251_500_000, 1), N(2_250_000_000, 1) + N(1_500_000_000, 0));
        Assert.Equal(N(1_000_000_000, 1), N(500_000_000_000, 0) + N(500_000_000_000, 0));
        Assert.Equal(N(1_000_000_000, 9), N(1_000_000_000, 9) + N(999_000_000_000, 2)); // seven steps apart: ignored
    }

    /// <summary>
    /// The mantissa is unsigned, so a plain subtraction would wrap round to a huge number; the
    /// result stops at zero instead.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000UL, 0, 5_000_000_000UL, 0, 0UL, 0)]             // larger from smaller: zero
    [InlineData(2_000_000_000UL, 0, 2_000_000_000UL, 0, 0UL, 0)]             // equal: zero
    [InlineData(5_000_000_000UL, 9, 999_000_000_000UL, 2, 5_000_000_000UL, 9)] // seven steps smaller: unchanged
    [InlineData(1_000_000_000UL, 1, 1_000_000_000UL, 0, 999_000_000_000UL, 0)] // 1000 - 1 goes down a step
    public void Subtracting_never_goes_below_zero(ulong a, ushort aStep, ulong b, ushort bStep, ulong value, ushort step) =>
        Assert.Equal(N(value, step), N(a, aStep) - N(b, bStep));

    [Theory]
    [InlineData(500_000_000_000UL, 0, 3f, 1_500_000_000UL, 1)]
    [InlineData(2_000_000_000UL, 0, 2_000_000f, 4_000_000_000UL, 2)]        // factors of 1000 become steps
    [InlineData(1_000_000_000UL, 1, 0.5f, 500_000_000_000UL, 0)]
    public void Multiplying_carries_into_steps(ulong value, ushort step, float by, ulong expectedValue, ushort expectedStep)
    {
        Assert.Equal(N(expectedValue, expectedStep), N(value, step) * by);
        Assert.Equal(N(expectedValue, expectedStep), by * N(value, step));
    }

    [Fact]
    public void Dividing_keeps_the_step_until_the_mantissa_drops_below_1()
    {
        Assert.Equal(N(2_000_000_000, 2), N(6_000_000_000, 2) / 3f);
        // 1 / 2 = 0.5 is below 1, so one step is given back and the result reads 500 at step 1.
        Assert.Equal(N(500_000_000_000, 1), N(1_000_000_000, 2) / 2f);
        // Float division by zero gives infinity and no exception, so the operator has to refuse it
        // itself.
        Assert.Throws<DivideByZeroException>(() => N(1_000_000_000, 2) / 0f);
    }

    [Theory]
    [InlineData(1_000_000_000UL, 2, 999_000_000_000UL, 1, 1)]   // the step decides first
    [InlineData(2_000_000_000UL, 1, 3_000_000_000UL, 1, -1)]
    [InlineData(3_000_000_000UL, 1, 3_000_000_000UL, 1, 0)]
    public void Comparisons_order_by_step_then_mantissa(ulong a, ushort aStep, ulong b, ushort bStep, int order)
    {
        var x = N(a, aStep);
        var y = N(b, bStep);
        // Checks the six operators at once against the sign of order, so they cannot disagree with
        // one another.
        Assert.Equal((order > 0, order < 0, order == 0, order != 0, order >= 0, order <= 0), (x > y, x < y, x == y, x != y, x >= y, x <= y));
    }

    [Theory]
    [InlineData("0_0", 0UL, 0)]
    [InlineData("123456000000_2", 123_456_000_000UL, 2)]
    [InlineData("5_1", 5UL, 1)] // read as written, not normalised
    public void Text_round_trips_as_value_underscore_step(string text, ulong value, ushort step)
    {
        var parsed = new MegaNumber(text);
        Assert.Equal(N(value, step), parsed);
        Assert.Equal(text, parsed.ToString());
        Assert.Equal(parsed, MegaNumber.Parse(text));
    }

    /// <summary>
    /// In turn: empty, one part, three parts, a sign the unsigned value can't hold, and a step
    /// above the ushort limit of 65535.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("1_2_3")]
    [InlineData("-1_0")]
    [InlineData("1_70000")]
    public void Malformed_text_is_refused(string text) => Assert.Throws<FormatException>(() => MegaNumber.Parse(text));

    [Fact]
    public void A_float_mantissa_drops_its_sign_and_stops_at_999_999()
    {
        Assert.Equal(N(2_500_000_000, 4), new MegaNumber(-2.5f, 4));
        // Floats of this size lie 1024 apart, so 12.5 x 10^9 becomes 12207031 x 1024 =
        // 12_499_999_744. Cut to three decimals, that gives the 12.499 expected below.
        Assert.Equal(N(12_499_999_744, 4), new MegaNumber(12.5f, 4)); // the product is taken in float
        // A mantissa that is too large is capped here, not carried into the step as the operators
        // do.
        var capped = new MegaNumber(5000f, 0);
        Assert.Equal(999.999f, capped.floatValue, 3);
        Assert.Equal(2.5f, new MegaNumber(2.5f, 4).floatValue);
        Assert.Equal(12.499f, new MegaNumber(12.5f, 4).floatValue); // three decimals, cut
        Assert.Equal((ushort)4, new MegaNumber(12.5f, 4).currentStep);
        Assert.Equal("0_0", MegaNumber.zero.ToString());
    }
}
