using StbImageSharp;

namespace Engine.Graphics;

/// <summary>
/// Decodes PNG and JPEG files. PNG gives RGBA32 (whatever the file's own channels), JPEG gives RGB24. Damaged,
/// truncated or unknown data gives a failed <see cref="DecodeResult"/>; nothing is thrown. Safe on any thread.
/// </summary>
public static class ImageDecoder
{
    /// <summary>The longest side accepted, so a forged header cannot ask for gigabytes.</summary>
    public const int MaxSide = 16384;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    public static DecodeResult Decode(byte[] encoded)
    {
        TextureFormat format;
        if (encoded.AsSpan().StartsWith(PngSignature))
            format = TextureFormat.Rgba32;
        else if (encoded.AsSpan().StartsWith(JpegSignature))
            format = TextureFormat.Rgb24;
        else
            return DecodeResult.Failure("Not a PNG or JPEG image.");

        try
        {
            using (var header = new MemoryStream(encoded, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info is null)
                    return DecodeResult.Failure("Unreadable image header.");
                if (info.Value.Width is <= 0 or > MaxSide || info.Value.Height is <= 0 or > MaxSide)
                    return DecodeResult.Failure($"Image size {info.Value.Width}x{info.Value.Height} is outside 1..{MaxSide}.");
            }

            var components = format == TextureFormat.Rgba32 ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue;
            var decoded = ImageResult.FromMemory(encoded, components);
            return DecodeResult.Success(PixelImage.FromTopDownRows(decoded.Width, decoded.Height, format, decoded.Data));
        }
        catch (Exception e)
        {
            // The codec reports corrupt data by throwing, with whatever exception its failing step raised.
            return DecodeResult.Failure($"Corrupt image: {e.Message}");
        }
    }
}
