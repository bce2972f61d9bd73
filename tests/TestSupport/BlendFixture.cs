using Engine.Graphics;
using Xunit;

namespace TestSupport;

/// <summary>
/// Blend modes, the same on every renderer: into a 2 x 1 temporary target cleared to mid grey, a red texel at a
/// quarter alpha drawn alpha-blended on the left pixel and additive on the right one, then read back.
/// </summary>
public static class BlendFixture
{
    public static void DrawReadAndCheck(GraphicsSystem graphics)
    {
        var red = ReadBackFixture.Solid(new Color(1f, 0f, 0f, 0.25f));
        var additive = new Material(MaterialKind.Tinted, "Additive") { BlendMode = BlendMode.Additive };
        var read = ReadBackFixture.DrawAndRead(graphics, 2, 1, new Color(0.5f, 0.5f, 0.5f), () =>
        {
            graphics.DrawTexture(new RectF(0f, 0f, 1f, 1f), red);
            graphics.DrawTexture(new RectF(1f, 0f, 1f, 1f), red, additive);
        });

        // Grey 128 over: alpha 64 + 128 x 3/4 = 160 red and 96 green; additive 64 + 128 = 192 red and 128 green.
        AssertNear(new Color32(160, 96, 96), read.Pixels.GetPixel(0, 0), "alpha");
        AssertNear(new Color32(192, 128, 128), read.Pixels.GetPixel(1, 0), "additive");
    }

    // GPUs may round each step differently by a unit or two.
    private static void AssertNear(Color32 expected, Color32 actual, string mode) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2,
            $"The {mode} pixel is {actual.ToHex()}, expected about {expected.ToHex()}.");
}
