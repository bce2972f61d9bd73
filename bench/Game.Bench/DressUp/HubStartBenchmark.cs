using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Game.Bench.DressUp;

/// <summary>
/// From a new game host to the first frame the hub takes taps in (the loading scene gone, the wardrobe slid in):
/// the hub scene's load, the doll and the wardrobe with their art, the tables they read. Each run is a cold host in
/// a warm process; the frames are 1/60 s of game time each, so the time measured is the work, not the waits.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class HubStartBenchmark
{
    [Benchmark(Description = "start to first interactive hub frame")]
    public int StartToInteractive()
    {
        using var bench = new HubBench();
        return bench.RunUntilInteractive();
    }
}
