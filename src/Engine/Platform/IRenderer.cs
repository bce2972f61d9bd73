using Engine.Graphics;

namespace Engine.Platform;

/// <summary>
/// Draws one frame. Rectangles are in screen pixels with the origin at the bottom-left.
/// Calls come only from the host's render phase, between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color clear);

    /// <summary>Fills a rectangle with a vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    void FillGradient(PixelRect rect, Color top, Color bottom);

    void EndFrame();

    /// <summary>The last finished frame's pixels, row 0 at the bottom.</summary>
    PixelImage CaptureScreen();
}

/// <summary>A rectangle in pixels, origin bottom-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
