/*
 * Checks where the text generator breaks, places, cuts and scales lines. Tests measure a text with
 * GetPreferredWidth or GetPreferredHeight, derive a rectangle or an expected offset from the
 * result, then call Populate and read the quads back through MeshReading. Expected values come
 * from the font's own metrics times Size, so they do not depend on fixed glyph widths. The
 * Settings helper uses a zero pivot, which makes the rectangle run from 0 up to its extents; y
 * grows upward, so the first line is at the top.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;
using static Engine.Tests.Text.MeshReading;

namespace Engine.Tests.Text;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands them all the same fixture,
/// so the font is loaded once.
/// </summary>
public sealed class TextLayoutTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private const float Size = 30f;

    /// <summary>Text, the text whose width the rectangle gets, wrap mode, the lines drawn (joined by '|').</summary>
    public static TheoryData<string, string, HorizontalWrapMode, string> Wrapping() => new()
    {
        { "aaa bbb ccc", "aaa bbb", HorizontalWrapMode.Wrap, "aaa bbb|ccc" },
        { "aaa bbb ccc", "bbb", HorizontalWrapMode.Wrap, "aaa|bbb|ccc" },
        { "aaa bbb ccc", "bbb", HorizontalWrapMode.Overflow, "aaa bbb ccc" },
        { "aaa   bbb", "bbb", HorizontalWrapMode.Wrap, "aaa|bbb" },
        { "abcdefgh", "abc", HorizontalWrapMode.Wrap, "abc|def|gh" },
        { "aaa\nbbb ccc", "aaa bbb ccc", HorizontalWrapMode.Wrap, "aaa|bbb ccc" },
        { "aaa\n\nbbb", "aaa bbb", HorizontalWrapMode.Overflow, "aaa|bbb" },
        { "选择你喜欢的裙子", "选择你喜", HorizontalWrapMode.Wrap, "选择你喜|欢的裙子" },
        // A comma may not start a line: the character before it moves down with it.
        { "选择你喜欢，的裙子", "选择你喜欢", HorizontalWrapMode.Wrap, "选择你喜|欢，的裙子" },
        { "领取，免费金币", "领取", HorizontalWrapMode.Wrap, "领|取，|免费|金币" },
        { "เลือกชุดที่ชอบ แล้วรับเหรียญฟรี!", "แล้วรับเหรียญฟรี!", HorizontalWrapMode.Wrap, "เลือกชุดที่ชอบ|แล้วรับเหรียญฟรี!" },
        // Thai marks where its words may break with zero-width spaces; a word too long for the line never
        // leaves a vowel written before its consonant at a line's end.
        { "เลือกชุด\u200Bที่ชอบ\u200Bแล้วรับ", "เลือกชุดที่ชอบ", HorizontalWrapMode.Wrap, "เลือกชุด\u200Bที่ชอบ|แล้วรับ" },
        { "ดูเพลงเกม", "ดูเพลงเ", HorizontalWrapMode.Wrap, "ดูเพลง|เกม" },
        { "좋아하는 드레스를 골라", "좋아하는 드레스를", HorizontalWrapMode.Wrap, "좋아하는 드레스를|골라" },
        // A word wider than the line breaks between letters, never between a letter and its marks.
        { "x\u0302\u0301x\u0302\u0301x\u0302\u0301", "x", HorizontalWrapMode.Wrap, "x\u0302\u0301|x\u0302\u0301|x\u0302\u0301" },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_wrap_where_the_rules_allow(string text, string widthOf, HorizontalWrapMode mode, string expected)
    {
        var generator = new TextGenerator(fixture.Host.Log);
        // A width of 1 does no harm while measuring, since the preferred width ignores wrapping.
        var settings = Settings(new Vector2(1, 1000)) with { HorizontalOverflow = mode };
        // Half a unit of slack keeps rounding from wrapping a line meant to just fit. For "aaa bbb
        // ccc" with the width of "aaa bbb", the third word no longer fits and moves down.
        settings.Extents = new Vector2(generator.GetPreferredWidth(widthOf, settings) + 0.5f, 1000);
        var mesh = new TextMesh();
        generator.Populate(text, settings, mesh);

        // With the zero pivot the rectangle's top is at Extents.Y. Lines with no quads do not show
        // up in the result, so "aaa\n\nbbb" reads back as "aaa|bbb", and spaces at a break
        // disappear for the same reason.
        var lines = Lines(mesh, text, settings.Extents.Y, fixture.Font.LineHeightPerEm * Size);
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_moves_the_lines_by_the_free_room(TextAnchor anchor, float across, float down)
    {
        const string text = "Hxy\nHxyHxy";
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(400, 200)) with { Pivot = new Vector2(0.5f, 0.5f) };
        var reference = new TextMesh();
        // The reference keeps the default alignment, which must match UpperLeft: that case expects
        // no movement at all. Comparing two meshes cancels out the pivot and the glyphs' own
        // offsets.
        generator.Populate(text, settings, reference);
        var mesh = new TextMesh();
        generator.Populate(text, settings with { Alignment = anchor }, mesh);

        var shortLine = generator.GetPreferredWidth("Hxy", settings);
        var longLine = generator.GetPreferredWidth("HxyHxy", settings);
        // The free height belongs to the block of both lines, whereas the free width differs from
        // line to line.
        var freeHeight = 200 - generator.GetPreferredHeight(text, settings);
        Assert.Equal(reference.QuadCount, mesh.QuadCount);
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            // Characters 0 to 2 are the short line and 3 is the line break, so indices from 4 on
            // belong to the long line.
            var freeWidth = 400 - (mesh.QuadSourceIndices[q] < 4 ? shortLine : longLine);
            var moved = Quad(mesh, q).Min - Quad(reference, q).Min;
            Assert.Equal(freeWidth * across, moved.X, 0.01f);
            // Moving down lowers y, hence the minus sign. MiddleRight, for example, shifts a line
            // by its full free width and the block down by half the free height.
            Assert.Equal(-freeHeight * down, moved.Y, 0.01f);
        }
    }

    [Fact]
    public void The_first_line_hangs_one_ascent_below_the_top()
    {
        var mesh = new TextMesh();
        // This pivot puts the left edge at -0.25 * 300 = -75 and the top at 0.25 * 100 = 25.
        var settings = Settings(new Vector2(300, 100)) with { Pivot = new Vector2(0.25f, 0.75f) };
        new TextGenerator(fixture.Host.Log).Populate("H", settings, mesh);
        // H stands on the baseline, within one atlas pixel (the clear border around every glyph).
        var baseline = 0.25f * 100 - fixture.Font.AscentPerEm * Size;
        Assert.Equal(baseline, Quad(mesh, 0).Y, 1.01f);
        // The glyph may start up to 0.2 * 30 = 6 units right of the edge, the room left for its
        // side bearing.
        Assert.InRange(Quad(mesh, 0).X, -75f, -75f + 0.2f * Size);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.8f)]
    public void Line_spacing_scales_the_distance_between_baselines(float spacing)
    {
        var mesh = new TextMesh();
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(300, 1000)) with { LineSpacing = spacing };
        generator.Populate("a\na", settings, mesh);
        var lineHeight = fixture.Font.LineHeightPerEm * Size;
        // Both lines hold the same letter, so the difference between their quads is exactly the
        // distance between baselines.
        Assert.Equal(lineHeight * spacing, Quad(mesh, 0).Y - Quad(mesh, 1).Y, 0.01f);
        // Spacing applies between lines and not to the first one: at 1.5, two lines take 1 + 1.5 =
        // 2.5 line heights.
        Assert.Equal(lineHeight + lineHeight * spacing, generator.GetPreferredHeight("a\na", settings), 0.01f);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void Lines_below_the_rectangle_are_cut_unless_they_may_overflow(VerticalWrapMode mode, int drawn)
    {
        var mesh = new TextMesh();
        // Two and a half line heights leave the third line only partly inside, and such a line is
        // dropped whole when truncating. One letter a line makes the quad count equal the line
        // count.
        var height = fixture.Font.LineHeightPerEm * Size * 2.5f;
        new TextGenerator(fixture.Host.Log).Populate("a\nb\nc", Settings(new Vector2(300, height)) with { VerticalOverflow = mode }, mesh);
        Assert.Equal(drawn, mesh.LineCount);
        Assert.Equal(drawn, mesh.QuadCount);
    }

    [Fact]
    public void The_preferred_width_is_the_longest_line_and_just_fits()
    {
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(1, 1000));
        const string text = "Choisis ta robe préférée";
        var width = generator.GetPreferredWidth(text, settings);
        // Shorter lines before and after must not change the result, which is the widest line
        // between explicit breaks.
        Assert.Equal(width, generator.GetPreferredWidth("ab\n" + text + "\nc", settings));
        Assert.True(width > generator.GetPreferredWidth("Choisis ta robe", settings));

        var mesh = new TextMesh();
        // The measured width is used without slack here: Populate must accept exactly what
        // GetPreferredWidth returned, while one unit less forces a second line.
        generator.Populate(text, settings with { Extents = new Vector2(width, 1000) }, mesh);
        Assert.Equal(1, mesh.LineCount);
        generator.Populate(text, settings with { Extents = new Vector2(width - 1, 1000) }, mesh);
        Assert.Equal(2, mesh.LineCount);
    }

    [Fact]
    public void The_preferred_height_counts_wrapped_lines()
    {
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(1, 1000));
        // The rectangle is just wide enough for one word, so the three words make three lines.
        settings.Extents = new Vector2(generator.GetPreferredWidth("bbb", settings) + 0.5f, 1000);
        Assert.Equal(3 * fixture.Font.LineHeightPerEm * Size, generator.GetPreferredHeight("aaa bbb ccc", settings), 0.01f);
        // Empty text has no height, not that of one blank line.
        Assert.Equal(0f, generator.GetPreferredHeight("", settings));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        const string text = "Choisis ta robe préférée et gagne des pièces";
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(260, 120)) with { BestFit = true, BestFitMinSize = 10, BestFitMaxSize = 60 };
        var mesh = new TextMesh();
        generator.Populate(text, settings, mesh);
        var chosen = mesh.FontSizeUsed;
        // The result must lie strictly between the limits 10 and 60, which shows that the size was
        // searched for and not just clamped.
        Assert.InRange(chosen, 11, 59);

        // Measuring goes by FontSize even with BestFit on, so the chosen size and the next one up
        // can be tested against the height of 120.
        Assert.True(generator.GetPreferredHeight(text, settings with { FontSize = chosen }) <= 120);
        Assert.True(generator.GetPreferredHeight(text, settings with { FontSize = chosen + 1 }) > 120);
        // One quad for each character other than a space proves that no line was cut off.
        Assert.Equal(text.Count(c => c != ' '), mesh.QuadCount);

        generator.Populate("ok", settings, mesh);
        // Short text would fit at a larger size too, so the upper limit decides.
        Assert.Equal(60, mesh.FontSizeUsed);
    }

    /// <summary>
    /// Text, the rectangle as a fraction of the text's own width and of one line's height, and the size expected as a
    /// fraction of the text's size. An inline image keeps its width; only the letters beside it shrink.
    /// </summary>
    public static TheoryData<string, float, float, float> Shrinking() => new()
    {
        { "Ok", 2f, 1.5f, 1f },
        { "Мастерская дизайна", 0.5f, 1.5f, 0.5f },
        { "Мастерская дизайна", 0.25f, 1.5f, 0.25f },
        { "aaa\nbbb", 4f, 1f, 0.5f },
        { "<quad name=a size=40 pivotY=0 width=1 />abc", -0.5f, 1.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shrinking))]
    public void Shrinking_keeps_every_line_whole_and_lays_the_text_out_small_enough_to_fit(string text, float widthShare, float heightLines, float expectedScale)
    {
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(1000, 1000)) with { HorizontalOverflow = HorizontalWrapMode.Shrink };
        // The width at full size, before any shrinking, is the base for the rectangle's share.
        var natural = generator.GetPreferredWidth(text, settings);
        // A negative share leaves out the inline image: only the letters' width, which halves with the size, is shared out.
        var letters = 2f * (natural - generator.GetPreferredWidth(text, settings with { FontSize = Size / 2f }));
        // Halving the font size takes away half of the letters' width and none of the image's, so
        // twice the difference is the letters alone. A share of -0.5 therefore leaves room for the
        // whole image plus half the letters, and the expected scale is 0.5.
        var width = widthShare >= 0f ? natural * widthShare : natural - letters + letters * -widthShare;
        // Height can force shrinking as well: "aaa\nbbb" has width to spare but only one line
        // height for two lines, so it ends at half size.
        settings.Extents = new Vector2(width, fixture.Font.LineHeightPerEm * Size * heightLines);
        var mesh = new TextMesh();
        generator.Populate(text, settings, mesh);

        Assert.Equal(expectedScale * Size, mesh.FontSizeUsed, 0.01f);
        // Only explicit breaks make lines; shrinking replaces wrapping.
        Assert.Equal(text.Count(static c => c == '\n') + 1, mesh.LineCount);
        // The tag counts as one character because it reserves one quad.
        Assert.Equal(text.Replace("<quad name=a size=40 pivotY=0 width=1 />", "#").Count(static c => c is not (' ' or '\n')), mesh.QuadCount);
        for (var q = 0; q < mesh.QuadCount; q++)
            Assert.InRange(Quad(mesh, q).XMax, 0f, width + 1f); // a last letter's ink may pass its advance a little
    }

    [Fact]
    public void Bold_uses_the_bold_face_or_thickens_the_outlines()
    {
        var generator = new TextGenerator(fixture.Host.Log);
        var settings = Settings(new Vector2(1000, 100));
        // The Latin word must get wider in bold. The Chinese characters are compared by painted
        // area instead, which grows even if their advance widths stay the same.
        Assert.True(generator.GetPreferredWidth("Bold", settings with { FontStyle = FontStyle.Bold }) > generator.GetPreferredWidth("Bold", settings));
        Assert.True(Ink("领取", settings with { FontStyle = FontStyle.Bold }) > Ink("领取", settings) * 1.15f);
    }

    /// <summary>
    /// Measures the painted area in pixels by summing alpha, where a fully covered pixel counts 1
    /// and a half-covered one about 0.5.
    /// </summary>
    private float Ink(string text, TextSettings settings)
    {
        var mesh = new TextMesh();
        new TextGenerator(fixture.Host.Log).Populate(text, settings, mesh);
        // The image has to start fully transparent, or its own alpha would be counted as ink.
        var image = MeshPainter.Filled(200, 100, new Color32(0, 0, 0, 0));
        // The shift of 10 pixels keeps ink that reaches left of the rectangle inside the image.
        MeshPainter.Paint(image, mesh, new Vector2(10, 0));
        var ink = 0f;
        for (var i = 3; i < image.Data.Length; i += 4)
            ink += image.Data[i] / 255f;
        return ink;
    }

    private TextSettings Settings(Vector2 extents) =>
        new(fixture.Font) { FontSize = Size, Extents = extents, Pivot = Vector2.Zero, Color = Color.Black };
}
