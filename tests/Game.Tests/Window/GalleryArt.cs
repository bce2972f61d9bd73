using System.Numerics;
using System.Text;
using Engine.Graphics;
using Engine.Graphics.Vector;

namespace Game.Tests.Window;

/// <summary>The gallery's sprites, drawn as small SVGs in the game's palette and rasterised at 1 pixel per unit.</summary>
internal static class GalleryArt
{
    public const string CandyPink = "#FF7EB6";
    public const string DeepRose = "#E0457B";
    public const string Lilac = "#B79CFF";
    public const string Sky = "#7CC8FF";
    public const string Mint = "#7EE0C3";
    public const string Butter = "#FFE27A";
    public const string Cream = "#FFF6EC";
    public const string Ink = "#4A3552";

    /// <summary>A cream panel with a lilac rim, for nine-slicing (corners of 32 units).</summary>
    public static Sprite Panel() => Sliced("panel", 96, 96, 32, $"""
        <rect x="2" y="2" width="92" height="92" rx="28" fill="{Cream}" stroke="{Lilac}" stroke-width="4"/>
        """);

    /// <summary>A white inner card (corners of 20 units).</summary>
    public static Sprite Card() => Sliced("card", 64, 64, 22, """<rect x="0" y="0" width="64" height="64" rx="20" fill="#FFFFFF"/>""");

    /// <summary>A pill with a light-to-deep vertical gradient of one palette colour (caps of half its height).</summary>
    public static Sprite Pill(string name, string light, string deep) => Sliced(name, 96, 48, 24, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{deep}"/></linearGradient></defs>
        <rect x="0" y="0" width="96" height="48" rx="24" fill="url(#g)"/>
        """);

    /// <summary>The bar's fill at its full drawn size, so a horizontal fill shows a true rounded end at 100 %.</summary>
    public static Sprite BarFill() => Simple("bar-fill", 560, 36, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{CandyPink}"/><stop offset="1" stop-color="{DeepRose}"/></linearGradient></defs>
        <rect x="0" y="0" width="560" height="36" rx="18" fill="url(#g)"/>
        <rect x="14" y="6" width="532" height="8" rx="4" fill="#FFFFFF" fill-opacity="0.35"/>
        """);

    /// <summary>A little dress: the picture tinted and greyed in the gallery.</summary>
    public static Sprite Dress() => Simple("dress", 160, 160, $"""
        <path d="M62 18 Q80 30 98 18 L108 50 Q100 58 104 66 L138 142 Q80 156 22 142 L56 66 Q60 58 52 50 Z"
              fill="{CandyPink}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M56 66 Q80 76 104 66" fill="none" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>
        <circle cx="80" cy="104" r="9" fill="{Butter}" stroke="{Ink}" stroke-width="3"/>
        <circle cx="52" cy="128" r="6" fill="#FFFFFF"/><circle cx="108" cy="128" r="6" fill="#FFFFFF"/>
        """);

    /// <summary>A five-pointed star for the list rows.</summary>
    public static Sprite Star() => Simple("star", 64, 64, $"""
        <path d="M32 4 L40 23 L61 24 L45 37 L50 58 L32 47 L14 58 L19 37 L3 24 L24 23 Z"
              fill="{Butter}" stroke="{Ink}" stroke-width="3" stroke-linejoin="round"/>
        """);

    /// <summary>A round check mark on mint.</summary>
    public static Sprite Check() => Simple("check", 48, 48, $"""
        <circle cx="24" cy="24" r="21" fill="{Mint}" stroke="{Ink}" stroke-width="3"/>
        <path d="M14 25 L21 32 L35 17" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
        """);

    /// <summary>An empty ring where a check mark goes.</summary>
    public static Sprite Ring() => Simple("ring", 48, 48, $"""<circle cx="24" cy="24" r="20" fill="#FFFFFF" stroke="{Lilac}" stroke-width="4"/>""");

