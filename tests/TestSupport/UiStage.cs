using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;

namespace TestSupport;

using Text = Engine.UI.Text;

/// <summary>
/// One overlay canvas on the 768 × 1280 reference (576 × 960 pixels by default, so 0.75 pixels per unit) over a
/// test host, with builders for rectangles, images and texts under it, and the host's pointer driven in canvas
/// units. Engine tests take <see cref="OnEngine"/>; game tests build it over a game host.
/// </summary>
public sealed class UiStage : IDisposable
{
    /// <summary>Puts the canvas on <paramref name="test"/>, fitted to its window at once; disposing the stage disposes the host.</summary>
    public UiStage(TestHost test)
    {
        Test = test;
        CanvasObject = new GameObject(Host, "Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<CanvasScaler>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        Canvas.DriveRoot();
    }

    /// <summary>A stage over a plain engine host; the CPU rasteriser runs only when <paramref name="rasterize"/> asks for it.</summary>
    public static UiStage OnEngine(int width = 576, int height = 960, bool rasterize = false)
    {
        var test = new TestHost(width, height);
        test.Backend.Renderer.Rasterize = rasterize;
        return new UiStage(test);
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when null), centred, of the given size.</summary>
    public RectTransform Rect(string name, Vector2 size, GameObject? parent = null, Vector2? position = null)
    {
        var rect = new GameObject(Host, name, parent ?? CanvasObject).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A plain image (no sprite) of a colour, white by default; a raycast target.</summary>
    public Image Image(string name, Vector2 size, GameObject? parent = null, Vector2? position = null, Color? color = null)
    {
        var image = Rect(name, size, parent, position).GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A text in the default font, in a rectangle of the given size.</summary>
    public Text Text(string name, Vector2 size, string value, GameObject? parent = null, Vector2? position = null)
    {
        var text = Rect(name, size, parent, position).GameObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>Screen pixels of a point in canvas units from the canvas centre.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var world = Root.TransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    public Vector2 ScreenCenterOf(RectTransform rect) => PointerScript.CentreOf(rect.GameObject);

    /// <summary>Presses at a point in canvas units (one frame).</summary>
    public void Press(Vector2 canvasPoint, PointerButton button = PointerButton.Left) => Test.Pointer.PressAt(ToScreen(canvasPoint), button);

    /// <summary>Moves to a point in canvas units (one frame).</summary>
    public void MoveTo(Vector2 canvasPoint) => Test.Pointer.MoveTo(ToScreen(canvasPoint));

    public void Release(PointerButton button = PointerButton.Left) => Test.Pointer.Release(button);

    /// <summary>Info lines of the log that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> InfoLines(string prefix) =>
        Test.Log.AtLevel(LogLevel.Info).Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public void Dispose() => Test.Dispose();
}
