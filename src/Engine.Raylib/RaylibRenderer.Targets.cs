using Engine.Graphics;
using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

// Render targets and the current target. Raylib binds one render texture at a time and keeps no stack, so the
// renderer tracks what is bound; nothing bound means the window's back buffer. Screen clears and draws are
// recorded always, and reach the back buffer only while a frame is open on it (from BeginFrame to the present).
public sealed partial class RaylibRenderer
{
    private readonly RaylibTextures _textures = new();
    private readonly RaylibShaders _shaders = new();
    private RaylibRenderTarget? _current;
    private RlRenderTexture? _bound;

    /// <summary>The shader seam: fragment shaders for material kinds the game registers later.</summary>
    public RaylibShaders Shaders => _shaders;

    public object CreateRenderTarget(int width, int height)
    {
        var texture = CreateTarget(width, height);
        var previous = _bound;
        Bind(texture);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Restore(previous);
        return new RaylibRenderTarget(texture);
    }

    public void ReleaseTexture(Texture texture) => _textures.Release(texture);

    public void DestroyRenderTarget(object handle)
    {
        var target = (RaylibRenderTarget)handle;
        if (_bound is { } bound && bound.Id == target.Texture.Id)
            Unbind();
        if (_current == target)
            _current = null;
        Rl.UnloadRenderTexture(target.Texture);
    }

    public void SetRenderTarget(object? handle)
    {
        _current = (RaylibRenderTarget?)handle;
        BindCurrent();
    }

    public void Clear(Color color)
    {
        if (_current is null)
        {
            _screen.AddClear(color);
            if (!_screenOpen)
                return;
        }

        BindCurrent();
        Rl.ClearBackground(RaylibSpace.ToRaylib(color));
    }

    /// <summary>
    /// Copies a rectangle of the current target; the screen is read from its recorded frame drawn again. GPU render
    /// textures keep OpenGL's row order, bottom row first, which is the engine's order: rows are copied as they are,
    /// and <see cref="RaylibSpace.FlipY"/> stays the only place where Raylib's top-left coordinates meet ours.
    /// </summary>
    public void ReadPixels(PixelRect source, PixelImage destination, int destinationX, int destinationY)
    {
        var previous = _bound;
        var pixels = ReadBack(_current is { } target ? target.Texture : DrawRecordedFrame());
        Restore(previous);
        for (var y = 0; y < source.Height; y++)
        {
            var sy = source.Y + y;
            var dy = destinationY + y;
            if (sy < 0 || sy >= pixels.Height || dy < 0 || dy >= destination.Height)
                continue;
            for (var x = 0; x < source.Width; x++)
            {
                var sx = source.X + x;
                var dx = destinationX + x;
                if (sx >= 0 && sx < pixels.Width && dx >= 0 && dx < destination.Width)
                    destination.SetPixel(dx, dy, pixels.GetPixel(sx, sy));
            }
        }
    }

    /// <summary>All pixels of a target, bottom row first (as GPU textures already are), after the queued quads reach it.</summary>
    private unsafe PixelImage ReadBack(RlRenderTexture texture)
    {
        Bind(texture);
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(texture.Texture);
        try
        {
            var pixels = new PixelImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, pixels.Data.Length).CopyTo(pixels.Data);
            return pixels;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private void BindCurrent()
    {
        if (_current is { } target)
            Bind(target.Texture);
        else
            Unbind();
    }

    private void Bind(RlRenderTexture texture)
    {
        if (_bound is { } bound && bound.Id == texture.Id)
            return;
        if (_bound is not null)
            Rl.EndTextureMode();
        Rl.BeginTextureMode(texture);
        _bound = texture;
    }

    private void Unbind()
    {
        if (_bound is null)
            return;
        Rl.EndTextureMode();
        _bound = null;
    }

    private void Restore(RlRenderTexture? previous)
    {
        if (previous is { } texture)
            Bind(texture);
        else
            Unbind();
    }
}
