/*
 * Blending works on unclamped floats, and rounding and clamping happen only on conversion to
 * bytes, which hex output also goes through, so channels outside [0, 1] are lost there.
 */
using System.Globalization;

namespace Engine.Graphics;

/// <summary>A colour with float channels in [0, 1] (values outside are allowed while blending).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped: from 0 to 1, t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' optional); false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var span = text.AsSpan().Trim();
        if (span.StartsWith("#"))
            span = span[1..];
        if (span.Length != 6 && span.Length != 8)
            return false;
        // AllowHexSpecifier alone admits no sign, "0x" prefix or inner spaces, so all 6 or 8
        // characters must be hex digits.
        if (!uint.TryParse(span, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits get an opaque alpha in the low byte, so both lengths unpack alike: FF8000
        // becomes FF8000FF.
        if (span.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value).ToColor();
        return true;
    }

    public string ToHex() => ToColor32().ToHex();

    /// <summary>
    /// Clamping comes before the cast, so 1.2 (306) gives 255 and negatives give 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

/// <summary>A colour with byte channels, the layout of RGBA32 pixels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>
    /// Opaque alpha is left out; TryParseHex puts 255 back.
    /// </summary>
    public string ToHex() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
