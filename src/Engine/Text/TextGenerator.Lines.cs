namespace Engine.Text;

public sealed partial class TextGenerator
{
    /// <summary>
    /// Fills the lines greedily: a line ends at a line feed, or, when the next visible glyph would pass
    /// <paramref name="maxWidth"/>, at the last break opportunity on the line (or, in a word longer than
    /// the line, before the grapheme that overflows). Spaces at a wrapped line's end hang past the edge
    /// and do not count in its width; the next line starts after them.
    /// </summary>
    private void BreakLines(float size, float maxWidth)
    {
        _lines.Clear();
        var count = _glyphs.Count;
        if (count == 0)
            return;
        var lineStart = 0;
        var lastBreak = -1;
        var pen = 0f;
        for (var i = 0; i < count;)
        {
            var glyph = _glyphs[i];
            if (glyph.Kind == ShapedGlyphKind.LineBreak)
            {
                AddLine(lineStart, i, size);
                lineStart = i + 1;
                lastBreak = -1;
                pen = 0f;
                i++;
                continue;
            }

            if (i > lineStart && _breaks[i])
                lastBreak = i;
            var advance = Advance(glyph, size);
            if (i > lineStart && pen + advance > maxWidth + Epsilon && !IsInvisible(glyph))
            {
                var end = lastBreak > lineStart ? lastBreak : LastBoundary(lineStart, i);
                if (end > lineStart)
                {
                    AddLine(lineStart, end, size);
                    lineStart = end;
                    while (lineStart < count && IsInvisible(_glyphs[lineStart]))
                        lineStart++;
                    lastBreak = -1;
                    pen = 0f;
                    i = lineStart;
                    continue;
                }
            }

            pen += advance;
            i++;
        }

        AddLine(lineStart, count, size);
    }

    /// <summary>The last grapheme start in (<paramref name="lineStart"/>, <paramref name="at"/>]; lineStart when there is none.</summary>
    private int LastBoundary(int lineStart, int at)
    {
        for (var i = at; i > lineStart; i--)
        {
            if (_boundaries[i])
                return i;
        }

        return lineStart;
    }

    private void AddLine(int start, int end, float size)
    {
        var visibleEnd = end;
        while (visibleEnd > start && IsInvisible(_glyphs[visibleEnd - 1]))
            visibleEnd--;
        var line = new TextLine(start, end, visibleEnd, 0f);
        _lines.Add(line with { Width = Width(line, size) });
    }

    /// <summary>The line's width at <paramref name="size"/>, without the spaces it ends in.</summary>
    private float Width(in TextLine line, float size)
    {
        var width = 0f;
        for (var i = line.Start; i < line.VisibleEnd; i++)
            width += Advance(_glyphs[i], size);
        return width;
    }
}
