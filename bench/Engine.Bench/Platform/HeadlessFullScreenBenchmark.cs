using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Graphics;
using Engine.Graphics.Vector;
using Engine.Platform.Headless;
using SkiaSharp;

namespace Engine.Bench.Platform;

/// <summary>
/// The hub's full-screen frame headless, against its peer: the 768 x 1280 stage picture drawn as one quad over a
/// cleared frame, by our CPU renderer and by SkiaSharp's raster canvas (nearest texels, source-over, the same
/// picture), in a 768 x 1280 frame (the picture at its own size) and in the tests' 576 x 960 one (scaled down).
/// The Ratio column is ours over the peer's. Target: at most 2.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFullScreenBenchmark
{
    private const int PictureWidth = 768;
    private static readonly Color Cream = new Color32(0xFF, 0xF6, 0xEC).ToColor();

    private readonly DrawList _list = new();
    private HeadlessRenderer _renderer = null!;
    private SKSurface _surface = null!;
    private SKImage _image = null!;
    private SKPaint _paint = null!;

    /// <summary>The frame's width in pixels; its height is 5/3 of it, the reference canvas's shape.</summary>
    [Params(768, 576)]
    public int Width { get; set; }

    private int Height => Width * 5 / 3;

    [GlobalSetup]
    public void Setup()
    {
        var svg = File.ReadAllBytes(Path.Combine(RepositoryContent.Folder, "UI", "Backgrounds", "Stage.svg"));
        var stage = VectorArtRasterizer.Rasterize(svg, 1f).Image ?? throw new InvalidOperationException("The stage picture did not rasterise.");
        if (stage.Width != PictureWidth)
            throw new InvalidOperationException($"The stage picture is {stage.Width} wide, not {PictureWidth}.");
        var white = new Color32(255, 255, 255);
        _list.AddQuad(new Texture(stage, "Stage"), new Material(MaterialKind.Tinted, "Default"), null,
            new DrawVertex(new Vector2(0f, 0f), Vector2.Zero, white),
            new DrawVertex(new Vector2(0f, Height), Vector2.UnitY, white),
            new DrawVertex(new Vector2(Width, Height), Vector2.One, white),
            new DrawVertex(new Vector2(Width, 0f), Vector2.UnitX, white));
        _renderer = new HeadlessRenderer(new HeadlessWindow(Width, Height));

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info);
        using var pixels = SKData.CreateCopy(stage.Data);
        // The stage is opaque, so Skia may take it as such and skip premultiplying: the peer at its fastest.
        if (!IsOpaque(stage))
            throw new InvalidOperationException("The stage picture has transparent pixels; the peer would need them premultiplied.");
        _image = SKImage.FromPixels(new SKImageInfo(stage.Width, stage.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels, stage.Stride);
        _paint = new SKPaint { BlendMode = SKBlendMode.SrcOver };
    }

    [Benchmark(Baseline = true, Description = "peer: SkiaSharp raster canvas, clear + full-screen picture")]
    public void Skia()
    {
        var canvas = _surface.Canvas;
        canvas.Clear(new SKColor(0xFF, 0xF6, 0xEC));
        canvas.DrawImage(_image, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKFilterMode.Nearest), _paint);
        canvas.Flush();
    }

    [Benchmark(Description = "headless renderer: clear + full-screen picture")]
    public void Headless()
    {
        _renderer.BeginFrame(Cream);
        _renderer.Draw(_list);
        _renderer.EndFrame();
    }

    private static bool IsOpaque(PixelImage image)
    {
        for (var i = 3; i < image.Data.Length; i += 4)
        {
            if (image.Data[i] != 255)
                return false;
        }

        return true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _paint.Dispose();
        _image.Dispose();
        _surface.Dispose();
    }
}
