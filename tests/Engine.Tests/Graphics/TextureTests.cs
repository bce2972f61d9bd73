/*
 * Checks how a Texture stores and samples pixels: blocks are written row by row from the bottom
 * left, coordinates are bounds-checked, and bilinear sampling blends between pixel centres. Pixel
 * writes change only the stored data; Apply then raises Version to mark them for upload.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class TextureTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void Set_pixels_fills_a_block_from_its_bottom_left_corner_row_by_row()
    {
        var texture = new Texture(4, 3);
        // The first two colours fill (1, 1) and (2, 1), the next two the row above. The neighbours
        // checked below must keep their default value.
        texture.SetPixels(1, 1, 2, 2, [Red, Red, Blue, Blue]);

        Assert.Equal(Red, texture.GetPixel(1, 1));
        Assert.Equal(Red, texture.GetPixel(2, 1));
        Assert.Equal(Blue, texture.GetPixel(1, 2));
        Assert.Equal(default, texture.GetPixel(0, 1));
        Assert.Equal(default, texture.GetPixel(3, 2));
    }

    [Theory]
    [InlineData(3, 0, 2, 1, 2)] // runs off the right edge
    [InlineData(0, 0, 2, 2, 3)] // too few colours
    [InlineData(-1, 0, 1, 1, 1)]
    public void Set_pixels_refuses_a_block_that_does_not_fit(int x, int y, int width, int height, int colours)
    {
        var texture = new Texture(4, 3);
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, so the cases
        // may differ in which one they throw.
        Assert.ThrowsAny<ArgumentException>(() => texture.SetPixels(x, y, width, height, new Color32[colours]));
    }

    [Fact]
    public void Reading_past_the_right_edge_throws_instead_of_wrapping_to_the_next_row()
    {
        var texture = new Texture(4, 3);
        // In a row-by-row array, index 0 * 4 + 4 is the pixel at (0, 1), so without a check on x
        // this would quietly return a wrong pixel.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(4, 0));
    }

    [Fact]
    public void An_rgb24_texture_keeps_no_alpha()
    {
        var texture = new Texture(2, 1, TextureFormat.Rgb24);
        texture.SetPixels([new Color32(10, 20, 30, 0), new Color32(40, 50, 60, 128)]);

        // Two pixels at three bytes each; the alphas 0 and 128 have nowhere to go, and reads
        // report full opacity.
        Assert.Equal(6, texture.Pixels.Data.Length);
        Assert.Equal(new Color32(10, 20, 30, 255), texture.GetPixel(0, 0));
        Assert.Equal(1f, texture.SampleBilinear(0.5f, 0.5f).A);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 0f)] // centre of the left pixel
    [InlineData(0.75f, 0.5f, 1f)] // centre of the right pixel
    [InlineData(0.5f, 0.5f, 0.5f)] // half way between them
    [InlineData(-3f, 0.5f, 0f)] // outside reads the edge
    [InlineData(7f, 0.5f, 1f)]
    public void Bilinear_sampling_blends_between_pixel_centres(float u, float v, float expectedRed)
    {
        // With two pixels, u maps to u * 2 - 0.5 in pixel steps: 0.25 gives 0 and 0.5 gives 0.5,
        // an even blend.
        var texture = new Texture(2, 1);
        texture.SetPixels([new Color32(0, 0, 0), new Color32(255, 0, 0)]);

        Assert.Equal(expectedRed, texture.SampleBilinear(u, v).R, 3);
    }

    [Fact]
    public void Bilinear_sampling_counts_v_from_the_bottom()
    {
        var texture = new Texture(1, 2);
        texture.SetPixels([Blue, Red]);

        // At v = 0 the sample lies half a pixel below the centre of row 0, so the edge holds and
        // the colour is pure blue.
        Assert.Equal(Blue.ToColor(), texture.SampleBilinear(0.5f, 0f));
        Assert.Equal(Red.ToColor(), texture.SampleBilinear(0.5f, 1f));
    }

    [Fact]
    public void Apply_marks_the_pixels_for_upload()
    {
        var texture = new Texture(1, 1);
        var before = texture.Version;
        texture.SetPixels([Red]);
        Assert.Equal(before, texture.Version);

        texture.Apply();
        Assert.Equal(before + 1, texture.Version);
    }
}
