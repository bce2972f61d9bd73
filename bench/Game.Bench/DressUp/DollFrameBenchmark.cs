using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Game.DressUp;
using Game.Framework;

namespace Game.Bench.DressUp;

/// <summary>
/// A steady hub frame of the doll in a full outfit (breathing, with the wings' sparkles) over the open wardrobe on
/// its dress list: update, tweens, particles, layout and the draw-list build; the headless renderer records the list
/// but fills no pixels. Target: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class DollFrameBenchmark
{
    private DollBench _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new DollBench();
        var doll = _bench.MakeDoll();
        doll.Serialize(JsonNode.Parse(DressFromOutfitBenchmark.Outfit)!);
        doll.PlayAction(CharacterUGUI.IdleAction);
        var wardrobe = GameUtils.CreateObjectAndComponent<DressUpContainer>(DressUpContainer.TemplatePath, _bench.Canvas.Transform)!;
        _bench.Frame();
        wardrobe.SetSelectd(doll.dressUpTemplateMap);
        wardrobe.OnTypeScrollItemClick((DressUpTypeScrollItem)wardrobe.ccTypeScrollView_ScrollView!.GetScrollItems()[3]);
        wardrobe.MoveIn(null);
        doll.MoveIn();
        for (var i = 0; i < 120; i++)
            _bench.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "hub frame: doll + open wardrobe")]
    public void Frame() => _bench.Frame();
}
