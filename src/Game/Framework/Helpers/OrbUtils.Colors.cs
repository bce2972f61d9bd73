using Engine.Graphics;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>
    /// Hue in degrees [0, 360), saturation and value in [0, 1]. Black has no hue: h = -1 and s = 0. A grey
    /// (channels within 0.001 of each other) has h = 0.
    /// </summary>
    public static void RGB2HSV(Color rgb, out float h, out float s, out float v)
    {
        var max = MathF.Max(rgb.R, MathF.Max(rgb.G, rgb.B));
        var min = MathF.Min(rgb.R, MathF.Min(rgb.G, rgb.B));
        v = max;
        if (max <= 0f)
        {
            s = 0f;
            h = -1f;
            return;
        }

        var delta = max - min;
        s = delta / max;
        if (delta <= 0.001f)
        {
            h = 0f;
            return;
        }

        if (rgb.R == max)
            h = (rgb.G - rgb.B) / delta;
        else if (rgb.G == max)
            h = 2f + (rgb.B - rgb.R) / delta;
        else
            h = 4f + (rgb.R - rgb.G) / delta;
        h *= 60f;
        if (h < 0f)
            h += 360f;
    }

    /// <summary>
    /// s and v are clamped to [0, 1]. The hue is |h| modulo 360, so a negative hue mirrors rather than wraps:
    /// -120 is green (120), not blue (240).
    /// </summary>
    public static Color HSV2RGB(float h, float s, float v, float alpha)
    {
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        if (s == 0f)
            return new Color(v, v, v, alpha);

        var sector = MathF.Abs(h) % 360f / 60f;
        var whole = (int)MathF.Floor(sector);
        var fraction = sector - whole;
        var p = v * (1f - s);
        var q = v * (1f - s * fraction);
        var t = v * (1f - s * (1f - fraction));
        return whole switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }
}
