using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.RaylibBackend;
using Rl = Raylib_cs.Raylib;

namespace Game.Bench.Dance;

/// <summary>
/// The duel's split screen in the real window (run it under Xvfb on a machine without a display): two dancers on
/// their own stages, two cameras with the viewports (0, 0, 0.5, 1) and (0.5, 0, 0.5, 1), one whole frame each,
/// presented. The frame-rate cap is lifted so the figure is the cost of a frame. Target: well under 16 ms.
/// </summary>
[MemoryDiagnoser]
public class SplitScreenWindowBenchmark
{
    private RaylibBackend _backend = null!;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new RaylibBackend(576, 960, "Split screen benchmark", new Log());
        Rl.SetTargetFPS(0);
        _host = new EngineHost(new EngineHostOptions { Backend = _backend, Seed = 1, ContentFolder = DanceStage.ContentFolder });
        DanceStage.AllowGameComponents(_host);
        DanceStage.Build(_host, "Dancer_Default", "Scene3D/Stage_PK_Normal", default, new RectF(0f, 0f, 0.5f, 1f));
        DanceStage.Build(_host, "DanceDress2", "Scene3D/Stage_PK_Cool", new Vector3(20f, 0f, 0f), new RectF(0.5f, 0f, 0.5f, 1f));
        for (var i = 0; i < 30; i++)
            Frame();
    }

    [Benchmark(Description = "window frame: two dancers, two cameras with viewports")]
    public void Frame()
    {
        _host.RunFrame(1f / 60f);
        _backend.Window.Present();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _backend.Dispose();
    }
}
