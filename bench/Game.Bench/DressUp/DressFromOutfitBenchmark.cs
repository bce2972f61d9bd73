using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.DressUp;

namespace Game.Bench.DressUp;

/// <summary>
/// Dressing the doll in a full outfit (thirteen parts, every list and a pose part among them) from the outfit
/// file's JSON. Cold: the first dressing in a fresh game, so the "DressUp" atlas and the background are loaded
/// (from the on-disk raster cache of the vector art, or rasterised when that is empty). Warm: the same outfit again
/// on a cleared doll, with every sprite already loaded; the ratio of the two is the art cache's share.
/// </summary>
[MemoryDiagnoser]
public class DressFromOutfitBenchmark
{
    public const string Outfit = """
        {"SkinColor": 1, "DressUpArray": [{"DressUpKey": "bg_1"}, {"DressUpKey": "body_0"}, {"DressUpKey": "head_0"},
        {"DressUpKey": "face_1"}, {"DressUpKey": "hair_2"}, {"DressUpKey": "wing_1"}, {"DressUpKey": "dress_2"},
        {"DressUpKey": "shoes_1"}, {"DressUpKey": "hat_1"}, {"DressUpKey": "neck_0"}, {"DressUpKey": "ear_1"},
        {"DressUpKey": "bracelet_1"}, {"DressUpKey": "bgthing_1"}]}
        """;

    private DollBench _bench = null!;
    private CharacterUGUI _doll = null!;
    private JsonNode _outfit = null!;

    [IterationSetup(Target = nameof(Cold))]
    public void SetupCold()
    {
        _bench = new DollBench();
        _doll = _bench.MakeDoll();
        _outfit = JsonNode.Parse(Outfit)!;
    }

    [IterationCleanup(Target = nameof(Cold))]
    public void CleanupCold() => _bench.Dispose();

    [Benchmark(Description = "dress a full outfit from JSON, cold (fresh game)")]
    [InvocationCount(1)]
    public int Cold()
    {
        _doll.Serialize(_outfit);
        return _doll.dressUpTemplateMap.Count;
    }

    [GlobalSetup(Target = nameof(Warm))]
    public void SetupWarm()
    {
        _bench = new DollBench();
        _doll = _bench.MakeDoll();
        _outfit = JsonNode.Parse(Outfit)!;
        _doll.Serialize(_outfit);
    }

    [GlobalCleanup(Target = nameof(Warm))]
    public void CleanupWarm() => _bench.Dispose();

    [Benchmark(Baseline = true, Description = "dress a full outfit from JSON, art loaded")]
    public int Warm()
    {
        _doll.ClearDressUp(false);
        _doll.Serialize(_outfit);
        return _doll.dressUpTemplateMap.Count;
    }
}
