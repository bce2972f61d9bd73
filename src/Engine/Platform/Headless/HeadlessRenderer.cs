using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Draws into a CPU buffer the size of the window and records each call, so tests can check both what
/// would be drawn and the resulting pixels.
/// </summary>
public sealed class HeadlessRenderer(HeadlessWindow window) : IRenderer
{
    private PixelImage _back = new(window.Width, window.Height);
    private PixelImage _front = new(window.Width, window.Height);

    /// <summary>The calls of the frame being drawn (or the last one, after it ended).</summary>
    public List<string> Calls { get; } = [];

    public long FrameCount { get; private set; }

    public void BeginFrame(Color clear)
    {
        if (_back.Width != window.Width || _back.Height != window.Height)
            _back = new PixelImage(window.Width, window.Height);
        Calls.Clear();
        Calls.Add("BeginFrame");
        Fill(new PixelRect(0, 0, _back.Width, _back.Height), clear, clear);
    }

    public void FillGradient(PixelRect rect, Color top, Color bottom)
    {
        Calls.Add($"FillGradient {rect.X},{rect.Y} {rect.Width}x{rect.Height}");
        Fill(rect, top, bottom);
    }

    public void EndFrame()
    {
        Calls.Add("EndFrame");
        (_front, _back) = (_back, _front);
        FrameCount++;
    }

    public PixelImage CaptureScreen() => new(_front.Width, _front.Height, (byte[])_front.Data.Clone());

    private void Fill(PixelRect rect, Color top, Color bottom)
    {
        var x0 = Math.Max(0, rect.X);
        var y0 = Math.Max(0, rect.Y);
        var x1 = Math.Min(_back.Width, rect.X + rect.Width);
        var y1 = Math.Min(_back.Height, rect.Y + rect.Height);
        for (var y = y0; y < y1; y++)
        {
            var t = rect.Height <= 1 ? 0f : (y - rect.Y) / (float)(rect.Height - 1);
            var c = Color.Lerp(bottom, top, t).ToColor32();
            for (var x = x0; x < x1; x++)
                _back.SetPixel(x, y, c);
        }
    }
}
