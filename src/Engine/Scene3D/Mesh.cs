using System.Numerics;

namespace Engine.Scene3D;

/// <summary>
/// A triangle mesh: one vertex per entry of <see cref="Positions"/> with its normal and texture coordinate
/// (v counted from the bottom of the texture, as the engine's pixel rows are), three indices per triangle.
/// A skinned mesh also has four bone weights per vertex and one bind pose per bone: the bone's world matrix
/// at binding, inverted, so that bind pose x bone's current world matrix moves a vertex with its bone.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': every vertex needs a position, a normal and a texture coordinate.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices are not whole triangles.");
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {index} is past its {positions.Length} vertices.");
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Four bones and weights per vertex; null for a rigid mesh.</summary>
    public BoneWeight4[]? BoneWeights { get; private set; }

    /// <summary>One inverse bind matrix per bone (row vectors, like every engine matrix).</summary>
    public Matrix4x4[]? BindPoses { get; private set; }

    /// <summary>Makes the mesh skinned. Weights are normalised so each vertex's add up to one.</summary>
    public void SetSkin(BoneWeight4[] weights, Matrix4x4[] bindPoses)
    {
        if (weights.Length != Positions.Length)
            throw new ArgumentException($"Mesh '{Name}': {weights.Length} bone weights for {Positions.Length} vertices.");
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = weights[i].Normalized();
            if (weights[i].MaxBone >= bindPoses.Length)
                throw new ArgumentException($"Mesh '{Name}': vertex {i} names bone {weights[i].MaxBone} of {bindPoses.Length}.");
        }

        BoneWeights = weights;
        BindPoses = bindPoses;
    }

    public override string ToString() => Name;
}
