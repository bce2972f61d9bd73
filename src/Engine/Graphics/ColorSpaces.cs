using System.Numerics;

namespace Engine.Graphics;

/// <summary>The colour maths shared by the CPU shading of the built-in materials; GPU shaders do the same.</summary>
public static class ColorSpaces
{
    public static float Luminance(Color c) => c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;

    /// <summary>Hue turned by shift.X degrees; saturation and value scaled by 1 + shift.Y and 1 + shift.Z, clamped.</summary>
    public static Color ShiftHsv(Color c, Vector4 shift)
    {
        if (shift.X == 0f && shift.Y == 0f && shift.Z == 0f)
            return c;
        var (h, s, v) = ToHsv(c);
        h = (h + shift.X / 360f) % 1f;
        if (h < 0f)
            h += 1f;
        s = Math.Clamp(s * (1f + shift.Y), 0f, 1f);
        v = Math.Clamp(v * (1f + shift.Z), 0f, 1f);
        return FromHsv(h, s, v, c.A);
    }

    /// <summary>Hue as a fraction of a turn, saturation and value in [0, 1].</summary>
    public static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var s = max <= 0f ? 0f : d / max;
        if (d <= 0f)
            return (0f, s, max);
        float h;
        if (max == c.R)
            h = (c.G - c.B) / d + (c.G < c.B ? 6f : 0f);
        else if (max == c.G)
            h = (c.B - c.R) / d + 2f;
        else
            h = (c.R - c.G) / d + 4f;
        return (h / 6f, s, max);
    }

    public static Color FromHsv(float h, float s, float v, float alpha)
    {
        var k = h * 6f;
        var sector = (int)MathF.Floor(k) % 6;
        var f = k - MathF.Floor(k);
        var p = v * (1f - s);
        var q = v * (1f - f * s);
        var t = v * (1f - (1f - f) * s);
        return sector switch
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
