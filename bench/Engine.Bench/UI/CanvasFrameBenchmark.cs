using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;
using Engine.Text;
using Engine.Time;
using Engine.UI;

namespace Engine.Bench.UI;

using Text = Engine.UI.Text;

/// <summary>
/// A hub's worth of UI on one headless canvas: 300 images (150 cells in 10 rows of layout groups, inside a masked
/// scroll view, each a nine-slice background with an icon) and 50 labels in the bundled font, each with a 2-unit
/// shadow as the game's button labels have, with the content scrolling a little every frame so transforms and the
/// draw list change. Measures layout plus draw-list build of one frame; the headless renderer records the list but
/// does not fill pixels. Target: at most 0.5 ms and 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmark
{
    private EngineHost _host = null!;
    private ManualRealClock _clock = null!;
    private ScrollRect _scroll = null!;
    private float _t;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualRealClock();
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = RepositoryContent.Folder });
        var atlas = new Texture(64, 64, "atlas");
        var sprite = new Sprite(atlas, new RectF(0, 0, 32, 32), new Vector2(0.5f), new Vector4(8, 8, 8, 8));
        var canvas = new GameObject(_host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();

        var view = Rect("View", canvas, new Vector2(700f, 1000f));
        view.GameObject.AddComponent<RectMask>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect("Content", view.GameObject, new Vector2(700f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4f;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _scroll.Content = content;
        var icon = new Sprite(atlas, new RectF(32, 32, 32, 32), new Vector2(0.5f));
        for (var row = 0; row < 10; row++)
        {
            var line = Rect("Row" + row, content.GameObject, new Vector2(700f, 90f));
            line.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 2f;
            for (var i = 0; i < 15; i++)
            {
                var cell = Rect("Cell" + i, line.GameObject, new Vector2(44f, 90f)).GameObject.AddComponent<Image>();
                cell.Sprite = sprite;
                cell.Type = ImageType.Sliced;
                Rect("Icon", cell.GameObject, new Vector2(40f, 40f)).GameObject.AddComponent<Image>().Sprite = icon;
            }
        }

        string[] words = ["Winner", "Gagnante", "Победа", "ผู้ชนะ", "Chiến thắng", "胜利", "勝利", "勝者", "승리", "1,250"];
        for (var i = 0; i < 50; i++)
        {
            var label = Rect("Label" + i, canvas, new Vector2(140f, 36f), new Vector2(-300f + i % 5 * 150f, 560f - i / 5 * 40f)).GameObject.AddComponent<Text>();
            label.Value = words[i % words.Length];
            label.FontSize = 24;
            label.Alignment = TextAnchor.MiddleCenter;
            label.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -2f);
        }

        for (var i = 0; i < 5; i++)
            Frame();
    }

    [Benchmark(Description = "canvas frame: layout + draw list, 300 images + 50 texts")]
    public void Frame()
    {
        _t += 1f / 60f;
        _scroll.Content!.AnchoredPosition = new Vector2(0f, 100f + 50f * MathF.Sin(_t));
        _clock.Advance(1.0 / 60.0);
        _host.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private RectTransform Rect(string name, GameObject parent, Vector2 size, Vector2 position = default)
    {
        var rect = new GameObject(_host, name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
