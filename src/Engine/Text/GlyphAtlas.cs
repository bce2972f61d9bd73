using System.Numerics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// The texture a font's glyphs are drawn from, filled on demand: a glyph is rasterised the first time a
/// text needs it at a pixel size, and packed. Pixels are white with the glyph's coverage as alpha, so a
/// vertex colour tints them; unused pixels are clear white, so filtering never darkens an edge.
/// <para>
/// When full, the atlas doubles (up to <see cref="MaxSize"/>), keeping every glyph's pixels where they
/// were; past that it starts again empty. Both change the texture coordinates of glyphs already handed
/// out, so <see cref="Version"/> goes up and texts built with an older version must be built again.
/// </para>
/// A small white block sits at the bottom-left corner, so a quad with texture coordinate (0, 0) (an
/// underline) draws in plain vertex colour; <see cref="ClearUv"/> samples a clear block (an inline image's
/// placeholder).
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int InitialSize = 256;
    public const int MaxSize = 2048;

    private const int ReservedBlock = 4;
    private static readonly Color32 ClearWhite = new(255, 255, 255, 0);

    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = [];
    private readonly GlyphRasterizer _rasterizer = new();
    private ShelfPacker _packer = new(InitialSize, InitialSize);
    private byte[] _coverage = new byte[64 * 64];
    private bool _dirty;

    internal GlyphAtlas(string name)
    {
        Texture = new Texture(NewPixels(InitialSize, InitialSize), name);
        Reserve();
    }

    public Texture Texture { get; }

    /// <summary>Goes up whenever glyphs already handed out move in texture coordinates (growth or restart).</summary>
    public int Version { get; private set; }

    /// <summary>Number of glyphs held.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Texture coordinate of the middle of the clear block.</summary>
    public Vector2 ClearUv => new((ReservedBlock * 1.5f) / Texture.Width, (ReservedBlock * 0.5f) / Texture.Height);

    /// <summary>Texture coordinate of the middle of the white block (coordinate (0, 0) is white too).</summary>
    public Vector2 WhiteUv => new((ReservedBlock * 0.5f) / Texture.Width, (ReservedBlock * 0.5f) / Texture.Height);

    /// <summary>The glyph's place, rasterising and packing it first when it is new.</summary>
    internal AtlasGlyph GetOrAdd(in GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var placed))
            return placed;

        var glyph = _rasterizer.Rasterize(key, ref _coverage);
        if (glyph.Width > 0)
        {
            if (!TryPlace(glyph.Width + 1, glyph.Height + 1, out var x, out var y))
            {
                Restart();
                if (!TryPlace(glyph.Width + 1, glyph.Height + 1, out x, out y))
                    throw new InvalidOperationException($"Glyph of {glyph.Width}x{glyph.Height} pixels is larger than the atlas.");
            }

            Copy(glyph.Width, glyph.Height, x, y);
            glyph = glyph with { X = x, Y = y };
        }

        _glyphs.Add(key, glyph);
        return glyph;
    }

    /// <summary>Texture coordinate of an atlas pixel corner (x right, y up from the bottom-left).</summary>
    internal Vector2 UvAt(int x, int y) => new(x / (float)Texture.Width, y / (float)Texture.Height);

    /// <summary>Hands the pixels changed since the last call to the texture (one upload per text build).</summary>
    internal void Apply()
    {
        if (!_dirty)
            return;
        _dirty = false;
        Texture.Apply();
    }

    public void Dispose() => _rasterizer.Dispose();

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        while (!_packer.TryPack(width, height, out x, out y))
        {
            if (!Grow())
                return false;
        }

        return true;
    }

    private void Copy(int width, int height, int x, int y)
    {
        // Coverage rows run top to bottom; atlas rows bottom to top.
        var rgba = Texture.Pixels.Data;
        var stride = Texture.Width * 4;
        for (var row = 0; row < height; row++)
        {
            var target = (y + height - 1 - row) * stride + x * 4;
            var source = row * width;
            for (var column = 0; column < width; column++)
                rgba[target + column * 4 + 3] = _coverage[source + column];
        }

        _dirty = true;
    }

    private bool Grow()
    {
        if (Texture.Width >= MaxSize)
            return false;
        var old = Texture.Pixels;
        var pixels = NewPixels(old.Width * 2, old.Height * 2);
        for (var row = 0; row < old.Height; row++)
            Array.Copy(old.Data, row * old.Width * 4, pixels.Data, row * pixels.Width * 4, old.Width * 4);
        _packer.Grow(pixels.Width, pixels.Height);
        Texture.Replace(pixels);
        Version++;
        return true;
    }

    private void Restart()
    {
        _glyphs.Clear();
        _packer = new ShelfPacker(InitialSize, InitialSize);
        Texture.Replace(NewPixels(InitialSize, InitialSize));
        Reserve();
        Version++;
    }

    private void Reserve()
    {
        _packer.TryPack(ReservedBlock * 2 + 1, ReservedBlock + 1, out _, out _);
        for (var y = 0; y < ReservedBlock; y++)
        {
            for (var x = 0; x < ReservedBlock; x++)
                Texture.Pixels.SetPixel(x, y, new Color32(255, 255, 255));
        }

        _dirty = true;
    }

    private static PixelImage NewPixels(int width, int height)
    {
        var pixels = new PixelImage(width, height);
        var rgba = pixels.Data;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = ClearWhite.R;
            rgba[i + 1] = ClearWhite.G;
            rgba[i + 2] = ClearWhite.B;
        }

        return pixels;
    }
}
