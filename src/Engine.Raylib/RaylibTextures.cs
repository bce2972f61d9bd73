/*
 * Keeps one GPU texture per engine texture and reuses it until the pixels change. Get compares the
 * version stored in the texture's GpuHandle with the texture's own, and on a mismatch uploads
 * again and updates the entry. The same entry object sits in a list, through which Dispose finds
 * what is still loaded. Release takes a single texture out of both places.
 */
using Engine.Graphics;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlPixelFormat = Raylib_cs.PixelFormat;
using RlTexture = Raylib_cs.Texture2D;
using RlTextureFilter = Raylib_cs.TextureFilter;
using RlTextureWrap = Raylib_cs.TextureWrap;

namespace Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine textures, uploaded on first draw and again after <see cref="Texture.Apply"/>. Rows go up
/// as the engine stores them, bottom first, so texture coordinate v = 0 is the picture's bottom row.
/// </summary>
public sealed class RaylibTextures : IDisposable
{
    /// <summary>
    /// Holds the same objects as the textures' GpuHandle, so an entry changed in place by Get is
    /// current here too.
    /// </summary>
    private readonly List<Uploaded> _uploaded = [];
    private RlTexture? _white;

    /// <summary>The GPU texture for <paramref name="texture"/>; null draws plain white.</summary>
    internal RlTexture Get(Texture? texture)
    {
        if (texture is null)
            return _white ??= Upload(WhitePixel(), null);
        if (texture.GpuHandle is Uploaded current && current.Version == texture.Version)
            return current.Texture;
        // Upload compares against the old entry's size and format, so the entry may only be
        // overwritten after this call.
        var uploaded = Upload(texture.Pixels, texture.GpuHandle as Uploaded);
        ApplyFilter(uploaded, texture.FilterMode);
        if (texture.GpuHandle is not Uploaded entry)
        {
            entry = new Uploaded();
            _uploaded.Add(entry);
            texture.GpuHandle = entry;
        }

        // Upload may have unloaded the old texture and returned another, so the handle is replaced
        // along with the version and size that describe it.
        entry.Texture = uploaded;
        entry.Version = texture.Version;
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        entry.Format = texture.Format;
        return uploaded;
    }

    /// <summary>Unloads the GPU copy of <paramref name="texture"/>, if it has one.</summary>
    internal void Release(Texture texture)
    {
        if (texture.GpuHandle is not Uploaded entry)
            return;
        Rl.UnloadTexture(entry.Texture);
        _uploaded.Remove(entry);
        // With the handle cleared, a later Get uploads afresh instead of returning the unloaded
        // texture.
        texture.GpuHandle = null;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded)
            Rl.UnloadTexture(entry.Texture);
        _uploaded.Clear();
        // The white pixel has no entry in the list, so it is unloaded separately, and only if a
        // null texture was ever requested.
        if (_white is { } white)
            Rl.UnloadTexture(white);
    }

    /// <summary>
    /// Overwrites the existing GPU texture when width, height and format all match; otherwise
    /// unloads it and creates a new one. A 64x64 texture grown to 128x64 takes the second way.
    /// </summary>
    private static unsafe RlTexture Upload(PixelImage pixels, Uploaded? existing)
    {
        fixed (byte* data = pixels.Data)
        {
            if (existing is not null && existing.Width == pixels.Width && existing.Height == pixels.Height && existing.Format == pixels.Format)
            {
                Rl.UpdateTexture(existing.Texture, data);
                return existing.Texture;
            }

            if (existing is not null)
                Rl.UnloadTexture(existing.Texture);
            // The image only borrows the pinned managed array, so it must not outlive the fixed
            // block or be given to Raylib's UnloadImage, which would free that memory.
            var image = new RlImage
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = pixels.Format == TextureFormat.Rgb24 ? RlPixelFormat.UncompressedR8G8B8 : RlPixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureWrap(texture, RlTextureWrap.Clamp);
            return texture;
        }
    }

    private static void ApplyFilter(RlTexture texture, FilterMode mode) =>
        Rl.SetTextureFilter(texture, mode == FilterMode.Point ? RlTextureFilter.Point : RlTextureFilter.Bilinear);

    private static PixelImage WhitePixel()
    {
        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, new Color32(255, 255, 255));
        return image;
    }

    private sealed class Uploaded
    {
        public RlTexture Texture;
        public int Version;
        public int Width;
        public int Height;
        public TextureFormat Format;
    }
}
