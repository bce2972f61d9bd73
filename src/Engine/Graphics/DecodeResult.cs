using System.Diagnostics.CodeAnalysis;

namespace Engine.Graphics;

/// <summary>
/// What decoding or rasterising an image gave: the picture, or the reason there is none. Codecs answer with
/// this instead of throwing, since image files come from disk and may be damaged.
/// </summary>
public readonly record struct DecodeResult
{
    private DecodeResult(PixelImage? image, string? error)
    {
        Image = image;
        Error = error;
    }

    /// <summary>The picture, row 0 at the bottom; null when decoding failed.</summary>
    public PixelImage? Image { get; }

    /// <summary>Why decoding failed; null on success.</summary>
    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Image))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Image is not null;

    public static DecodeResult Success(PixelImage image) => new(image, null);

    public static DecodeResult Failure(string error) => new(null, error);
}
