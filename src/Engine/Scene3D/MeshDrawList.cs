using Engine.Graphics;

namespace Engine.Scene3D;

/// <summary>
/// The triangles one camera draws, three vertices each, in world space and already lit, grouped into batches by
/// texture and blend mode, opaque renderers first, then the see-through ones. Clearing keeps the buffers, so a list rebuilt
/// every frame allocates nothing once it has grown.
/// </summary>
public sealed class MeshDrawList
{
    private MeshVertex[] _vertices = new MeshVertex[1024];
    private readonly List<MeshBatch> _batches = new(16);

    public int VertexCount { get; private set; }

    public int TriangleCount => VertexCount / 3;

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public IReadOnlyList<MeshBatch> Batches => _batches;

    public void Clear()
    {
        VertexCount = 0;
        _batches.Clear();
    }

    /// <summary>Room for <paramref name="triangles"/> more triangles of one texture and blend mode; fill it with <see cref="Add"/>.</summary>
    public void Begin(Texture? texture, BlendMode blendMode, bool blended, int triangles)
    {
        var needed = VertexCount + triangles * 3;
        if (needed > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length * 2));
        var last = _batches.Count - 1;
        if (last >= 0 && _batches[last] is var batch && batch.Texture == texture && batch.BlendMode == blendMode && batch.Blended == blended)
            return;
        _batches.Add(new MeshBatch(texture, blendMode, blended, VertexCount, 0));
    }

    public void Add(in MeshVertex a, in MeshVertex b, in MeshVertex c)
    {
        var i = VertexCount;
        _vertices[i] = a;
        _vertices[i + 1] = b;
        _vertices[i + 2] = c;
        VertexCount += 3;
        var last = _batches.Count - 1;
        _batches[last] = _batches[last] with { VertexCount = _batches[last].VertexCount + 3 };
    }
}
