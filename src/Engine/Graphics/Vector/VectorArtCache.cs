using System.Globalization;
using System.Security.Cryptography;
using Engine.Graphics.Png;

namespace Engine.Graphics.Vector;

/// <summary>
/// Rasterises SVG documents once and keeps the results as PNG files in <see cref="Folder"/>, named by the
/// SHA-256 of the document's bytes and the scale ("&lt;hash&gt;-&lt;scale&gt;.png"). An edited document gets a new
/// name, so the cache never needs invalidating; deleting the folder is always safe. Calls may come from
/// any thread.
/// </summary>
public sealed class VectorArtCache(string folder, Diagnostics.Log log)
{
    private int _rasterisedCount;
    private int _cacheHitCount;

    public string Folder { get; } = folder;

    /// <summary>How many loads had to rasterise.</summary>
    public int RasterisedCount => _rasterisedCount;

    /// <summary>How many loads were served from a cached file.</summary>
    public int CacheHitCount => _cacheHitCount;

    /// <summary>The picture of <paramref name="svg"/> at <paramref name="scale"/>, from the cache when it holds one.</summary>
    public DecodeResult Load(byte[] svg, float scale)
    {
        var file = CacheFileFor(svg, scale);
        if (TryReadCached(file) is { Succeeded: true } cached)
        {
            Interlocked.Increment(ref _cacheHitCount);
            return cached;
        }

        var result = VectorArtRasterizer.Rasterize(svg, scale);
        Interlocked.Increment(ref _rasterisedCount);
        if (result.Succeeded)
            Store(file, result.Image);
        return result;
    }

    /// <summary>Where the picture of <paramref name="svg"/> at <paramref name="scale"/> is kept.</summary>
    public string CacheFileFor(byte[] svg, float scale)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(svg));
        return Path.Combine(Folder, $"{hash}-{scale.ToString("0.###", CultureInfo.InvariantCulture)}.png");
    }

    // A damaged cache file (a crash elsewhere, a full disk) is rasterised again and overwritten.
    private DecodeResult? TryReadCached(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var result = ImageDecoder.Decode(File.ReadAllBytes(file));
            if (!result.Succeeded)
                log.Warning($"Cached vector art '{file}' is unreadable ({result.Error}); rasterising again.");
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cached vector art '{file}' is unreadable ({e.Message}); rasterising again.");
            return null;
        }
    }

    // Written beside the final name and moved over it, so a reader never sees half a file. Not flushed to
    // disk: a file that a power cut damages anyway fails to decode and is rasterised again.
    private void Store(string file, PixelImage image)
    {
        var temporary = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, PngEncoder.Encode(image));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The picture is still good; only the next start pays for rasterising again.
            log.Warning($"Could not cache vector art as '{file}': {e.Message}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next clean-up of the folder.
        }
    }
}
