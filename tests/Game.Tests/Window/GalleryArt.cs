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
