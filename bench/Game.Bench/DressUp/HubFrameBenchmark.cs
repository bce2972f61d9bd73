using BenchmarkDotNet.Attributes;

namespace Game.Bench.DressUp;

/// <summary>
/// A steady frame of the real hub: the doll idling over the open wardrobe, the coin counter, the promotion poll and
/// the button hints' timer; update, tweens, layout and the draw-list build. Target: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmark
{
    private HubBench _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new HubBench();
        _bench.RunUntilInteractive();
        for (var i = 0; i < 120; i++)
            _bench.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "steady hub frame")]
    public void Frame() => _bench.Frame();
}
