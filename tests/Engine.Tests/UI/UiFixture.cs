using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

/// <summary>A test host with one overlay canvas scaled to the 768 × 1280 reference, and helpers to build under it.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 576, int height = 960, bool rasterize = false)
    {
        Test = new TestHost(width, height);
        Test.Backend.Renderer.Rasterize = rasterize;
        CanvasObject = new GameObject(Host, "Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<CanvasScaler>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        Canvas.DriveRoot();
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when null), centred, of the given size.</summary>
    public RectTransform Rect(string name, Vector2 size, GameObject? parent = null, Vector2? position = null)
    {
        var go = new GameObject(Host, name, parent ?? CanvasObject);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A plain image (no sprite) of a colour.</summary>
    public Image Image(string name, Vector2 size, GameObject? parent = null, Vector2? position = null, Color? color = null)
    {
        var rect = Rect(name, size, parent, position);
        var image = rect.GameObject.AddComponent<Image>();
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

    /// <summary>Canvas units to screen pixels for a point given in canvas-local units (origin at the canvas centre).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var world = Root.TransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    public Vector2 ScreenCenterOf(RectTransform rect)
    {
        var c = rect.WorldCenter;
        return new Vector2(c.X, c.Y);
    }

    public void Dispose() => Test.Dispose();
}
