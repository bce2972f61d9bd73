using Engine.Graphics;
using Engine.Platform;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws each frame straight into the window's back buffer, which the window swaps when it presents. The back
/// buffer cannot be read once swapped, so the screen's clears and draws are also recorded; reading the screen back
/// draws them again into a target of the frame's size and reads that, only when someone asks.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly ScreenRecording _screen = new();
    private RlRenderTexture? _capture;

    // Between BeginFrame and the window's present, Raylib's drawing is begun and the back buffer holds the frame.
    private bool _screenOpen;

    internal RaylibRenderer()
    {
    }

    public void BeginFrame(Color clear)
    {
        Unbind();
        _screen.Begin(Rl.GetScreenWidth(), Rl.GetScreenHeight(), clear);
        _current = null;
        // A frame run without a present since the last one draws over the same, still unswapped, back buffer.
        if (!_screenOpen)
            Rl.BeginDrawing();
        _screenOpen = true;
        Rl.ClearBackground(RaylibSpace.ToRaylib(clear));
    }

    public void EndFrame()
    {
        _current = null;
        Unbind();
    }

    public bool DrawsPixels => true;

    public PixelImage CaptureScreen()
    {
        var previous = _bound;
        var image = ReadBack(DrawRecordedFrame());
        // The screen is opaque; blending leaves partial alpha in a target.
        for (var i = 3; i < image.Data.Length; i += 4)
            image.Data[i] = 255;
        Restore(previous);
        return image;
    }

    /// <summary>
    /// Swaps the finished frame to the window. When no frame was drawn since the last present, the last one is drawn
    /// again first, so the window keeps showing it rather than an undefined buffer.
    /// </summary>
    internal void Present()
    {
        Unbind();
        if (!_screenOpen)
        {
            Rl.BeginDrawing();
            Replay(_screen.Height);
        }

        _screenOpen = false;
        Rl.EndDrawing();
    }

    /// <summary>Draws the recorded screen steps into the capture target (made or resized to the frame's size) and leaves it bound.</summary>
    private RlRenderTexture DrawRecordedFrame()
    {
        var width = Math.Max(1, _screen.HasFrame ? _screen.Width : Rl.GetScreenWidth());
        var height = Math.Max(1, _screen.HasFrame ? _screen.Height : Rl.GetScreenHeight());
        if (_capture is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            Unbind();
            Rl.UnloadRenderTexture(old);
            _capture = null;
        }

        var capture = _capture ??= CreateTarget(width, height);
        Bind(capture);
        Rl.ClearBackground(RlColor.Black);
        Replay(height);
        return capture;
    }

    private void Replay(int height)
    {
        for (var i = 0; i < _screen.Count; i++)
        {
            var step = _screen[i];
            switch (step.Kind)
            {
                case ScreenRecording.StepKind.Clear:
                    Rl.ClearBackground(RaylibSpace.ToRaylib(step.Color));
                    break;
                case ScreenRecording.StepKind.ClearViewport:
                    ClearBoundViewport(step.Viewport, step.Color);
                    break;
                case ScreenRecording.StepKind.Draw:
                    DrawBatches(step.List!, height);
                    break;
                case ScreenRecording.StepKind.Meshes:
                    DrawBoundMeshes(step.Meshes!, step.WorldToClip, step.Viewport, _screen.Width, height);
                    break;
            }
        }
    }

    private static RlRenderTexture CreateTarget(int width, int height)
    {
        var target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(target))
            throw new InvalidOperationException($"Could not create a {width}x{height} render target.");
        return target;
    }

    public void Dispose()
    {
        Unbind();
        _textures.Dispose();
        _shaders.Dispose();
        if (_capture is { } capture)
            Rl.UnloadRenderTexture(capture);
    }
}
