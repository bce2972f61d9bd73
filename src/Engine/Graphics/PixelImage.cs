namespace Engine.Graphics;

/// <summary>
/// A picture in memory, RGBA32 or RGB24. Row 0 is the bottom row, as everywhere in the engine's pixel
/// read-back; codecs flip when they read or write top-down formats (see <see cref="FromTopDownRows"/>).
/// An RGB24 picture keeps no alpha: its pixels read as opaque and alpha written to it is dropped.
/// </summary>
public sealed class PixelImage
{
    /// <summary>An RGBA32 picture; <paramref name="rgba"/> (bottom row first) is used as it is, not copied.</summary>
    public PixelImage(int width, int height, byte[]? rgba = null)
        : this(width, height, TextureFormat.Rgba32, rgba)
    {
    }

    /// <summary>A picture in <paramref name="format"/>; <paramref name="data"/> (bottom row first) is used as it is, not copied.</summary>
    public PixelImage(int width, int height, TextureFormat format, byte[]? data = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Format = format;
        BytesPerPixel = format.BytesPerPixel();
        var size = checked(width * height * BytesPerPixel);
        Data = data ?? new byte[size];
        if (Data.Length != size)
            throw new ArgumentException($"Expected {size} bytes for {width}x{height} {format}, got {Data.Length}.", nameof(data));
    }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public int BytesPerPixel { get; }

    /// <summary>Bytes of one row.</summary>
    public int Stride => Width * BytesPerPixel;

    /// <summary>The pixels in <see cref="Format"/>, rows bottom to top.</summary>
    public byte[] Data { get; }

    public Color32 GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return BytesPerPixel == 4
            ? new Color32(Data[i], Data[i + 1], Data[i + 2], Data[i + 3])
            : new Color32(Data[i], Data[i + 1], Data[i + 2]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        var i = IndexOf(x, y);
        Data[i] = c.R;
        Data[i + 1] = c.G;
        Data[i + 2] = c.B;
        if (BytesPerPixel == 4)
            Data[i + 3] = c.A;
    }

    /// <summary>
    /// Writes a block of <paramref name="blockWidth"/> x <paramref name="blockHeight"/> pixels whose bottom-left
    /// corner is (<paramref name="x"/>, <paramref name="y"/>); <paramref name="colors"/> holds its rows bottom to top.
    /// </summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block {x},{y} {blockWidth}x{blockHeight} is outside the {Width}x{Height} picture.");
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"Expected {blockWidth * blockHeight} colours for a {blockWidth}x{blockHeight} block, got {colors.Length}.", nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
                SetPixel(x + column, y + row, colors[row * blockWidth + column]);
        }
    }

    /// <summary>A copy in <paramref name="format"/>; RGB24 reads with alpha 255 and drops alpha when written.</summary>
    public PixelImage ToFormat(TextureFormat format)
    {
        var copy = new PixelImage(Width, Height, format);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                copy.SetPixel(x, y, GetPixel(x, y));
        }

        return copy;
    }

    /// <summary>
    /// A picture from rows stored top row first, as image files and the vector rasteriser give them. The one
    /// place where their row order meets the engine's. <paramref name="rows"/> is flipped in place and becomes
    /// the picture's <see cref="Data"/>, so large pictures are not copied.
    /// </summary>
    public static PixelImage FromTopDownRows(int width, int height, TextureFormat format, byte[] rows)
    {
        var image = new PixelImage(width, height, format, rows);
        var stride = image.Stride;
        Span<byte> swap = stride <= 4096 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = rows.AsSpan(top * stride, stride);
            var lower = rows.AsSpan(bottom * stride, stride);
            upper.CopyTo(swap);
            lower.CopyTo(upper);
            swap.CopyTo(lower);
        }

        return image;
    }

    private int IndexOf(int x, int y)
    {
        // Without the check a column past the right edge would silently land in the next row.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel {x},{y} is outside the {Width}x{Height} picture.");
        return (y * Width + x) * BytesPerPixel;
    }
}
