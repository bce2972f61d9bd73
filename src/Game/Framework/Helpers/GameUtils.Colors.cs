namespace Game.Framework;

public static partial class GameUtils
{
    /// <summary>Channels in [0, 1] to hue in degrees [0, 360), saturation and value in [0, 1].</summary>
    public static (float H, float S, float V) RGBConvertToHSV(float R, float G, float B)
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var min = MathF.Min(R, MathF.Min(G, B));
        var s = max == 0f ? 0f : 1f - min / max;
        float h;
        if (max == min)
            h = 0f;
        else if (max == R)
            h = (G - B) / (max - min) * 60f + (G < B ? 360f : 0f);
        else if (max == G)
            h = (B - R) / (max - min) * 60f + 120f;
        else
            h = (R - G) / (max - min) * 60f + 240f;
        return (h, s, max);
    }

    /// <summary>The inverse of <see cref="RGBConvertToHSV"/>: hue in degrees (any value, wrapped), saturation and value in [0, 1].</summary>
    public static (float R, float G, float B) HSVConvertToRGB(float H, float S, float V)
    {
        if (S <= 0f)
            return (V, V, V);
        var h = ((H % 360f) + 360f) % 360f / 60f;
        var sector = (int)MathF.Floor(h);
        var f = h - sector;
        var p = V * (1f - S);
        var q = V * (1f - S * f);
        var t = V * (1f - S * (1f - f));
        return sector switch
        {
            0 => (V, t, p),
            1 => (q, V, p),
            2 => (p, V, t),
            3 => (p, q, V),
            4 => (t, p, V),
            _ => (V, p, q),
        };
    }
}
