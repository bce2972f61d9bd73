namespace Engine.Graphics;

/// <summary>
/// Quads in painter's order (later quads above earlier ones), grouped into batches. A quad that shares the texture,
/// material and clip of the batch before it joins that batch, so a canvas of sprites from one atlas becomes a few
/// batches. Clearing keeps the buffers, so a list rebuilt every frame allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[256];
    private readonly List<DrawBatch> _batches = new(32);

    public int VertexCount { get; private set; }

    public int QuadCount => VertexCount / 4;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public void Clear()
    {
        VertexCount = 0;
        _batches.Clear();
    }

    public void AddQuad(Texture? texture, Material material, RectF? clip, in DrawVertex v0, in DrawVertex v1, in DrawVertex v2, in DrawVertex v3)
    {
        EnsureCapacity(VertexCount + 4);
        var i = VertexCount;
        _vertices[i] = v0;
        _vertices[i + 1] = v1;
        _vertices[i + 2] = v2;
        _vertices[i + 3] = v3;
        VertexCount += 4;
        var last = _batches.Count - 1;
        if (last >= 0)
        {
            var batch = _batches[last];
            if (batch.Texture == texture && batch.Material == material && batch.Clip == clip)
            {
                _batches[last] = batch with { QuadCount = batch.QuadCount + 1 };
                return;
            }
        }

        _batches.Add(new DrawBatch(texture, material, clip, i, 1));
    }

    /// <summary>Appends every batch of <paramref name="other"/> (used by recorders that keep a frame's lists).</summary>
    public void AddRange(DrawList other)
    {
        var offset = VertexCount;
        EnsureCapacity(VertexCount + other.VertexCount);
        other.Vertices.CopyTo(_vertices.AsSpan(offset));
        VertexCount += other.VertexCount;
        for (var b = 0; b < other._batches.Count; b++)
        {
            var batch = other._batches[b];
            var last = _batches.Count - 1;
            if (last >= 0 && _batches[last] is var previous && previous.Texture == batch.Texture && previous.Material == batch.Material &&
                previous.Clip == batch.Clip && previous.FirstVertex + previous.VertexCount == batch.FirstVertex + offset)
                _batches[last] = previous with { QuadCount = previous.QuadCount + batch.QuadCount };
            else
                _batches.Add(batch with { FirstVertex = batch.FirstVertex + offset });
        }
    }

    private void EnsureCapacity(int count)
    {
        if (count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(count, _vertices.Length * 2));
    }
}
