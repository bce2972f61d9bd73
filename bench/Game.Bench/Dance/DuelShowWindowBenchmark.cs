using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Rl = Raylib_cs.Raylib;

namespace Game.Bench.Dance;

/// <summary>
/// A steady frame of the duel in the real window (run it under Xvfb on a machine without a display): the game's
/// show with both dancers, both cameras with their viewports, the heat bar and the bubbles, presented, with the
/// frame-rate cap lifted so the figure is the cost of a frame. Target: well under 16 ms.
/// </summary>
[MemoryDiagnoser]
public class DuelShowWindowBenchmark
{
    private RaylibBackend _backend = null!;
    private EngineHost _host = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _backend = new RaylibBackend(576, 960, "Dance show benchmark", new Log());
        _data = Directory.CreateTempSubdirectory("dance-bench-").FullName;
        _host = new EngineHost(new EngineHostOptions { Backend = _backend, Seed = 1, ContentFolder = DanceStage.ContentFolder, DataFolder = _data });
        DuelShow.Enter(_host, null, 2);
        Rl.SetTargetFPS(0);
    }

    [Benchmark(Description = "window frame of the duel: two dancers, two cameras, bar, bubbles")]
    public void Frame()
    {
        _host.RunFrame(DuelShow.FrameSeconds);
        _backend.Window.Present();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _backend.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
