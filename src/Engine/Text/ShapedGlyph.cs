namespace Engine.Text;

internal enum ShapedGlyphKind
{
    Glyph = 0,

    /// <summary>An inline image's reserved space; its advance is in canvas units, not em.</summary>
    Placeholder = 1,

    LineBreak = 2,
}

/// <summary>
/// One glyph of a shaped text, advance and offsets in em units (times the font size gives canvas units).
/// <see cref="Cluster"/> is the index of the character it came from in the plain text; for a
/// placeholder, <see cref="Glyph"/> is the index of its image tag.
/// </summary>
internal struct ShapedGlyph
{
    public ShapedGlyphKind Kind;
    public FontFace? Face;
    public uint Glyph;
    public bool Embolden;
    public int Cluster;
    public float Advance;
    public float OffsetX;
    public float OffsetY;
}
