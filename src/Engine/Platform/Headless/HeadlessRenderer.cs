using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Draws into CPU surfaces: the screen (a back buffer drawn during the frame and a front buffer holding the last
/// finished one) and one surface per render target. Every draw list sent to the screen during a frame is kept in
/// <see cref="ScreenDrawList"/>, so tests can check what would be drawn as well as the pixels.
/// </summary>
public sealed partial class HeadlessRenderer(HeadlessWindow window) : IRenderer
{
    private HeadlessSurface _back = new(window.Width, window.Height);
    private HeadlessSurface _front = new(window.Width, window.Height);
    private HeadlessSurface? _target;

    /// <summary>The calls of the frame being drawn (or the last one, after it ended).</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Every quad drawn to the screen in the current (or last finished) frame, in order.</summary>
    public DrawList ScreenDrawList { get; } = new();

    /// <summary>When false, draw lists are recorded but neither clears nor draws touch the pixels (benchmarks).</summary>
    public bool Rasterize { get; set; } = true;

    public bool DrawsPixels => Rasterize;

    public long FrameCount { get; private set; }

    /// <summary>Render targets made and not destroyed.</summary>
    public int LiveRenderTargets { get; private set; }

    private HeadlessSurface Current => _target ?? _back;

    public void BeginFrame(Color clear)
    {
        if (_back.Width != window.Width || _back.Height != window.Height)
            _back = new HeadlessSurface(window.Width, window.Height);
        _target = null;
        Calls.Clear();
        ScreenDrawList.Clear();
        Calls.Add("BeginFrame");
        if (Rasterize)
            _back.Fill(clear.ToColor32());
    }

    public void EndFrame()
    {
        Calls.Add("EndFrame");
        (_front, _back) = (_back, _front);
        _target = null;
        FrameCount++;
    }

    public PixelImage CaptureScreen() => _front.ToImage();

    public object CreateRenderTarget(int width, int height)
    {
        LiveRenderTargets++;
        return new HeadlessSurface(width, height);
    }

    /// <summary>Textures given back with <see cref="ReleaseTexture"/>, in order; this renderer keeps no copies of its own.</summary>
    public List<Texture> ReleasedTextures { get; } = [];

    public void ReleaseTexture(Texture texture) => ReleasedTextures.Add(texture);

    public void DestroyRenderTarget(object handle)
    {
        if (_target == handle)
            _target = null;
        LiveRenderTargets--;
    }

    public void SetRenderTarget(object? handle) => _target = (HeadlessSurface?)handle;

    public void Clear(Color color)
    {
        if (Rasterize)
            Current.Fill(color.ToColor32());
    }

    public void Draw(DrawList list)
    {
        Calls.Add("Draw");
        if (_target is null)
            ScreenDrawList.AddRange(list);
        if (Rasterize)
            HeadlessRasterizer.Draw(Current, list);
    }

    public void ReadPixels(PixelRect source, PixelImage destination, int destinationX, int destinationY)
    {
        var surface = Current;
        for (var y = 0; y < source.Height; y++)
        {
            var sy = source.Y + y;
            var dy = destinationY + y;
            if (sy < 0 || sy >= surface.Height || dy < 0 || dy >= destination.Height)
                continue;
            for (var x = 0; x < source.Width; x++)
            {
                var sx = source.X + x;
                var dx = destinationX + x;
                if (sx >= 0 && sx < surface.Width && dx >= 0 && dx < destination.Width)
                    destination.SetPixel(dx, dy, surface.GetPixel(sx, sy));
            }
        }
    }
}
