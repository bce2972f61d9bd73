/*
 * Draws the item icons for the list tests as SVG fragments and turns each into a sprite. Each
 * drawing method fills the shared palette colours, which are strings, into a fragment and passes
 * it with a name to one helper, which fixes the 96 by 96 size. Shapes are painted in the order
 * they are written, so a later shape covers the edges of an earlier one. The array of icons is
 * rebuilt by calling the drawing methods again on each call.
 */
using Engine.Graphics;
using static Game.Tests.Window.GalleryArt;

namespace Game.Tests.Framework.Lists;

/// <summary>Item icons for the list tests, 96 x 96 units, drawn like the wardrobe's: two or three tones, an ink outline.</summary>
internal static class ListIconArt
{
    public static Sprite Dress() => Icon("icon-dress", $"""
        <path d="M38 12 Q48 20 58 12 L64 32 Q58 38 61 44 L80 84 Q48 92 16 84 L35 44 Q38 38 32 32 Z"
              fill="{CandyPink}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M35 44 Q48 50 61 44" fill="none" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>
        <circle cx="48" cy="64" r="6" fill="{Butter}" stroke="{Ink}" stroke-width="3"/>
        """);

    /// <summary>
    /// The white stroke near the upper left is a highlight, clear of the middle, so a pixel sampled
    /// around the centre is the rose fill.
    /// </summary>
    public static Sprite Heart() => Icon("icon-heart", $"""
        <path d="M48 82 C20 62 10 46 14 32 C18 16 40 12 48 30 C56 12 78 16 82 32 C86 46 76 62 48 82 Z"
              fill="{DeepRose}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M26 32 Q28 24 36 24" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The knot comes last: its square from 38 to 58 hides the point at (48, 46) where the loops
    /// meet and the tails' top edge at y 50.
    /// </summary>
    public static Sprite Bow() => Icon("icon-bow", $"""
        <path d="M48 46 L16 26 Q10 46 16 66 Z M48 46 L80 26 Q86 46 80 66 Z"
              fill="{Lilac}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M42 50 L32 82 L42 76 L48 84 L54 76 L64 82 L54 50 Z" fill="{Lilac}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <rect x="38" y="36" width="20" height="20" rx="7" fill="{CandyPink}" stroke="{Ink}" stroke-width="4"/>
        """);

    public static Sprite Crown() => Icon("icon-crown", $"""
        <path d="M14 70 L18 28 L34 48 L48 20 L62 48 L78 28 L82 70 Z"
              fill="{Butter}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <rect x="14" y="68" width="68" height="12" rx="5" fill="#FFC93C" stroke="{Ink}" stroke-width="4"/>
        <circle cx="48" cy="56" r="6" fill="{Sky}" stroke="{Ink}" stroke-width="3"/>
        """);

    /// <summary>
    /// Five petals of radius 15 sit about 24 units from the centre, so their inner edges end about
    /// 9 units from it and the disc of radius 12 covers them. The group hands its fill and stroke
    /// down to the circles.
    /// </summary>
    public static Sprite Flower() => Icon("icon-flower", $"""
        <g fill="{Mint}" stroke="{Ink}" stroke-width="4">
          <circle cx="48" cy="24" r="15"/><circle cx="71" cy="41" r="15"/><circle cx="62" cy="68" r="15"/>
          <circle cx="34" cy="68" r="15"/><circle cx="25" cy="41" r="15"/></g>
        <circle cx="48" cy="48" r="12" fill="{Butter}" stroke="{Ink}" stroke-width="4"/>
        """);

    public static Sprite Shoe() => Icon("icon-shoe", $"""
        <path d="M16 40 Q18 30 30 32 L40 52 Q60 54 78 62 Q86 66 84 74 L16 74 Z"
              fill="{Sky}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        <rect x="14" y="72" width="72" height="10" rx="5" fill="#FFFFFF" stroke="{Ink}" stroke-width="4"/>
        <path d="M34 46 L46 40 M38 54 L50 48" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>The six icons in a fixed order, so each cell of a test list can be told apart.</summary>
    public static Sprite[] All() => [Dress(), Heart(), Bow(), Crown(), Flower(), Shoe()];

    /// <summary>
    /// Coordinates in a body must stay within 0 to 96, the size passed on here.
    /// </summary>
    private static Sprite Icon(string name, string body) => Simple(name, 96, 96, body);
}
