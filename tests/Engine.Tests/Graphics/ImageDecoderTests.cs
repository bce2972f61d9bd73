/*
 * Checks that ImageDecoder turns PNG and JPEG bytes into images whose row 0 is the bottom row, and
 * that unusable bytes come back as a result with an error. PNG input comes either from PngEncoder,
 * for the round trips, or from a file made by another tool, which can expose a mistake that
 * encoder and decoder share. Gradient supplies the pictures that are damaged or loaded into a
 * texture.
 */
using System.Buffers.Binary;
using Engine.Graphics;
using Engine.Graphics.Png;

namespace Engine.Tests.Graphics;

public sealed class ImageDecoderTests
{
    [Theory]
    [InlineData(TextureFormat.Rgba32)]
    [InlineData(TextureFormat.Rgb24)]
    public void A_300_by_200_png_round_trip_keeps_every_pixel(TextureFormat format)
    {
        var image = new PixelImage(300, 200, format);
        for (var y = 0; y < image.Height; y++)
        {
            // The byte casts keep the low eight bits, so x = 299 stores red 43. Each channel has
            // its own formula, so swapped channels or flipped rows show up as wrong pixels.
            for (var x = 0; x < image.Width; x++)
                image.SetPixel(x, y, new Color32((byte)x, (byte)y, (byte)(x * y), (byte)(x + 3 * y)));
        }

        var result = ImageDecoder.Decode(PngEncoder.Encode(image));

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((300, 200), (result.Image.Width, result.Image.Height));
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Expected values are read back from the source image, not computed again, because
                // an Rgb24 image has already dropped the alpha given to SetPixel.
                if (result.Image.GetPixel(x, y) != image.GetPixel(x, y))
                    Assert.Fail($"Pixel {x},{y}: {result.Image.GetPixel(x, y)} instead of {image.GetPixel(x, y)}");
            }
        }
    }

    [Fact]
    public void A_png_from_another_tool_decodes_with_row_0_at_the_bottom_and_keeps_palette_alpha()
    {
        var result = ImageDecoder.Decode(Fixtures.Read("palette-2x2.png"));

        Assert.True(result.Succeeded, result.Error);
        var image = result.Image;
        Assert.Equal(TextureFormat.Rgba32, image.Format);
        Assert.Equal(new Color32(0, 0, 255), image.GetPixel(0, 0));
        // Alpha 127 has to come through from the palette; a decoder that read only the palette's
        // colours would give 255 here.
        Assert.Equal(new Color32(255, 255, 255, 127), image.GetPixel(1, 0));
        Assert.Equal(new Color32(255, 0, 0), image.GetPixel(0, 1));
        Assert.Equal(new Color32(0, 255, 0), image.GetPixel(1, 1));
    }

    [Fact]
    public void A_jpeg_decodes_to_rgb24_with_row_0_at_the_bottom()
    {
        var result = ImageDecoder.Decode(Fixtures.Read("red-over-blue-32x32.jpg"));

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((32, 32, TextureFormat.Rgb24), (result.Image.Width, result.Image.Height, result.Image.Format));
        // JPEG is lossy, so the samples sit well inside each half (rows 4 and 28 of 32, with the
        // colours meeting at 16) and are held to loose bounds instead of exact colours.
        var bottom = result.Image.GetPixel(16, 4);
        var top = result.Image.GetPixel(16, 28);
        Assert.True(bottom.B > 200 && bottom.R < 50, $"bottom {bottom}");
        Assert.True(top.R > 200 && top.B < 50, $"top {top}");
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var png = PngEncoder.Encode(Gradient(64, 48));
        var random = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(random);
        var hugeHeader = (byte[])png.Clone();
        // A PNG's width is at byte 16: 8 bytes of signature, then 4 of chunk length and 4 of chunk
        // type. The cuts below follow the same layout: the header chunk ends at 8 + 25 = 33, and
        // the end chunk is the last 12 bytes.
        BinaryPrimitives.WriteInt32BigEndian(hugeHeader.AsSpan(16), 100_000);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "random bytes", random },
            { "png signature then random bytes", [.. png.AsSpan(0, 8), .. random] },
            { "png cut inside the header", png[..20] },
            { "png cut after the header", png[..33] },
            { "png cut half way through the pixels", png[..(png.Length / 2)] },
            { "png without its end chunk", png[..^12] },
            { "png claiming 100000 pixels wide", hugeHeader },
            { "jpeg cut after its first bytes", Fixtures.Read("red-over-blue-32x32.jpg")[..40] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_an_error_result_not_an_exception(string what, byte[] bytes)
    {
        var result = ImageDecoder.Decode(bytes);

        Assert.False(result.Succeeded, what);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        Assert.Null(result.Image);
    }

    [Fact]
    public void A_texture_loading_an_image_takes_the_image_size_and_stays_as_it_was_on_failure()
    {
        var texture = new Texture(2, 2, "photo");
        var before = texture.Version;

        // A successful load replaces the 2 x 2 pixels and raises Version by itself, with no call
        // to Apply.
        Assert.True(texture.LoadImage(PngEncoder.Encode(Gradient(300, 200))).Succeeded);
        Assert.Equal((300, 200), (texture.Width, texture.Height));
        Assert.True(texture.Version > before);

        var failed = texture.LoadImage([1, 2, 3]);
        Assert.False(failed.Succeeded);
        Assert.Equal((300, 200), (texture.Width, texture.Height));
    }

    private static PixelImage Gradient(int width, int height)
    {
        // Multiplying before dividing keeps the integer ramp smooth: at width 64, x = 63 gives 63
        // * 255 / 64 = 251.
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), 128));
        }

        return image;
    }
}
