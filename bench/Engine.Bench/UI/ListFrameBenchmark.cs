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
/// A steady frame of a scroll list: a masked scroll view whose content is a vertical layout group sized by a
/// fitter, holding 10, 100 or 1000 cells (each a nine-slice background with an icon and a label), of which about
/// eight show. Nothing moves, so nothing needs laying out again. The pointer rests off the list or over its middle
/// (then every frame's raycast looks for what lies under it). Measures a whole headless frame (the renderer records
/// the draw list but fills no pixels). Target: the same time at every cell count, and 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class ListFrameBenchmark
{
    private EngineHost _host = null!;
    private ManualRealClock _clock = null!;

    [Params(10, 100, 1000)]
    public int Cells { get; set; }

    [Params(false, true)]
    public bool PointerOnList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualRealClock();
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = RepositoryContent.Folder });
        var atlas = new Texture(64, 64, "atlas");
        var background = new Sprite(atlas, new RectF(0, 0, 32, 32), new Vector2(0.5f), new Vector4(8, 8, 8, 8));
        var icon = new Sprite(atlas, new RectF(32, 32, 32, 32), new Vector2(0.5f));
        var canvas = new GameObject(_host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();

        var view = Rect("View", canvas, new Vector2(700f, 1000f));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect("Content", view.GameObject, new Vector2(700f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4f;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < Cells; i++)
        {
            var cell = Rect("Cell" + i, content.GameObject, new Vector2(700f, 120f)).GameObject.AddComponent<Image>();
            cell.Sprite = background;
            cell.Type = ImageType.Sliced;
            Rect("Icon", cell.GameObject, new Vector2(96f, 96f), new Vector2(-280f, 0f)).GameObject.AddComponent<Image>().Sprite = icon;
            var label = Rect("Label", cell.GameObject, new Vector2(400f, 60f)).GameObject.AddComponent<Text>();
            label.Value = "Cell " + i;
            label.FontSize = 32;
            label.Alignment = TextAnchor.MiddleLeft;
        }

        backend.Input.PointerPosition = PointerOnList ? new Vector2(288f, 480f) : new Vector2(5f, 5f);
        for (var i = 0; i < 5; i++)
            Frame();
    }

    [Benchmark(Description = "steady list frame")]
    public void Frame()
    {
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
