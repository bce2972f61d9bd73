using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Graphics.Vector;

namespace Engine.Resources.Art;

/// <summary>
/// Reads the art files behind textures, sprites and atlases: PNG and JPEG are decoded, SVG is rasterised at
/// <see cref="VectorScale"/> through the disk cache. Shared by the art loaders of one registry.
/// </summary>
public sealed class ArtReader(VectorArtCache vectorCache, Log log)
{
    /// <summary>Art file extensions, most preferred first: the SVG source wins over an exported picture.</summary>
    public static IReadOnlyList<string> Extensions { get; } = Array.AsReadOnly([".svg", ".png", ".jpg", ".jpeg"]);

    public VectorArtCache VectorCache { get; } = vectorCache;

    /// <summary>
    /// Picture pixels per SVG unit (1 at the reference canvas size, 2 on large windows). Sprites from SVG get
    /// it as their pixels per unit, so their size in canvas units does not change. Resources already loaded
    /// keep their scale until the registry's cache is cleared.
    /// </summary>
    public float VectorScale
    {
        get;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The vector scale must be a positive number.");
            field = value;
        }
    } = 1f;

    /// <summary>Picture pixels per art unit of <paramref name="file"/>: the vector scale for SVG, 1 for pictures.</summary>
    public float ScaleOf(string file) => IsVector(file) ? VectorScale : 1f;

    /// <summary>The picture in <paramref name="file"/>; null, after logging why, when it cannot be decoded.</summary>
    public PixelImage? Read(string file, string path)
    {
        var bytes = File.ReadAllBytes(file);
        var result = IsVector(file) ? VectorCache.Load(bytes, VectorScale) : ImageDecoder.Decode(bytes);
        if (result.Succeeded)
            return result.Image;
        log.Error($"Image '{path}' ({Path.GetFileName(file)}): {result.Error}");
        return null;
    }

    private static bool IsVector(string file) => file.EndsWith(".svg", StringComparison.Ordinal);
}
