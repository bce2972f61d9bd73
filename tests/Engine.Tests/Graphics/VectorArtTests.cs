/*
 * Checks that SVG documents are rasterised to straight-alpha images with row 0 at the bottom, and
 * that the results are cached on disk. VectorArtCache.Load looks for a PNG belonging to the
 * content and scale, and rasterises and writes one if there is none or if it cannot be decoded.
 * The cache tests follow this through the two counters, the files in the folder and the captured
 * log.
 */
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Graphics.Vector;

namespace Engine.Tests.Graphics;

public sealed class VectorArtTests : IDisposable
{
    // 30 x 20 units: a red band over the top 10 units, the rest transparent.
    private static readonly byte[] RedTopBand = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="20" viewBox="0 0 30 20">
          <rect x="0" y="0" width="30" height="10" fill="#FF0000"/>
        </svg>
        """u8.ToArray();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty folder and
    /// counters at zero.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vector-art-").FullName;
    private readonly CaptureLogSink _logSink = new();
    private readonly VectorArtCache _cache;

    public VectorArtTests()
    {
        var log = new Log();
        log.AddSink(_logSink);
        _cache = new VectorArtCache(_folder, log);
    }

    [Theory]
    [InlineData(1f, 30, 20)]
    [InlineData(2f, 60, 40)]
    [InlineData(1.5f, 45, 30)]
    public void Rasterising_gives_the_document_size_times_the_scale_with_row_0_at_the_bottom(float scale, int width, int height)
    {
        var result = VectorArtRasterizer.Rasterize(RedTopBand, scale);

        Assert.True(result.Succeeded, result.Error);
        var image = result.Image;
        Assert.Equal((width, height), (image.Width, image.Height));
        // The band is at the top of the document, where SVG's y is 0, so it must appear in the
        // highest image row, with the transparent part at row 0.
        Assert.Equal(new Color32(255, 0, 0), image.GetPixel(width / 2, height - 1));
        Assert.Equal(0, image.GetPixel(width / 2, 0).A);
    }

    [Fact]
    public void Half_transparent_fills_keep_straight_alpha()
    {
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#3366CC" fill-opacity="0.5"/></svg>"""u8.ToArray();

        var pixel = VectorArtRasterizer.Rasterize(svg, 1f).Image!.GetPixel(1, 1);

        // Premultiplied drawing loses a step of precision on the way back; anything closer than 2 is right.
        Assert.InRange(pixel.R, 0x33 - 2, 0x33 + 2);
        Assert.InRange(pixel.G, 0x66 - 2, 0x66 + 2);
        Assert.InRange(pixel.B, 0xCC - 2, 0xCC + 2);
        // Opacity 0.5 is 127.5 out of 255. Had the colours been left premultiplied, red would be
        // about 26, well outside the 49 to 53 allowed above.
        Assert.InRange(pixel.A, 128 - 2, 128 + 2);
    }

    /// <summary>
    /// The last document is well-formed, so it has to be refused for its size and not by the XML
    /// parser.
    /// </summary>
    [Theory]
    [InlineData("cut short", "<svg")]
    [InlineData("not XML", "not xml at all")]
    [InlineData("too wide", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"10\"/>")]
    public void A_bad_document_gives_an_error_result(string what, string text)
    {
        var result = VectorArtRasterizer.Rasterize(System.Text.Encoding.UTF8.GetBytes(text), 1f);

        Assert.False(result.Succeeded, what);
        Assert.NotNull(result.Error);
    }

    [Fact]
    public void The_second_load_at_the_same_scale_comes_from_the_cache_file()
    {
        var first = _cache.Load(RedTopBand, 2f);
        Assert.True(File.Exists(_cache.CacheFileFor(RedTopBand, 2f)));

        var second = _cache.Load(RedTopBand, 2f);

        // One rasterisation and one hit: the second load did not draw again. Comparing the data
        // then shows that the trip through the PNG file changed no pixel.
        Assert.Equal((1, 1), (_cache.RasterisedCount, _cache.CacheHitCount));
        Assert.Equal(first.Image!.Data, second.Image!.Data);
    }

    [Fact]
    public void Another_scale_or_edited_content_is_rasterised_anew()
    {
        _cache.Load(RedTopBand, 1f);
        _cache.Load(RedTopBand, 2f);
        // The only capital F bytes are in the fill, so this turns #FF0000 into #EE0000. The
        // document stays valid and keeps its length, so only a cache key that depends on the
        // content can tell the two apart.
        var edited = RedTopBand.Select(b => b == (byte)'F' ? (byte)'E' : b).ToArray();
        _cache.Load(edited, 1f);

        Assert.Equal((3, 0), (_cache.RasterisedCount, _cache.CacheHitCount));
        Assert.Equal(3, Directory.GetFiles(_folder, "*.png").Length);
    }

    [Fact]
    public void A_damaged_cache_file_is_rasterised_again_and_replaced()
    {
        _cache.Load(RedTopBand, 1f);
        var file = _cache.CacheFileFor(RedTopBand, 1f);
        // The file still exists under the right name, so the cache finds it, but 40 bytes stop
        // just past the PNG header and cannot be decoded.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);

        var result = _cache.Load(RedTopBand, 1f);

        Assert.True(result.Succeeded, result.Error);
        // The first load counts as one and the recovery as the second. The damage is logged once
        // as a warning, while the caller still gets a good image.
        Assert.Equal(2, _cache.RasterisedCount);
        Assert.Single(_logSink.AtLevel(LogLevel.Warning));
        Assert.True(ImageDecoder.Decode(File.ReadAllBytes(file)).Succeeded);
    }

    /// <summary>
    /// The folder holds the cached PNGs, so it can only be deleted recursively.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
