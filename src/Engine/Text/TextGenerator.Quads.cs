/*
 * Turns the lines and shaped glyphs already held by the generator into the mesh's quads, so
 * shaping and line breaking must run first, for the same text and size. Emit fixes the alignment,
 * the first baseline and the raster size once, then walks each kept line with a pen. Every visible
 * glyph or placeholder becomes four vertices plus one source index, coloured by its tag or the
 * text.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Text;

public sealed partial class TextGenerator
{
    /// <summary>
    /// Places the lines in the rectangle (the first baseline one ascent below the block's top) and adds a
    /// quad for every visible glyph and placeholder of the lines that are kept.
    /// </summary>
    private void Emit(float size, in TextSettings settings, TextMesh mesh)
    {
        // All tags are copied before any quad exists, because AddPlaceholderQuad writes back by
        // tag index. Tags on truncated lines keep QuadIndex -1.
        foreach (var tag in _parser.Placeholders)
            mesh.Placeholders.Add(tag);

        var lineCount = _lines.Count;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            // Drops whole lines from the end, possibly down to none.
            while (lineCount > 0 && BlockHeight(lineCount, size, settings) > settings.Extents.Y + Epsilon)
                lineCount--;
        }

        mesh.LineCount = lineCount;
        var extents = settings.Extents;
        var left = -settings.Pivot.X * extents.X;
        var top = (1f - settings.Pivot.Y) * extents.Y;
        // The anchor's value encodes column and row: MiddleRight is 5, so 5 % 3 * 0.5 = 1 (right)
        // and 5 / 3 * 0.5 = 0.5 (middle).
        var horizontal = (int)settings.Alignment % 3 * 0.5f;
        var vertical = (int)settings.Alignment / 3 * 0.5f;
        var firstBaseline = top - (extents.Y - BlockHeight(lineCount, size, settings)) * vertical - settings.Font.AscentPerEm * size;
        var step = LineStep(size, settings);
        // Glyphs are rasterised at whole pixel sizes; the lower bound of 1 keeps the division in
        // AddGlyphQuad valid.
        var pixelSize = Math.Clamp((int)MathF.Round(size * settings.PixelsPerUnit), 1, MaxPixelSize);
        var color = settings.Color.ToColor32();

        for (var l = 0; l < lineCount; l++)
        {
            var line = _lines[l];
            var pen = new Vector2(left + (extents.X - line.Width) * horizontal, firstBaseline - l * step);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = _glyphs[i];
                if (glyph.Kind == ShapedGlyphKind.Placeholder)
                    AddPlaceholderQuad(glyph, pen, ColorOf(glyph, color), settings.Font.Atlas, mesh);
                else if (!IsInvisible(glyph))
                    AddGlyphQuad(glyph, pen, size, pixelSize, ColorOf(glyph, color), settings.Font.Atlas, mesh);
                // Invisible glyphs advance the pen too, which keeps the gaps between words.
                pen.X += Advance(glyph, size);
            }
        }
    }

    /// <summary>The text's colour, or its tag's colour faded by the text's alpha, so fading a text fades its tagged parts too.</summary>
    private Color32 ColorOf(in ShapedGlyph glyph, Color32 textColor)
    {
        var tag = _parser.TagColors[glyph.Cluster];
        // Adding 127 rounds to nearest: 128 * 127 / 255 is 63.75 and gives 64, not 63.
        return tag is { } tagColor ? tagColor with { A = (byte)((tagColor.A * textColor.A + 127) / 255) } : textColor;
    }

    private void AddGlyphQuad(in ShapedGlyph glyph, Vector2 pen, float size, int pixelSize, Color32 color, GlyphAtlas atlas, TextMesh mesh)
    {
        var placed = atlas.GetOrAdd(new GlyphKey(glyph.Face!, glyph.Glyph, pixelSize, glyph.Embolden));
        // Scales out the rounding: size 20.4 drawn at 20 pixels gives 1.02 units per pixel.
        var unitsPerPixel = size / pixelSize;
        var origin = pen + new Vector2(glyph.OffsetX, glyph.OffsetY) * size;
        var min = origin + new Vector2(placed.BearingX, placed.BearingTop - placed.Height) * unitsPerPixel;
        var max = min + new Vector2(placed.Width, placed.Height) * unitsPerPixel;
        Vector2 uvMin, uvMax;
        if (placed.Width == 0)
            uvMin = uvMax = atlas.ClearUv;
        else
        {
            uvMin = atlas.UvAt(placed.X, placed.Y);
            uvMax = atlas.UvAt(placed.X + placed.Width, placed.Y + placed.Height);
        }

        AddQuad(mesh, min, max, uvMin, uvMax, color, _parser.SourceIndices[glyph.Cluster]);
    }

    private static void AddPlaceholderQuad(in ShapedGlyph glyph, Vector2 pen, Color32 color, GlyphAtlas atlas, TextMesh mesh)
    {
        var index = (int)glyph.Glyph;
        var tag = mesh.Placeholders[index];
        // Set before AddQuad, while QuadCount is still the index the new quad will get.
        mesh.Placeholders[index] = tag with { QuadIndex = mesh.QuadCount };
        var uv = atlas.ClearUv;
        AddQuad(mesh, pen, pen + new Vector2(glyph.Advance, tag.Size), uv, uv, color, tag.SourceIndex);
    }

    private static void AddQuad(TextMesh mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color, int sourceIndex)
    {
        // Corners run clockwise from the top left, y up.
        mesh.Vertices.Add(new UIVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color));
        mesh.Vertices.Add(new UIVertex(max, uvMax, color));
        mesh.Vertices.Add(new UIVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));
        mesh.Vertices.Add(new UIVertex(min, uvMin, color));
        mesh.QuadSourceIndices.Add(sourceIndex);
    }
}
