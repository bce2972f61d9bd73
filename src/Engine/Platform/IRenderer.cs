using System.Numerics;
using Engine.Graphics;
using Engine.Scene3D;

namespace Engine.Platform;

/// <summary>
/// Draws one frame and off-screen targets. Rectangles and vertex positions are in pixels with the origin at the
/// bottom-left; each backend converts to its own convention in one place. Frame calls come from the host's render
/// phase, between <see cref="BeginFrame"/> and <see cref="EndFrame"/>; render-target work may also happen outside
/// a frame (a snapshot taken during an update).
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame: the screen becomes the current target and is cleared.</summary>
    void BeginFrame(Color clear);

    void EndFrame();

    /// <summary>
    /// Whether draws reach pixels that <see cref="ReadPixels"/> and <see cref="CaptureScreen"/> read back; false for a
    /// renderer that only records its draws (headless benchmarks and logic tests), whose read-backs hold no picture.
    /// </summary>
    bool DrawsPixels { get; }

    /// <summary>The last finished frame's pixels, row 0 at the bottom.</summary>
    PixelImage CaptureScreen();

    /// <summary>Makes the backend's object for an off-screen target of this size (RGBA colour with depth), cleared to transparent.</summary>
    object CreateRenderTarget(int width, int height);

    void DestroyRenderTarget(object handle);

    /// <summary>Frees the backend's copy of a texture the caller is done with; it is made again if the texture is drawn later.</summary>
    void ReleaseTexture(Texture texture) { }

    /// <summary>Sends the following draws, clears and reads to a render target, or to the screen for null.</summary>
    void SetRenderTarget(object? handle);

    /// <summary>Clears the whole current target.</summary>
    void Clear(Color color);

    /// <summary>Draws a list of quad batches into the current target, in order, each blended as its material's <see cref="Material.BlendMode"/> says.</summary>
    void Draw(DrawList list);

    /// <summary>Clears the colour and depth of a rectangle of the current target (a camera's viewport).</summary>
    void ClearViewport(PixelRect viewport, Color color);

    /// <summary>
    /// Draws triangles into <paramref name="viewport"/> of the current target with a depth test: first the depth inside
    /// the viewport is cleared, then every batch is drawn in order, its vertices taken through
    /// <paramref name="worldToClip"/> (row vectors; clip x, y and z from -1 to 1, y up). Blended batches write no depth.
    /// </summary>
    void DrawMeshes(MeshDrawList list, in Matrix4x4 worldToClip, PixelRect viewport);

    /// <summary>
    /// Copies the rectangle <paramref name="source"/> of the current target (counted from its bottom-left corner) into
    /// <paramref name="destination"/> with its bottom-left corner at (<paramref name="destinationX"/>, <paramref name="destinationY"/>).
    /// Parts of the rectangle outside the target are left as they were in the destination.
    /// </summary>
    void ReadPixels(PixelRect source, PixelImage destination, int destinationX, int destinationY);
}

/// <summary>A rectangle in pixels, origin bottom-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
