using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>A CPU picture the headless renderer draws into: the screen's two buffers and every render target.</summary>
public sealed class HeadlessSurface(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Rows bottom to top.</summary>
    internal Color32[] Pixels { get; } = new Color32[width * height];

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    // Filled as 32-bit words, which the runtime fills with vector stores, unlike a span of a struct of four bytes.
    public void Fill(Color32 color) => MemoryMarshal.Cast<Color32, uint>(Pixels.AsSpan()).Fill(Unsafe.BitCast<Color32, uint>(color));

    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        // Color32 is laid out as RGBA32 bytes, so the rows copy as they are.
        MemoryMarshal.AsBytes(Pixels.AsSpan()).CopyTo(image.Data);
        return image;
    }
}
