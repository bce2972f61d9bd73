using Engine.Graphics;
using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

// Render targets and the current target. Raylib binds one render texture at a time and keeps no stack, so the
// renderer tracks what is bound: during a frame the screen is the frame target; outside a frame nothing is left
// bound after a screen operation, so the window's present always draws to the real screen.
public sealed partial class RaylibRenderer
{
    private readonly RaylibTextures _textures = new();
    private readonly RaylibShaders _shaders = new();
    private RaylibRenderTarget? _current;
    private RlRenderTexture? _bound;
    private bool _inFrame;

    /// <summary>The shader seam: fragment shaders for material kinds the game registers later.</summary>
    public RaylibShaders Shaders => _shaders;

    private RlRenderTexture CurrentTexture => _current?.Texture ?? _target;

    public object CreateRenderTarget(int width, int height)
    {
        var texture = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(texture))
            throw new InvalidOperationException($"Could not create a {width}x{height} render target.");
        var previous = _bound;
        Bind(texture);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Restore(previous);
        return new RaylibRenderTarget(texture);
    }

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
        if (_current is not null || _inFrame)
            Bind(CurrentTexture);
        else
            Unbind();
    }

    public void Clear(Color color)
    {
        Bind(CurrentTexture);
        Rl.ClearBackground(RaylibSpace.ToRaylib(color));
        LeaveScreenOutsideFrame();
    }

    /// <summary>
    /// Copies a rectangle of the current target. GPU render textures keep OpenGL's row order, bottom row first,
    /// which is the engine's order: rows are copied as they are, and <see cref="RaylibSpace.FlipY"/> stays the only
    /// place where Raylib's top-left coordinates meet ours.
    /// </summary>
    public unsafe void ReadPixels(PixelRect source, PixelImage destination, int destinationX, int destinationY)
    {
        if (_bound is not null)
            Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(CurrentTexture.Texture);
        try
        {
            var data = (byte*)image.Data;
            for (var y = 0; y < source.Height; y++)
            {
                var sy = source.Y + y;
                var dy = destinationY + y;
                if (sy < 0 || sy >= image.Height || dy < 0 || dy >= destination.Height)
                    continue;
                for (var x = 0; x < source.Width; x++)
                {
                    var sx = source.X + x;
                    var dx = destinationX + x;
                    if (sx < 0 || sx >= image.Width || dx < 0 || dx >= destination.Width)
                        continue;
                    var p = data + (sy * image.Width + sx) * 4;
                    destination.SetPixel(dx, dy, new Color32(p[0], p[1], p[2], p[3]));
                }
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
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

    private void LeaveScreenOutsideFrame()
    {
        if (!_inFrame && _current is null)
            Unbind();
    }
}
