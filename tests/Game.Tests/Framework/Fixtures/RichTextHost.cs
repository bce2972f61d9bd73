using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework.Fixtures;

/// <summary>
/// A game host on the shipped content (fonts, the emoji atlas) with one overlay canvas of one unit per pixel and a
/// raycaster, for rich-text tests.
/// </summary>
public sealed class RichTextHost : IDisposable
{
    public RichTextHost()
    {
        Test = GameTestHost.Create();
        CanvasObject = new GameObject(Test.Host, "Canvas");
        CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<GraphicRaycaster>();
    }

    public TestHost Test { get; }

    public GameObject CanvasObject { get; }

    /// <summary>A rich text of <paramref name="size"/> at the canvas centre, built at once.</summary>
    public LinkImageText Text(string value, Vector2 size, int fontSize = 28)
    {
        var go = new GameObject(Test.Host, "RichText", CanvasObject);
        var text = go.AddComponent<LinkImageText>();
        text.RectTransform.SizeDelta = size;
        text.FontSize = fontSize;
        text.Value = value;
        Test.Step();
        return text;
    }

    /// <summary>Presses and releases the primary pointer at a point of the text's local space.</summary>
    public void Click(Text text, Vector2 localPoint)
    {
        var world = text.RectTransform.TransformPoint(new Vector3(localPoint, 0f));
        Test.Pointer.TapAt(new Vector2(world.X, world.Y));
    }

    public void Dispose() => Test.Dispose();
}
