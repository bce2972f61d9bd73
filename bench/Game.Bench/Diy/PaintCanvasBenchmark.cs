using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;
using Engine.Time;
using Engine.UI;
using Game.Diy;

namespace Game.Bench.Diy;

/// <summary>
/// The DIY paint canvas on a 512 x 512 garment with a 16-texel brush: one stroke of exactly 100 stamps, the bake
/// of garment and paint, and a painting frame (a short stroke, then the frame that recomposes the changed part and
/// uploads it). Per call, with bytes allocated; target 0 bytes for the stroke and the frame.
/// </summary>
[MemoryDiagnoser]
public class PaintCanvasBenchmark
{
    private readonly ManualRealClock _clock = new();
    private EngineHost _host = null!;
    private RawImagePaintCanvas _canvas = null!;
    private Texture _baked = null!;
    private Vector2 _strokeEnd;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, DataFolder = Directory.CreateTempSubdirectory("diy-bench-").FullName });
        var canvasObject = new GameObject(_host, "Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var dress = new GameObject(_host, "DressPaint", canvasObject);
        dress.AddComponent<RectTransform>().SizeDelta = new Vector2(512, 512);
        var garment = new Texture(512, 512);
        Array.Fill(garment.Pixels.Data, (byte)255);
        dress.AddComponent<RawImage>().Texture = garment;
        _canvas = dress.AddComponent<RawImagePaintCanvas>();
        _host.RunFrame(1f / 60f);

        var brush = new Texture(16, 16);
        Array.Fill(brush.Pixels.Data, (byte)255);
        _canvas.brush.brushTexture = brush;
        _canvas.brush.brushColor = new Color(0.9f, 0.3f, 0.5f);
        // 99 steps of a third of a brush width along the diagonal: 100 stamps.
        var spacing = 16f / 512f / 3f;
        _strokeEnd = new Vector2(0.1f) + Vector2.Normalize(Vector2.One) * (99f * spacing * 0.9999f);
        if (StrokePath.Steps(new Vector2(0.1f), _strokeEnd, spacing) != 99)
            throw new InvalidOperationException("The stroke is not 100 stamps long.");
        _baked = new Texture(512, 512);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "100-stamp stroke, 512 x 512")]
    public void Stroke() => _canvas.Paint(new Vector2(0.1f), _strokeEnd);

    [Benchmark(Description = "bake garment and paint, 512 x 512")]
    public void Bake() => _canvas.SaveResultToTexture(ref _baked);

    [Benchmark(Description = "painting frame: short stroke, recompose, upload")]
    public void PaintingFrame()
    {
        var x = 0.2f + (_frame++ % 50) * 0.01f;
        _canvas.Paint(new Vector2(x, 0.4f), new Vector2(x + 0.01f, 0.42f));
        _clock.Advance(1.0 / 60.0);
        _host.RunFrame(1f / 60f);
    }
}
