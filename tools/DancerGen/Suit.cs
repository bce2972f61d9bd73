using System.Numerics;

namespace DancerGen;

internal enum Pattern
{
    Plain,
    Dots,
    Stars,
    Hearts,
}

/// <summary>One outfit of the dancer: colours (hex, from the palette) and a few shape choices.</summary>
internal sealed record Suit(
    string Name,
    string Top,
    string Skirt,
    string SkirtDeep,
    string Accent,
    string Hair,
    string Shoes,
    string Socks,
    Pattern Pattern,
    float SkirtFlare,
    bool PuffSleeves,
    bool LongSocks)
{
    /// <summary>The default suit and the four dance suits; the second duel opponent wears the third.</summary>
    public static IReadOnlyList<Suit> All { get; } =
    [
        new("Dancer_Default", "#FFF6EC", "#FF7EB6", "#E0457B", "#FFE27A", "#8A5A72", "#E0457B", "#FFFFFF", Pattern.Dots, 1f, true, false),
        new("DanceDress0", "#B79CFF", "#B79CFF", "#8D6FE8", "#FFE27A", "#6E4F8C", "#8D6FE8", "#FFF6EC", Pattern.Stars, 1.15f, true, true),
        new("DanceDress1", "#7EE0C3", "#7EE0C3", "#3FBF9A", "#FF7EB6", "#8A5A72", "#FFFFFF", "#FFFFFF", Pattern.Plain, 0.9f, false, true),
        new("DanceDress2", "#E0457B", "#FF7EB6", "#E0457B", "#FFE27A", "#4A3552", "#4A3552", "#4A3552", Pattern.Hearts, 1.1f, false, true),
        new("DanceDress3", "#7CC8FF", "#7CC8FF", "#4F9FE0", "#FFFFFF", "#B3705A", "#FFE27A", "#FFFFFF", Pattern.Stars, 1.25f, true, false),
    ];

    public static Vector4 Rgba(string hex, float alpha = 1f)
    {
        var value = Convert.ToUInt32(hex.TrimStart('#'), 16);
        return new Vector4(((value >> 16) & 255) / 255f, ((value >> 8) & 255) / 255f, (value & 255) / 255f, alpha);
    }
}
