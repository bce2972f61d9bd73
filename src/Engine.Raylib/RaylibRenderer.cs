using System.Numerics;
using Engine.Graphics;
using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws each frame into an off-screen target the size of the window; the window copies it to the screen when
/// it presents. The target keeps the last finished frame, so it can be read back at any time, unlike the
/// screen's back buffer, which is undefined after a swap.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private RlRenderTexture _target;

    internal RaylibRenderer() => _target = CreateTarget(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    public void BeginFrame(Color clear)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        // A minimised window can report a zero size; keep the old target until it has a real one again.
        if ((width != _target.Texture.Width || height != _target.Texture.Height) && width > 0 && height > 0)
        {
            Rl.UnloadRenderTexture(_target);
            _target = CreateTarget(width, height);
        }

        _inFrame = true;
        _current = null;
        Bind(_target);
        Rl.ClearBackground(RaylibSpace.ToRaylib(clear));
    }

    public void EndFrame()
    {
        _inFrame = false;
        _current = null;
        Unbind();
    }

    public bool DrawsPixels => true;

    public PixelImage CaptureScreen() => ReadBack(_target);

    /// <summary>Copies the last finished frame to the screen; called between Raylib's begin and end of drawing.</summary>
    internal void DrawToScreen()
    {
        var texture = _target.Texture;
        // Textures are stored bottom row first; a negative source height draws them upright on Raylib's screen.
        var source = new RlRectangle(0, 0, texture.Width, -texture.Height);
        Rl.DrawTextureRec(texture, source, Vector2.Zero, RlColor.White);
    }

    /// <summary>
    /// Reads a target's pixels, bottom row first as the engine counts them (GPU textures already are), with alpha
    /// forced opaque: the screen is opaque, and blending leaves partial alpha in the target.
    /// </summary>
    private static unsafe PixelImage ReadBack(RlRenderTexture target)
    {
        var image = Rl.LoadImageFromTexture(target.Texture);
        try
        {
            var pixels = new PixelImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, pixels.Data.Length).CopyTo(pixels.Data);
            for (var i = 3; i < pixels.Data.Length; i += 4)
                pixels.Data[i] = 255;
            return pixels;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static RlRenderTexture CreateTarget(int width, int height)
    {
        var target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(target))
            throw new InvalidOperationException($"Could not create a {width}x{height} render target.");
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(RlColor.Black);
        Rl.EndTextureMode();
        return target;
    }

    public void Dispose()
    {
        Unbind();
        _textures.Dispose();
        _shaders.Dispose();
        Rl.UnloadRenderTexture(_target);
    }
}