    /// <summary>A plump heart in candy pink with the ink outline, for the pulsing icon.</summary>
    public static Sprite Heart() => Simple("heart", 120, 120, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{CandyPink}"/><stop offset="1" stop-color="{DeepRose}"/></linearGradient></defs>
        <path d="M60 104 C28 82 8 62 8 40 C8 22 22 10 38 10 C48 10 56 16 60 24 C64 16 72 10 82 10 C98 10 112 22 112 40 C112 62 92 82 60 104 Z"
              fill="url(#g)" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <ellipse cx="36" cy="36" rx="10" ry="7" fill="#FFFFFF" fill-opacity="0.7" transform="rotate(-30 36 36)"/>
        """);

    /// <summary>A soft round glow, white at the heart fading to nothing; tinted by the particle colour, drawn additive.</summary>
    public static Sprite GlowParticle() => Simple("glow", 64, 64, """
        <defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
          <stop offset="0" stop-color="#FFFFFF" stop-opacity="1"/><stop offset="0.35" stop-color="#FFFFFF" stop-opacity="0.55"/>
          <stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient></defs>
        <circle cx="32" cy="32" r="32" fill="url(#g)"/>
        """);

    /// <summary>A small butter star with a gold rim, for bursts.</summary>
    public static Sprite StarParticle() => Simple("star-particle", 48, 48, """
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="#FFF3B0"/><stop offset="1" stop-color="#FFC93C"/></linearGradient></defs>
        <path d="M24 3 L30 17 L45 18 L33 28 L37 44 L24 35 L11 44 L15 28 L3 18 L18 17 Z"
              fill="url(#g)" stroke="#E89B00" stroke-width="2" stroke-linejoin="round"/>
        """);

    /// <summary>A small pink heart with a white shine, for bursts.</summary>
    public static Sprite HeartParticle() => Simple("heart-particle", 48, 48, $"""
        <path d="M24 42 C11 33 4 25 4 16 C4 9 10 4 16 4 C20 4 23 6 24 9 C25 6 28 4 32 4 C38 4 44 9 44 16 C44 25 37 33 24 42 Z"
              fill="{CandyPink}" stroke="{DeepRose}" stroke-width="2" stroke-linejoin="round"/>
        <ellipse cx="14" cy="14" rx="4" ry="3" fill="#FFFFFF" fill-opacity="0.8"/>
        """);

    /// <summary>A four-pointed white sparkle with a soft halo, for additive bursts and the button's icon.</summary>
    public static Sprite SparkleParticle() => Simple("sparkle", 48, 48, """
        <defs><radialGradient id="h" cx="0.5" cy="0.5" r="0.5">
          <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.6"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient></defs>
        <circle cx="24" cy="24" r="22" fill="url(#h)"/>
        <path d="M24 2 Q27 21 46 24 Q27 27 24 46 Q21 27 2 24 Q21 21 24 2 Z" fill="#FFFFFF"/>
        """);

    /// <summary>The backdrop: cream at the top fading to a soft pink at the bottom.</summary>
    public static Sprite Backdrop() => Simple("backdrop", 8, 256, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{Cream}"/><stop offset="1" stop-color="#FFD3E6"/></linearGradient></defs>
        <rect x="0" y="0" width="8" height="256" fill="url(#g)"/>
        """);

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);

    internal static Sprite Simple(string name, int width, int height, string body) =>
        Sprite.FromTexture(Rasterize(name, width, height, body), new Vector2(0.5f), name);

    private static Sprite Sliced(string name, int width, int height, int border, string body) =>
        Sprite.FromTexture(Rasterize(name, width, height, body), new Vector2(0.5f), name, new Vector4(border));

    private static Texture Rasterize(string name, int width, int height, string body)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""";
        var result = VectorArtRasterizer.Rasterize(Encoding.UTF8.GetBytes(svg), 1f);
        if (!result.Succeeded)
            throw new InvalidOperationException($"Gallery art '{name}': {result.Error}");
        return new Texture(result.Image!, name);
    }
}
