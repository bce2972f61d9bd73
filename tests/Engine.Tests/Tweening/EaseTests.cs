/*
 * Checks EaseCurves.Evaluate in two ways: a theory compares chosen curves with known samples at
 * five times, and a fact walks the Ease enum, so a newly added member has its two ends checked
 * without an edit here.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    // Samples at t = 0, 0.25, 0.5, 0.75 and 1 of the published curves.
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.0625f, 0.25f, 0.5625f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.4375f, 0.75f, 0.9375f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0.02734375f, 0.234375f, 0.52734375f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0.47265625f, 0.765625f, 0.97265625f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0.8174097f, 1.0876975f, 1.0641366f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.1464466f, 0.5f, 0.8535534f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.125f, 0.5f, 0.875f, 1f)]
    [InlineData(Ease.OutCirc, 0f, 0.6614378f, 0.8660254f, 0.9682458f, 1f)]
    [InlineData(Ease.InCubic, 0f, 0.015625f, 0.125f, 0.421875f, 1f)]
    [InlineData(Ease.InOutBounce, 0f, 0.1171875f, 0.5f, 0.8828125f, 1f)]
    public void Eases_follow_the_published_curves(Ease ease, float at0, float at25, float at50, float at75, float at100)
    {
        float[] expected = [at0, at25, at50, at75, at100];
        // The index gives the time: i = 3 samples at exactly 0.75, since quarters have no rounding
        // error in binary.
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], EaseCurves.Evaluate(ease, i * 0.25f), 5);
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared without a tolerance, so a curve that ends on 0.999999 fails.
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        }
    }
}
