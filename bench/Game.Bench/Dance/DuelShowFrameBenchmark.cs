using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Platform.Headless;
using Engine.Time;

namespace Game.Bench.Dance;

/// <summary>
/// A steady frame of the dance show, headless, as the game runs it (its state, timers, bar, pooled bubbles, and
/// the renderer recording the draw list without filling pixels): the duel with its two dancers, two cameras and
/// bubbles, and the solo with its comments. Bytes per frame count the batches that spawn now and then.
/// </summary>
[MemoryDiagnoser]
public class DuelShowFrameBenchmark
{
    private EngineHost _host = null!;
    private ManualRealClock _clock = null!;
    private string _data = "";

    [Params(2, 0)]
    public int Pattern { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualRealClock();
        _data = Directory.CreateTempSubdirectory("dance-bench-").FullName;
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = DanceStage.ContentFolder, DataFolder = _data });
        DuelShow.Enter(_host, _clock, Pattern);
    }

    [Benchmark(Description = "headless frame of the show (0 solo, 2 duel)")]
    public void Frame() => DuelShow.Frame(_host, _clock);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
