using Engine.Graphics;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Reads back what a text mesh shows: quad rectangles and the characters drawn on each line.</summary>
internal static class MeshReading
{
    public static RectF Quad(TextMesh mesh, int quad)
    {
        var topLeft = mesh[quad * 4].Position;
        var bottomRight = mesh[quad * 4 + 2].Position;
        return new RectF(topLeft.X, bottomRight.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
    }

    /// <summary>The quad drawing the character at <paramref name="sourceIndex"/> (the first, when it has two).</summary>
    public static RectF QuadOf(TextMesh mesh, int sourceIndex) => Quad(mesh, mesh.QuadSourceIndices.IndexOf(sourceIndex));

    /// <summary>
    /// The text of each line, from the first to the last character drawn on it, for a text laid out from
    /// the top of its rectangle at line spacing 1 (a quad's middle lies within its line's band).
    /// </summary>
    public static string[] Lines(TextMesh mesh, string text, float top, float lineHeight)
    {
        var lines = new SortedDictionary<int, (int First, int Last)>();
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            var source = mesh.QuadSourceIndices[q];
            var line = (int)MathF.Floor((top - Quad(mesh, q).Center.Y) / lineHeight);
            lines[line] = lines.TryGetValue(line, out var span)
                ? (Math.Min(span.First, source), Math.Max(span.Last, source))
                : (source, source);
        }

        return [.. lines.Values.Select(s => text[s.First..(s.Last + 1)])];
    }
}
