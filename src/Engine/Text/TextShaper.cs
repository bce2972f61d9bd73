using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine.Text;

/// <summary>
/// Shapes runs of one face with HarfBuzz, so marks (Thai vowels and tones, Vietnamese accents) take
/// their place over or under their base, and kerning applies. Ligatures are off: every visible character
/// keeps its own glyph, which callers count on when they find a character's quad by index.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private readonly Buffer _buffer = new();
    private readonly Feature[] _features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    /// <summary>
    /// Appends the glyphs of <paramref name="text"/>[<paramref name="start"/>, + <paramref name="length"/>)
    /// drawn by <paramref name="face"/>, in visual order (left to right). The rest of the text is passed
    /// along as context, so a run boundary does not break a cluster's shaping.
    /// </summary>
    public void Shape(FontFace face, bool embolden, ReadOnlySpan<char> text, int start, int length, List<ShapedGlyph> output)
    {
        _buffer.ClearContents();
        _buffer.ClusterLevel = ClusterLevel.Characters;
        _buffer.AddUtf16(text, start, length);
        _buffer.GuessSegmentProperties();
        _buffer.Direction = Direction.LeftToRight;
        face.Shaping.Shape(_buffer, _features);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var perUnit = 1f / face.UnitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            output.Add(new ShapedGlyph
            {
                Face = face,
                Glyph = infos[i].Codepoint,
                Embolden = embolden,
                Cluster = (int)infos[i].Cluster,
                Advance = positions[i].XAdvance * perUnit,
                OffsetX = positions[i].XOffset * perUnit,
                OffsetY = positions[i].YOffset * perUnit,
            });
        }
    }

    public void Dispose() => _buffer.Dispose();
}
