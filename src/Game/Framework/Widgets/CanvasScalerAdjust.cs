using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Sizes a scaled canvas and its orthographic camera at creation so that a <see cref="MinWidth"/> x
/// <see cref="MinHeight"/> area always fits the screen: the canvas keeps the screen's aspect and is at least that
/// large in its own units.
/// </summary>
public class CanvasScalerAdjust : Behaviour
{
    /// <summary>World units per canvas unit.</summary>
    public float Scale = 0.01f;

    public float MinWidth = 768f;

    public float MinHeight = 1280f;

    protected override void OnCreate() => ResetCamera();

    public void ResetCamera()
    {
        var canvas = GetComponent<Canvas>();
        var camera = canvas?.WorldCamera;
        if (canvas is null || camera is null)
            return;
        Transform.LocalScale = new Vector3(Scale);
        var extent = ViewExtent(camera) / (camera.OrthographicSize * Scale);
        camera.OrthographicSize = MathF.Max(MinWidth / extent.X, MinHeight / extent.Y);
        var size = ViewExtent(camera) / Scale;
        canvas.RectTransform.SizeDelta = new Vector2(MathF.Truncate(size.X + 0.5f), MathF.Truncate(size.Y + 0.5f));
    }

    // The world size the camera sees, from its viewport's bottom-left to its top-right corner.
    private static Vector2 ViewExtent(Engine.Graphics.Camera camera)
    {
        var extent = camera.ViewportToWorldPoint(Vector2.One, 0f) - camera.ViewportToWorldPoint(Vector2.Zero, 0f);
        return new Vector2(extent.X, extent.Y);
    }
}
