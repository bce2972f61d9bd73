namespace Engine.Graphics;

/// <summary>How the bytes of a <see cref="PixelImage"/> are laid out, one pixel after another.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue, alpha: four bytes a pixel.</summary>
    Rgba32 = 0,

    /// <summary>Red, green, blue: three bytes a pixel and no alpha; every pixel reads as opaque.</summary>
    Rgb24 = 1,
}

public static class TextureFormatExtensions
{
    public static int BytesPerPixel(this TextureFormat format) => format switch
    {
        TextureFormat.Rgba32 => 4,
        TextureFormat.Rgb24 => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    public static bool HasAlpha(this TextureFormat format) => format == TextureFormat.Rgba32;
}
