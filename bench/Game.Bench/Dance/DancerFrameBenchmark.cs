using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;
using Engine.Scene3D;
using Engine.Time;

namespace Game.Bench.Dance;

/// <summary>
/// One dancer on her stage, headless: a whole frame (her animation, the spring bones of hair and skirt, CPU
/// skinning and the camera's mesh draw-list build; the renderer records the list without filling pixels), and the
/// draw-list build alone. Targets: a frame under 1 ms, 0 bytes per steady frame.
/// </summary>
[MemoryDiagnoser]
public class DancerFrameBenchmark
{
    private readonly MeshDrawList _list = new();
    private EngineHost _host = null!;
    private ManualRealClock _clock = null!;
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualRealClock();
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = DanceStage.ContentFolder });
        DanceStage.AllowGameComponents(_host);
        _camera = DanceStage.Build(_host, "DanceDress0", "Scene3D/Stage_Solo_Normal", default, new RectF(0f, 0f, 1f, 1f));
        for (var i = 0; i < 30; i++)
            Frame();
    }

    [Benchmark(Description = "dancer frame: animation + springs + skinning + draw list")]
    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        _host.RunFrame(1f / 60f);
    }

    [Benchmark(Description = "mesh draw-list build (skinning, lighting) for one camera")]
    public int BuildDrawList()
    {
        _host.Graphics.BuildMeshList(_camera, _list);
        return _list.TriangleCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
