using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Time;

namespace Engine.Bench.Core;

/// <summary>
/// One headless frame with 2,000 objects, each carrying one updating behaviour.
/// Target: under 0.25 ms and 0 bytes allocated per steady frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineHost _host = null!;
    private ManualRealClock _clock = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualRealClock();
        _host = new EngineHost(new EngineHostOptions { RealClock = _clock, Seed = 1 });
        var root = new GameObject(_host, "Root");
        for (var i = 0; i < Objects; i++)
            new GameObject(_host, "Object" + i, root).AddComponent<Spinner>();
        for (var i = 0; i < 3; i++)
            Frame(); // starts run, lists settle
    }

    [Benchmark(Description = "headless frame")]
    public void Frame()
    {
        _clock.Advance(1.0 / 60.0);
        _host.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Host.Time.DeltaTime * 90f;
    }
}
