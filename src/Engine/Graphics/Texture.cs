namespace Engine.Graphics;

/// <summary>How a texture is sampled when scaled.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
}

/// <summary>
/// A picture with CPU pixels (RGBA32, row 0 at the bottom) and, on a GPU backend, an uploaded copy.
/// Changes to the pixels reach the GPU after <see cref="Apply"/>, on the next draw.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
        : this(new PixelImage(width, height), name)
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

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped by <see cref="Apply"/>; a backend re-uploads when its copy is older.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's own handle for the uploaded copy; null until first drawn.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>Marks the pixels changed, so the next draw uploads them.</summary>
    public void Apply() => Version++;

    public void Replace(PixelImage pixels)
    {
        Pixels = pixels;
        Apply();
    }
}
