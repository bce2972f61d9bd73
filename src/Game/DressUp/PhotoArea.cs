using System.Numerics;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;

namespace Game.DressUp;

/// <summary>
/// Where the hub's photo is cut from a render of the whole screen: the frame "Snapshoot" in pixels from the
/// render's bottom-left corner (as read-back counts), and the watermark's place at the frame's lower-right corner in
/// pixels from the render's top-left corner (as watermarks are drawn). The frame hangs from the canvas centre.
/// </summary>
public readonly record struct PhotoArea(PixelRect Capture, RectF WaterMark)
{
    /// <param name="scale">The canvas's scale factor, pixels per canvas unit.</param>
    /// <param name="canvasSize">The canvas rectangle's size in canvas units.</param>
    /// <param name="frame">The capture frame; its offsets from its anchors are in canvas units.</param>
    /// <param name="waterMarkSize">The watermark's size in pixels; zero without one.</param>
    public static PhotoArea Of(float scale, Vector2 canvasSize, RectTransform frame, Vector2 waterMarkSize)
    {
        var w = (int)(frame.SizeDelta.X * scale);
        var h = (int)(frame.SizeDelta.Y * scale);
        var x = (canvasSize.X / 2f + frame.OffsetMin.X) * scale;
        var bottom = (canvasSize.Y / 2f + frame.OffsetMin.Y) * scale;
        var top = (canvasSize.Y / 2f - frame.OffsetMax.Y) * scale;
        // The watermark sits inside the photo's own lower-right corner, whatever the window's width.
        var waterMark = new RectF(x + w - waterMarkSize.X, top + h - waterMarkSize.Y, waterMarkSize.X, waterMarkSize.Y);
        return new PhotoArea(new PixelRect((int)x, (int)bottom, w, h), waterMark);
    }
}
