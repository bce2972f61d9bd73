using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Text;

namespace Engine.Bench;

/// <summary>
/// Building a two-line label of the bundled font: again after its rectangle changed (already shaped,
/// must not allocate), a new text each time (parsing and shaping), and the preferred size a layout asks.
/// </summary>
[MemoryDiagnoser]
public class TextGeneratorBenchmark
{
    private const string Label = "Choisis ta robe préférée et gagne <color=#FFC93C>100 pièces</color> !";
    private static readonly string[] Texts = ["เลือกชุดที่ชอบ แล้วรับเหรียญฟรี!", "Chọn bộ váy em thích và nhận xu miễn phí!"];

    private EngineHost _host = null!;
    private TextGenerator _generator = null!;
    private readonly TextMesh _mesh = new();
    private TextSettings _settings;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { ContentFolder = RepositoryContent.Folder });
        var font = _host.Resources.Load<Font>("Fonts/Sans") ?? throw new InvalidOperationException("Fonts/Sans does not load.");
        _generator = new TextGenerator(_host.Log);
        _settings = new TextSettings(font) { FontSize = 30, Extents = new Vector2(400, 120), Alignment = TextAnchor.MiddleCenter };
        foreach (var text in Texts)
            _generator.Populate(text, _settings, _mesh);
        _generator.Populate(Label, _settings, _mesh);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The same text in a rectangle that changes width (a layout pass, a tween).</summary>
    [Benchmark(Baseline = true)]
    public int Relayout()
    {
        _turn ^= 1;
        _settings.Extents = new Vector2(400 + _turn * 20, 120);
        _generator.Populate(Label, _settings, _mesh);
        return _mesh.QuadCount;
    }

    /// <summary>Another text each time: the markup is read and the runs shaped again.</summary>
    [Benchmark]
    public int NewText()
    {
        _turn ^= 1;
        _generator.Populate(Texts[_turn], _settings, _mesh);
        return _mesh.QuadCount;
    }

    [Benchmark]
    public float PreferredSize() => _generator.GetPreferredWidth(Label, _settings) + _generator.GetPreferredHeight(Label, _settings);
}
