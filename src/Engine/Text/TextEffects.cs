using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// Shadow and outline as extra quads: copies of the text's quads, moved and recoloured, put before the
/// text's own quads so they draw beneath it. The text's quads keep their order but move up in the stream
/// by the number of copies; placeholders follow them. Copies have source index -1.
/// </summary>
public static class TextEffects
{
    /// <summary>One copy of every quad moved by <paramref name="distance"/> (canvas units, y up), in <paramref name="color"/>.</summary>
    public static void AddShadow(TextMesh mesh, Vector2 distance, Color color, bool useGraphicAlpha = true)
    {
        ReadOnlySpan<Vector2> offsets = [distance];
        AddCopies(mesh, offsets, color, useGraphicAlpha);
    }

    /// <summary>Four copies of every quad moved diagonally by <paramref name="distance"/>, in <paramref name="color"/>.</summary>
    public static void AddOutline(TextMesh mesh, Vector2 distance, Color color, bool useGraphicAlpha = true)
    {
        ReadOnlySpan<Vector2> offsets =
        [
            distance,
            new(distance.X, -distance.Y),
            new(-distance.X, distance.Y),
            -distance,
        ];
        AddCopies(mesh, offsets, color, useGraphicAlpha);
    }

    /// <param name="useGraphicAlpha">Multiply the copies' alpha by each vertex's own, so a fading text fades its effect too.</param>
    private static void AddCopies(TextMesh mesh, ReadOnlySpan<Vector2> offsets, Color color, bool useGraphicAlpha)
    {
        var vertexCount = mesh.Vertices.Count;
        var quadCount = mesh.QuadCount;
        var copies = offsets.Length;
        CollectionsMarshal.SetCount(mesh.Vertices, vertexCount * (copies + 1));
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        var text = vertices[(vertexCount * copies)..];
        vertices[..vertexCount].CopyTo(text);
        var tint = color.ToColor32();
        for (var c = 0; c < copies; c++)
        {
            var copy = vertices.Slice(c * vertexCount, vertexCount);
            for (var v = 0; v < vertexCount; v++)
            {
                var alpha = useGraphicAlpha ? (byte)(tint.A * text[v].Color.A / 255) : tint.A;
                copy[v] = new UIVertex(text[v].Position + offsets[c], text[v].Uv, tint with { A = alpha });
            }
        }

        CollectionsMarshal.SetCount(mesh.QuadSourceIndices, quadCount * (copies + 1));
        var sources = CollectionsMarshal.AsSpan(mesh.QuadSourceIndices);
        sources[..quadCount].CopyTo(sources[(quadCount * copies)..]);
        sources[..(quadCount * copies)].Fill(-1);

        var placeholders = CollectionsMarshal.AsSpan(mesh.Placeholders);
        for (var p = 0; p < placeholders.Length; p++)
        {
            if (placeholders[p].QuadIndex >= 0)
                placeholders[p] = placeholders[p] with { QuadIndex = placeholders[p].QuadIndex + quadCount * copies };
        }
    }
}
