using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;

namespace Engine.Bench;

/// <summary>The key-value store's cost when the game saves right after every change, as it does for coins.</summary>
[MemoryDiagnoser]
public class KeyValueStoreBench
{
    private const int Cycles = 10_000;

    private string _folder = "";
    private KeyValueStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("kv-bench-").FullName;
        _store = KeyValueStore.Open(Path.Combine(_folder, "prefs.db"), new Log(), new SystemWallClock());
        for (var i = 0; i < 100; i++)
            _store.SetString("setting " + i, "value " + i);
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>10,000 rounds of one integer set and a save (one transaction each).</summary>
    [Benchmark]
    public void TenThousandSetAndSaveCycles()
    {
        for (var i = 0; i < Cycles; i++)
        {
            _store.SetInt("coins", i);
            _store.Save();
        }
    }
}
