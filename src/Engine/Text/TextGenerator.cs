using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// Lays texts out and builds their quads. One generator per text component: it keeps its buffers
/// between builds, and the last text it shaped, so asking for the preferred size and then building the
/// same text shapes it once. Main thread only.
/// </summary>
public sealed partial class TextGenerator
{
    /// <summary>Largest pixel size glyphs are rasterised at; bigger texts scale the glyphs up.</summary>
    public const int MaxPixelSize = 192;

    private const float Epsilon = 0.001f;

    private readonly RichTextParser _parser;
    private readonly List<ShapedGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private bool[] _boundaries = [];
    private bool[] _breaks = [];
    private bool[] _graphemeStarts = [];
    private ShapeKey _shaped;

    public TextGenerator(Log log)
    {
        _parser = new RichTextParser(log);
    }

    /// <summary>
    /// Builds <paramref name="text"/> into <paramref name="mesh"/> (cleared first): quads in the rectangle's
    /// local space, the inline image placeholders and the atlas they sample.
    /// </summary>
    public void Populate(string text, in TextSettings settings, TextMesh mesh)
    {
        if (settings.Font is null)
            throw new ArgumentException("The text settings have no font; make them with new TextSettings(font).", nameof(settings));
        Prepare(text, settings);
        var size = settings.BestFit ? BestFitSize(settings) : settings.FontSize;
        if (settings.HorizontalOverflow == HorizontalWrapMode.Shrink)
            size = ShrunkToFit(size, settings);
        BreakLines(size, WrapWidth(settings));
        var atlas = settings.Font.Atlas;
        // A glyph added during the build can grow or restart the atlas, which moves the glyphs placed
        // before it; building again then finds every glyph in place.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var version = atlas.Version;
            mesh.Clear();
            Emit(size, settings, mesh);
            if (atlas.Version == version)
                break;
        }

        atlas.Apply();
        mesh.Texture = atlas.Texture;
        mesh.AtlasVersion = atlas.Version;
        mesh.FontSizeUsed = size;
    }

    /// <summary>Width of the longest line when nothing wraps, at the settings' font size.</summary>
    public float GetPreferredWidth(string text, in TextSettings settings)
    {
        Prepare(text, settings);
        BreakLines(settings.FontSize, float.PositiveInfinity);
        var width = 0f;
        foreach (var line in _lines)
            width = MathF.Max(width, line.Width);
        return width;
    }

    /// <summary>Height of every line, wrapped at the rectangle's width when the settings wrap, at the settings' font size.</summary>
    public float GetPreferredHeight(string text, in TextSettings settings)
    {
        Prepare(text, settings);
        BreakLines(settings.FontSize, WrapWidth(settings));
        return BlockHeight(_lines.Count, settings.FontSize, settings);
    }

    private static float WrapWidth(in TextSettings settings) =>
        settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? settings.Extents.X : float.PositiveInfinity;

    private static float LineHeight(float size, in TextSettings settings) => settings.Font.LineHeightPerEm * size;

    private static float LineStep(float size, in TextSettings settings) => LineHeight(size, settings) * settings.LineSpacing;

    private static float BlockHeight(int lines, float size, in TextSettings settings) =>
        lines == 0 ? 0f : LineHeight(size, settings) + (lines - 1) * LineStep(size, settings);

    /// <summary>The largest whole size in the best-fit range at which every line fits the rectangle.</summary>
    private float BestFitSize(in TextSettings settings)
    {
        var low = Math.Max(1, settings.BestFitMinSize);
        var high = Math.Max(low, settings.BestFitMaxSize);
        var best = low;
        while (low <= high)
        {
            var size = (low + high) / 2;
            if (Fits(size, settings))
            {
                best = size;
                low = size + 1;
            }
            else
            {
                high = size - 1;
            }
        }

        return best;
    }

    /// <summary>
    /// The size at most <paramref name="size"/> at which the unbroken lines fit the rectangle. Glyph widths and line
    /// heights grow in step with the size; inline images keep their width.
    /// </summary>
    private float ShrunkToFit(float size, in TextSettings settings)
    {
        BreakLines(size, float.PositiveInfinity);
        var fit = size;
        var height = BlockHeight(_lines.Count, size, settings);
        if (height > settings.Extents.Y + Epsilon)
            fit = size * settings.Extents.Y / height;
        foreach (var line in _lines)
        {
            if (line.Width <= settings.Extents.X + Epsilon)
                continue;
            var fixedWidth = Width(line, 0f);
            var scaledWidth = line.Width - fixedWidth;
            if (scaledWidth > 0f)
                fit = MathF.Min(fit, size * MathF.Max(0f, settings.Extents.X - fixedWidth) / scaledWidth);
        }

        return fit;
    }

    private bool Fits(float size, in TextSettings settings)
    {
        BreakLines(size, WrapWidth(settings));
        if (BlockHeight(_lines.Count, size, settings) > settings.Extents.Y + Epsilon)
            return false;
        foreach (var line in _lines)
        {
            if (line.Width > settings.Extents.X + Epsilon)
                return false;
        }

        return true;
    }

    private bool IsInvisible(in ShapedGlyph glyph) =>
        glyph.Kind == ShapedGlyphKind.Glyph && LineBreakRules.IsInvisible(LineBreakRules.RuneAt(_parser.Characters, glyph.Cluster));

    private static float Advance(in ShapedGlyph glyph, float size) =>
        glyph.Kind == ShapedGlyphKind.Placeholder ? glyph.Advance : glyph.Advance * size;

    /// <summary>Glyphs [Start, End) of the text; those from VisibleEnd on are spaces that hang past the line's end.</summary>
    private readonly record struct TextLine(int Start, int End, int VisibleEnd, float Width);

    /// <summary>What the shaped glyphs were made from; the same key needs no new shaping (a colour change needs none).</summary>
    private readonly record struct ShapeKey(string? Text, Font? Font, FontStyle Style, bool RichText, int SlotOrder);
}
