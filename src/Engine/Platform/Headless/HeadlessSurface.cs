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

    public void Fill(Color32 color) => Array.Fill(Pixels, color);

    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                image.SetPixel(x, y, Pixels[y * Width + x]);
        }

        return image;
    }
}
