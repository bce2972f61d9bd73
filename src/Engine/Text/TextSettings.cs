using System.Numerics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>How a text is laid out. Sizes are canvas units unless named otherwise.</summary>
public struct TextSettings
{
    public TextSettings(Font font)
    {
        Font = font;
    }

    public Font Font { get; set; }

    public float FontSize { get; set; } = 28f;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Colour of text outside colour tags; its alpha also fades the tagged parts.</summary>
    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether colour and inline image tags are read as markup (otherwise drawn as written).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Lays the text out at the largest whole size between the two bounds at which it fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public int BestFitMinSize { get; set; } = 10;

    public int BestFitMaxSize { get; set; } = 40;

    /// <summary>Size of the text's rectangle.</summary>
    public Vector2 Extents { get; set; }

    /// <summary>The rectangle's pivot (0..1 from the bottom-left); vertex positions are relative to it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Screen pixels per canvas unit, so glyphs are rasterised at the size they are shown.</summary>
    public float PixelsPerUnit { get; set; } = 1f;
}
