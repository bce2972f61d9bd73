using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The quads a graphic draws, four vertices each, in its local space: 0 bottom-left, 1 top-left, 2 top-right,
/// 3 bottom-right for a plain rectangle; a text's quads keep the text engine's order (top-left, top-right,
/// bottom-right, bottom-left). Vertices can be read and changed by index and quads added, which is how
/// mesh modifiers (an underline, a placeholder for an inline picture) work. Clearing keeps the buffer.
/// </summary>
public sealed class QuadStream
{
    private UIVertex[] _vertices = new UIVertex[16];

    public int VertexCount { get; private set; }

    public int QuadCount => VertexCount / 4;

    /// <summary>The vertex at <paramref name="index"/>, by reference so it can be changed in place.</summary>
    public ref UIVertex this[int index]
    {
        get
        {
            if ((uint)index >= (uint)VertexCount)
                throw new ArgumentOutOfRangeException(nameof(index), $"Vertex {index} of {VertexCount}.");
            return ref _vertices[index];
        }
    }

    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public void Clear() => VertexCount = 0;

    public void AddQuad(in UIVertex v0, in UIVertex v1, in UIVertex v2, in UIVertex v3)
    {
        EnsureRoom(4);
        _vertices[VertexCount] = v0;
        _vertices[VertexCount + 1] = v1;
        _vertices[VertexCount + 2] = v2;
        _vertices[VertexCount + 3] = v3;
        VertexCount += 4;
    }

    /// <summary>Adds whole quads, four vertices each, in their given corner order (a built text's quads).</summary>
    public void AddQuads(ReadOnlySpan<UIVertex> vertices)
    {
        RequireWholeQuads(vertices.Length);
        EnsureRoom(vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(VertexCount));
        VertexCount += vertices.Length;
    }

    /// <summary>
    /// Adds <paramref name="vertexCount"/> vertices (whole quads, default values) at the end and returns every vertex
    /// of the stream, for a modifier that rearranges it (copies put before the originals).
    /// </summary>
    public Span<UIVertex> Grow(int vertexCount)
    {
        RequireWholeQuads(vertexCount);
        EnsureRoom(vertexCount);
        _vertices.AsSpan(VertexCount, vertexCount).Clear();
        VertexCount += vertexCount;
        return _vertices.AsSpan(0, VertexCount);
    }

    /// <summary>An axis-aligned quad of <paramref name="rect"/> showing the texture part <paramref name="uv"/>.</summary>
    public void AddRect(RectF rect, RectF uv, Color32 color) => AddQuad(
        new UIVertex(new Vector2(rect.X, rect.Y), new Vector2(uv.X, uv.Y), color),
        new UIVertex(new Vector2(rect.X, rect.YMax), new Vector2(uv.X, uv.YMax), color),
        new UIVertex(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.XMax, uv.YMax), color),
        new UIVertex(new Vector2(rect.XMax, rect.Y), new Vector2(uv.XMax, uv.Y), color));

    /// <summary>A triangle, stored as a quad whose last two corners coincide.</summary>
    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c) => AddQuad(a, b, c, c);

    private void EnsureRoom(int extra)
    {
        if (VertexCount + extra > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + extra));
    }

    private static void RequireWholeQuads(int vertexCount)
    {
        if (vertexCount < 0 || vertexCount % 4 != 0)
            throw new ArgumentException($"{vertexCount} vertices are not whole quads of four.", nameof(vertexCount));
    }
}
