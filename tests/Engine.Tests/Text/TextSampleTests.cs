/*
 * Lays out each sample sentence twice and paints both versions into one tall image, which is saved
 * for a person to look at. The plain versions fill the rows with the higher y and the bold,
 * outlined ones the coloured band below, in the same language order. Sizes are given in canvas
 * units and multiplied by Scale when they become pixels. The glyph atlas is saved next to the
 * picture. Apart from a minimum number of quads per sentence, nothing about the look is asserted.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Text;
using TestSupport;

namespace Engine.Tests.Text;

/// <summary>Draws every language's sample, plain and with outline and shadow, into screenshots/text-languages.png to look at.</summary>
public sealed class TextSampleTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private const int Scale = 2;
    private const int RowHeight = 52;
    private static readonly Color Ink = new Color32(0x4A, 0x35, 0x52).ToColor();

    [Fact]
    public void Nine_languages_draw_with_outline_and_shadow()
    {
        var rows = SampleSentences.All.Length;
        var image = MeshPainter.Filled(1100 * Scale, rows * 2 * RowHeight * Scale, new Color32(0xFF, 0xF6, 0xEC));
        PaintBand(image, 0, rows * RowHeight, new Color32(0xFF, 0x7E, 0xB6));
        var generator = new TextGenerator(fixture.Host.Log);
        var mesh = new TextMesh();
        for (var i = 0; i < rows; i++)
        {
            var text = SampleSentences.All[i].Text;
            var plain = Settings(28, Ink);
            generator.Populate(text, plain, mesh);
            // Rows count from the lowest y, so with nine languages the first one's plain row is 17
            // and its bold row 8.
            Paint(image, mesh, rows * 2 - 1 - i);
            // Spaces draw nothing, so the limit is low: the 55 English characters need at least 18
            // quads.
            Assert.True(mesh.QuadCount >= text.Length / 3, SampleSentences.All[i].Language);

            var bold = Settings(28, Color.White) with { FontStyle = FontStyle.Bold };
            generator.Populate(text, bold, mesh);
            // The outline goes first so that the shadow copies it too; the other way round, the
            // shadow would get an outline of its own.
            TextEffects.AddOutline(mesh, new Vector2(1.5f, 1.5f), Ink);
            TextEffects.AddShadow(mesh, new Vector2(0, -2), Ink.WithAlpha(0.6f));
            Paint(image, mesh, rows - 1 - i);
        }

        var folder = Path.Combine(ContentFolders.RepositoryRoot, "screenshots");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "text-languages.png"), PngEncoder.Encode(image));
        File.WriteAllBytes(Path.Combine(folder, "text-atlas.png"), PngEncoder.Encode(fixture.Font.Atlas.Texture.Pixels));
    }

    /// <summary>
    /// The width of 1080 leaves 10 units on both sides of the 1100 wide image. PixelsPerUnit has to
    /// match the scale used in Paint, and overflow keeps a long sentence in its single row.
    /// </summary>
    private TextSettings Settings(float size, Color color) => new(fixture.Font)
    {
        FontSize = size,
        Color = color,
        Extents = new Vector2(1080, RowHeight),
        Pivot = Vector2.Zero,
        Alignment = TextAnchor.MiddleLeft,
        PixelsPerUnit = Scale,
        HorizontalOverflow = HorizontalWrapMode.Overflow,
    };

    private static void Paint(PixelImage image, TextMesh mesh, int row) =>
        MeshPainter.Paint(image, mesh, new Vector2(10 * Scale, row * RowHeight * Scale), Scale);

    /// <summary>
    /// The end is exclusive: units 0 to 468 cover pixel rows 0 to 935.
    /// </summary>
    private static void PaintBand(PixelImage image, int fromUnits, int toUnits, Color32 color)
    {
        for (var y = fromUnits * Scale; y < toUnits * Scale; y++)
        {
            for (var x = 0; x < image.Width; x++)
                image.SetPixel(x, y, color);
        }
    }
}
