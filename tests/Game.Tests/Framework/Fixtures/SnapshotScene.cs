using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework.Fixtures;

/// <summary>
/// An asymmetric picture for snapshot tests, the same on every renderer: a camera clearing to transparent, seeing a
/// canvas with a red bar at its top-left and a green square at its bottom-left; the watermark is a blue block.
/// A flipped render, read-back or watermark projection would move one of them to another corner.
/// </summary>
public sealed class SnapshotScene
{
    public const int Width = 96;
    public const int Height = 64;
    public const int Bar = 24;
    public const int Square = 8;
    public const int MarkWidth = 20;
    public const int MarkHeight = 10;

    public static readonly Color32 Red = new(255, 0, 0);
    public static readonly Color32 Green = new(0, 255, 0);
    public static readonly Color32 Blue = new(0, 0, 255);

    private SnapshotScene(EngineHost host)
    {
        Camera = new GameObject(host, "Photo Camera").AddComponent<Camera>();
        Camera.BackgroundColor = Color.Clear;
        var canvasObject = new GameObject(host, "Photo Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Camera;
        Block(canvas.RectTransform, "Bar", new Vector2(0f, 1f), new Vector2(Bar, 8f), Red);
        Block(canvas.RectTransform, "Square", Vector2.Zero, new Vector2(Square, Square), Green);
        WaterMark = ReadBackFixture.Solid(Blue.ToColor());
    }

    public Camera Camera { get; }

    public Texture WaterMark { get; }

    /// <summary>The watermark's place at the bottom-right, in pixels from the render's top-left.</summary>
    public static RectF BottomRight => new(Width - MarkWidth, Height - MarkHeight, MarkWidth, MarkHeight);

    /// <summary>Builds the scene on a host whose window is <see cref="Width"/> x <see cref="Height"/> and lays it out.</summary>
    public static SnapshotScene Build(EngineHost host)
    {
        var scene = new SnapshotScene(host);
        host.RunFrame(1f / 60f);
        return scene;
    }

    /// <summary>Checks a whole snapshot with the watermark at the bottom-right.</summary>
    public static void AssertWholeWithWaterMark(Texture photo, bool isTransparent)
    {
        Assert.Equal((Width, Height, isTransparent ? TextureFormat.Rgba32 : TextureFormat.Rgb24), (photo.Width, photo.Height, photo.Format));
        Assert.Equal(Green, photo.GetPixel(1, 1));
        Assert.Equal(Red, photo.GetPixel(1, Height - 2));
        Assert.Equal(Red, photo.GetPixel(Bar - 2, Height - 2));
        Assert.Equal(Blue, photo.GetPixel(Width - 1, 0));
        Assert.Equal(Blue, photo.GetPixel(Width - MarkWidth, MarkHeight - 1));
        Assert.NotEqual(Blue, photo.GetPixel(Width - MarkWidth - 1, 0));
        Assert.NotEqual(Blue, photo.GetPixel(Width - 1, MarkHeight));
        Assert.Equal(isTransparent ? 0 : 255, photo.GetPixel(Width / 2, Height / 2).A);
    }

    private static void Block(RectTransform parent, string name, Vector2 corner, Vector2 size, Color32 color)
    {
        var image = new GameObject(parent.Host, name, parent.GameObject).AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(ReadBackFixture.Solid(Color.White), new Vector2(0.5f));
        image.Color = color.ToColor();
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
    }
}
