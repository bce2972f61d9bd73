namespace Game.Diy;

/// <summary>Straight-alpha "over" blending of one colour onto an RGBA32 pixel, the rule every DIY pass uses.</summary>
public static class PixelBlend
{
    /// <summary>Blends (r, g, b, a), each 0 to 1, over the pixel at <paramref name="index"/> of <paramref name="rgba"/>.</summary>
    public static void Over(byte[] rgba, int index, float r, float g, float b, float a)
    {
        if (a <= 0f)
            return;
        if (a >= 1f)
        {
            rgba[index] = ToByte(r);
            rgba[index + 1] = ToByte(g);
            rgba[index + 2] = ToByte(b);
            rgba[index + 3] = 255;
            return;
        }

        var da = rgba[index + 3] / 255f;
        var keep = da * (1f - a);
        var outA = a + keep;
        rgba[index] = ToByte((r * a + rgba[index] / 255f * keep) / outA);
        rgba[index + 1] = ToByte((g * a + rgba[index + 1] / 255f * keep) / outA);
        rgba[index + 2] = ToByte((b * a + rgba[index + 2] / 255f * keep) / outA);
        rgba[index + 3] = ToByte(outA);
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
