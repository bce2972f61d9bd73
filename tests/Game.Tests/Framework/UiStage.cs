using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// A game host with one overlay canvas on the 768 x 1280 reference (576 x 960 pixels, so 0.75 pixels per
/// unit), helpers to build rectangles under it, and a pointer that presses, moves and releases at canvas points.
/// </summary>
internal sealed class UiStage : IDisposable
{
    public UiStage(string? contentFolder = null)
    {
        Test = GameTestHost.Create(contentFolder);
        CanvasObject = new GameObject(Host, "Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<CanvasScaler>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        Test.Step(); // fits the canvas to the screen
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>A centred rectangle under <paramref name="parent"/> (the canvas when null).</summary>
    public RectTransform Rect(string name, Vector2 size, GameObject? parent = null, Vector2? position = null)
    {
        var rect = new GameObject(Host, name, parent ?? CanvasObject).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A plain white image, a raycast target.</summary>
    public Image Image(string name, Vector2 size, GameObject? parent = null, Vector2? position = null)
    {
        var image = Rect(name, size, parent, position).GameObject.AddComponent<Image>();
        image.Color = Color.White;
        return image;
    }

    /// <summary>Screen pixels of a point in canvas units from the canvas centre.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var world = Canvas.RectTransform.TransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    public void Press(Vector2 canvasPoint, PointerButton button = PointerButton.Left)
    {
        Test.Backend.Input.PointerPosition = ToScreen(canvasPoint);
        Test.Backend.Input.Press(button);
        Test.Step();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Test.Backend.Input.PointerPosition = ToScreen(canvasPoint);
        Test.Step();
    }

    public void Release(PointerButton button = PointerButton.Left)
    {
        Test.Backend.Input.Release(button);
        Test.Step();
    }

    /// <summary>Info lines of the log that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> InfoLines(string prefix) =>
        Test.Log.AtLevel(LogLevel.Info).Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public void Dispose() => Test.Dispose();
}
