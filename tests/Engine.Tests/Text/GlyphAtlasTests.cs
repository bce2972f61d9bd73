/*
 * Exercises the atlas that holds rasterized glyphs while TextGenerator.Populate fills it and
 * builds meshes from it. The tests cover reuse of glyphs, growth of the texture, and starting
 * again once it is full. Growth changes Atlas.Version; a mesh keeps the version it was built with,
 * so a mismatch means it must be populated again before drawing. Rendered images, not only counts,
 * are compared to show that the text still looks right afterwards.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class GlyphAtlasTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    [Fact]
    public void Glyphs_are_added_once_per_pixel_size()
    {
        var font = FreshFont();
        var generator = new TextGenerator(fixture.Host.Log);
        var mesh = new TextMesh();
        generator.Populate("abab", Settings(font, 30, 1f), mesh);
        // "abab" has four letters but two distinct glyphs, and "ba" at the same size adds none.
        Assert.Equal(2, font.Atlas.GlyphCount);
        generator.Populate("ba", Settings(font, 30, 1f), mesh);
        Assert.Equal(2, font.Atlas.GlyphCount);

        // Twice the pixels per unit: new glyphs twice as large, the same quads.
        var small = new TextMesh();
        generator.Populate("a", Settings(font, 30, 1f), small);
        generator.Populate("a", Settings(font, 30, 2f), mesh);
        // At 2 pixels per unit the letter is rasterized at 60 pixels instead of 30, which counts
        // as a third glyph; the quad, measured in units, must stay about the same size.
        Assert.Equal(3, font.Atlas.GlyphCount);
        Assert.Equal(MeshReading.Quad(small, 0).Size, MeshReading.Quad(mesh, 0).Size, new Vector2Tolerance(2.01f));
    }

    [Fact]
    public void Growing_keeps_every_glyph_and_tells_older_meshes_to_rebuild()
    {
        var font = FreshFont();
        var generator = new TextGenerator(fixture.Host.Log);
        var mesh = new TextMesh();
        generator.Populate("Hello", Settings(font, 30, 1f), mesh);
        var before = Paint(mesh);
        var version = mesh.AtlasVersion;

        var big = new TextMesh();
        // Many different characters at size 90 push the atlas past its initial size.
        foreach (var (_, text) in SampleSentences.All)
            generator.Populate(text, Settings(font, 90, 1f), big);

        Assert.True(font.Atlas.Texture.Width > GlyphAtlas.InitialSize);
        Assert.NotEqual(version, font.Atlas.Version);
        // The mesh filled last must carry the current version, even if the atlas grew while it was
        // being built.
        Assert.Equal(font.Atlas.Version, big.AtlasVersion);
        // The old mesh was built for the earlier atlas version, so it is populated again before
        // painting; the picture must then match the first one exactly.
        generator.Populate("Hello", Settings(font, 30, 1f), mesh);
        Assert.Equal(before.Data, Paint(mesh).Data);
    }

    [Fact]
    public void A_full_atlas_starts_again_and_the_text_being_built_still_draws_right()
    {
        var font = FreshFont();
        var generator = new TextGenerator(fixture.Host.Log);
        var mesh = new TextMesh();
        // Each sample at the largest raster size: together more than the largest atlas holds.
        var restarted = false;
        foreach (var (_, text) in SampleSentences.All)
        {
            var version = font.Atlas.Version;
            generator.Populate(text, Settings(font, TextGenerator.MaxPixelSize, 1f), mesh);
            restarted |= font.Atlas.Texture.Width < GlyphAtlas.MaxSize && font.Atlas.Version != version;
        }

        Assert.True(restarted, "the atlas never started again");
        // A font with an unused atlas draws the reference picture, to compare with text from the
        // atlas that went through every sample.
        var probe = FreshFont();
        var expected = new TextMesh();
        new TextGenerator(fixture.Host.Log).Populate("Hello", Settings(probe, 30, 1f), expected);
        generator.Populate("Hello", Settings(font, 30, 1f), mesh);
        // The glyphs sit elsewhere in an atlas of another size: sampling may round a shade differently.
        var difference = Paint(expected).Data.Zip(Paint(mesh).Data, (a, b) => Math.Abs(a - b)).Max();
        // The largest difference in any single data element may be 2.
        Assert.InRange(difference, 0, 2);
    }

    /// <summary>
    /// Shares the fixture's faces but gets an atlas of its own, so glyph counts and versions start
    /// fresh in each test.
    /// </summary>
    private Font FreshFont() => new("test", fixture.Font.Slots);

    private static TextSettings Settings(Font font, float size, float pixelsPerUnit) =>
        new(font) { FontSize = size, PixelsPerUnit = pixelsPerUnit, Extents = new Vector2(4000, 400), Pivot = Vector2.Zero, Color = Color.Black };

    private static PixelImage Paint(TextMesh mesh)
    {
        var image = MeshPainter.Filled(200, 60, new Color32(255, 255, 255));
        // The text box is 400 units high with its pivot at zero, so shifting by -350 brings its
        // top edge to 50, within the 60-pixel-high image.
        MeshPainter.Paint(image, mesh, new Vector2(5, -350));
        return image;
    }

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

        /// <summary>
        /// Constant because values within tolerance are equal and need equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
