using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// One font file (TrueType or OpenType outlines), ready for shaping and rasterising. Shaping works in
/// font units (<see cref="UnitsPerEm"/> to the em), so one shaped run serves every text size.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    public FontFace(byte[] fontData, string name)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        Name = name;
        _blob = NativeBlob(fontData);
        _face = new Face(_blob, 0);
        if (_face.GlyphCount == 0)
        {
            _face.Dispose();
            _blob.Dispose();
            throw new InvalidDataException($"Font '{name}' holds no glyphs.");
        }

        UnitsPerEm = _face.UnitsPerEm;
        Shaping = new HarfBuzzSharp.Font(_face);
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);
        if (Shaping.TryGetHorizontalFontExtents(out var extents))
        {
            Ascender = extents.Ascender;
            Descender = extents.Descender;
            LineGap = extents.LineGap;
        }

        Typeface = SKTypeface.FromData(SKData.CreateCopy(fontData))
            ?? throw new InvalidDataException($"Font '{name}' cannot be rasterised.");
    }

    public string Name { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline in font units (negative, as the font stores it).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The shaping view of the face, scaled to font units.</summary>
    internal HarfBuzzSharp.Font Shaping { get; }

    /// <summary>The rasterising view of the face.</summary>
    internal SKTypeface Typeface { get; }

    /// <summary>Whether the face maps <paramref name="codepoint"/> (a Unicode scalar value) to a glyph.</summary>
    public bool HasCharacter(int codepoint) => Shaping.TryGetGlyph((uint)codepoint, out var glyph) && glyph != 0;

    // HarfBuzz reads the font data for as long as the face lives, so it must not sit in managed memory
    // that the collector may move: copy it to native memory the blob frees when released.
    private static unsafe Blob NativeBlob(byte[] data)
    {
        var memory = NativeMemory.Alloc((nuint)data.Length);
        data.CopyTo(new Span<byte>(memory, data.Length));
        return new Blob((IntPtr)memory, data.Length, MemoryMode.ReadOnly, () => NativeMemory.Free(memory));
    }

    public void Dispose()
    {
        Shaping.Dispose();
        Typeface.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }

    public override string ToString() => Name;
}
