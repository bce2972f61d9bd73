using System.Globalization;
using System.Text;

namespace Engine.Text;

public sealed partial class TextGenerator
{
    /// <summary>Reads the markup and shapes the text, unless the last call did so for the same input.</summary>
    private void Prepare(string text, in TextSettings settings)
    {
        var key = new ShapeKey(text, settings.Font, settings.FontStyle, settings.RichText, settings.Font.OrderVersion);
        if (key == _shaped)
            return;
        _shaped = key;
        _parser.Parse(text, settings.RichText);
        Shape(settings.Font, settings.FontStyle);
        MarkBreaks();
    }

    /// <summary>
    /// Splits the text into runs of one face each (the first face in fallback order that has the
    /// character; spaces, punctuation and marks stay with the face before them when it has them) and
    /// shapes every run. Line feeds and placeholders get glyphs of their own kinds.
    /// </summary>
    private void Shape(Font font, FontStyle style)
    {
        _glyphs.Clear();
        var chars = _parser.Characters;
        var runStart = -1;
        var runSlot = -1;
        var placeholder = 0;
        for (var i = 0; i < chars.Length;)
        {
            var c = chars[i];
            if (c is '\n' or RichTextParser.PlaceholderCharacter)
            {
                ShapeRun(font, style, runSlot, runStart, i);
                runStart = runSlot = -1;
                _glyphs.Add(c == '\n'
                    ? new ShapedGlyph { Kind = ShapedGlyphKind.LineBreak, Cluster = i }
                    : PlaceholderGlyph(i, placeholder++));
                i++;
                continue;
            }

            var rune = LineBreakRules.RuneAt(chars, i);
            var slot = ChooseSlot(font, rune, runSlot);
            if (slot != runSlot)
            {
                ShapeRun(font, style, runSlot, runStart, i);
                runStart = i;
                runSlot = slot;
            }

            i += Math.Max(1, rune.Utf16SequenceLength);
        }

        ShapeRun(font, style, runSlot, runStart, chars.Length);
    }

    private ShapedGlyph PlaceholderGlyph(int cluster, int index)
    {
        var tag = _parser.Placeholders[index];
        return new ShapedGlyph { Kind = ShapedGlyphKind.Placeholder, Cluster = cluster, Glyph = (uint)index, Advance = tag.Size * tag.Width };
    }

    private static int ChooseSlot(Font font, Rune rune, int current)
    {
        if (current >= 0 && LineBreakRules.FollowsNeighbour(rune) && font.Slots[current].Regular.HasCharacter(rune.Value))
            return current;
        var slot = font.SlotIndexFor(rune.Value);
        // No face has it: the first face draws its missing-glyph box, so the gap shows.
        return slot >= 0 ? slot : Math.Max(current, 0);
    }

    private void ShapeRun(Font font, FontStyle style, int slot, int start, int end)
    {
        if (slot < 0 || end <= start)
            return;
        var face = font.Slots[slot].FaceFor(style, out var embolden);
        font.Shaper.Shape(face, embolden, _parser.Characters, start, end - start, _glyphs);
    }

    /// <summary>
    /// Marks, per glyph, whether a line may start there: only where a new grapheme starts (never between
    /// a letter and its marks) and the break rules allow it; and, for words longer than a line, where the
    /// word may be split.
    /// </summary>
    private void MarkBreaks()
    {
        var chars = _parser.Characters;
        if (_graphemeStarts.Length < chars.Length + 1)
            _graphemeStarts = new bool[Math.Max(chars.Length + 1, _graphemeStarts.Length * 2)];
        Array.Clear(_graphemeStarts);
        for (var i = 0; i < chars.Length;)
        {
            _graphemeStarts[i] = true;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(chars[i..]));
        }

        var count = _glyphs.Count;
        if (_boundaries.Length < count)
        {
            _boundaries = new bool[Math.Max(count, _boundaries.Length * 2)];
            _breaks = new bool[_boundaries.Length];
        }

        var highestCluster = -1;
        for (var i = 0; i < count; i++)
        {
            var cluster = _glyphs[i].Cluster;
            var graphemeStart = cluster > highestCluster && _graphemeStarts[cluster];
            _boundaries[i] = graphemeStart && LineBreakRules.MaySplitWordBefore(chars, cluster);
            _breaks[i] = graphemeStart && LineBreakRules.AllowsBreakBefore(chars, cluster);
            highestCluster = Math.Max(highestCluster, cluster);
        }
    }
}
