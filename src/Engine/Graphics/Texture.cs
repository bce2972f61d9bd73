namespace Engine.Graphics;

/// <summary>How a texture is sampled when scaled.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
}

/// <summary>
/// A picture with CPU pixels (RGBA32 or RGB24, row 0 at the bottom) and, on a GPU backend, an uploaded copy.
/// Changes to the pixels reach the GPU after <see cref="Apply"/>, on the next draw.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
        : this(new PixelImage(width, height), name)
    {
    }

    public Texture(int width, int height, TextureFormat format, string name = "")
        : this(new PixelImage(width, height, format), name)
    {
    }

    public Texture(PixelImage pixels, string name = "")
    {
        Pixels = pixels;
        Name = name;
    }

    public string Name { get; set; }

    public PixelImage Pixels { get; private set; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    public TextureFormat Format => Pixels.Format;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped by <see cref="Apply"/>; a backend re-uploads when its copy is older.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's own handle for the uploaded copy; null until first drawn.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Marks the pixels changed, so the next draw uploads them.</summary>
    public void Apply() => Version++;

    /// <summary>Swaps in other pixels (any size or format) and applies them.</summary>
    public void Replace(PixelImage pixels)
    {
        Pixels = pixels;
        Apply();
    }

    /// <summary>The pixel at (x, y) in pixels from the bottom-left; RGB24 pixels read with alpha 255.</summary>
    public Color32 GetPixel(int x, int y) => Pixels.GetPixel(x, y);

    /// <summary>
    /// The colour at normalised (u, v), from (0, 0) at the bottom-left corner to (1, 1) at the top-right,
    /// blended from the four nearest pixel centres. Coordinates outside [0, 1] read the nearest edge.
    /// </summary>
    public Color SampleBilinear(float u, float v)
    {
        var x = Math.Clamp(u * Width - 0.5f, 0f, Width - 1);
        var y = Math.Clamp(v * Height - 0.5f, 0f, Height - 1);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, Width - 1);
        var y1 = Math.Min(y0 + 1, Height - 1);
        var tx = x - x0;
        var ty = y - y0;
        var bottom = Color.Lerp(Pixels.GetPixel(x0, y0).ToColor(), Pixels.GetPixel(x1, y0).ToColor(), tx);
        var top = Color.Lerp(Pixels.GetPixel(x0, y1).ToColor(), Pixels.GetPixel(x1, y1).ToColor(), tx);
        return Color.Lerp(bottom, top, ty);
    }

    /// <summary>Overwrites every pixel, rows bottom to top. Call <see cref="Apply"/> to upload.</summary>
    public void SetPixels(ReadOnlySpan<Color32> colors) => Pixels.SetPixels(0, 0, Width, Height, colors);

    /// <summary>Overwrites a block whose bottom-left corner is (x, y), rows bottom to top. Call <see cref="Apply"/> to upload.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors) =>
        Pixels.SetPixels(x, y, blockWidth, blockHeight, colors);

    /// <summary>
    /// Decodes a PNG or JPEG file's bytes into this texture, which takes the image's size and format (PNG
    /// RGBA32, JPEG RGB24) and is applied. On failure the texture is left as it was and the result says why.
    /// </summary>
    public DecodeResult LoadImage(byte[] encoded)
    {
        var result = ImageDecoder.Decode(encoded);
        if (result.Succeeded)
            Replace(result.Image);
        return result;
    }
}
