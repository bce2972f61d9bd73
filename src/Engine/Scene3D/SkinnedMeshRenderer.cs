using System.Numerics;
using Engine.Core;

namespace Engine.Scene3D;

/// <summary>
/// A mesh whose vertices follow <see cref="Bones"/>, ordinary transforms that animators, tweens and spring bones
/// move like any object. Bone i goes with the mesh's bind pose i. The renderer's own transform is not used: the
/// bones place the mesh. Skinning runs on the CPU when the draw list is built.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer3D
{
    private Matrix4x4[] _skin = [];

    public Transform[] Bones { get; set; } = [];

    /// <summary>The top bone of the skeleton (informational; placement comes from every bone).</summary>
    public Transform? RootBone { get; set; }

    protected override void ComputeWorldVertices(Mesh mesh, Vector3[] positions, Vector3[] normals)
    {
        var weights = mesh.BoneWeights;
        var bindPoses = mesh.BindPoses;
        if (weights is null || bindPoses is null || Bones.Length < bindPoses.Length)
        {
            // Not skinnable (no weights, or bones missing): drawn rigidly at its own transform.
            TransformRigidly(mesh, Transform.LocalToWorld, positions, normals);
            return;
        }

        if (_skin.Length != bindPoses.Length)
            _skin = new Matrix4x4[bindPoses.Length];
        for (var b = 0; b < bindPoses.Length; b++)
            _skin[b] = bindPoses[b] * Bones[b].LocalToWorld;

        // Each bone's placement of the vertex, blended by weight: cheaper than blending matrices for the one or two
        // bones most vertices have.
        var source = mesh.Positions;
        var sourceNormals = mesh.Normals;
        for (var i = 0; i < source.Length; i++)
        {
            var w = weights[i];
            var p = source[i];
            var n = sourceNormals[i];
            var position = Vector3.Transform(p, _skin[w.Bone0]) * w.Weight0;
            var normal = Vector3.TransformNormal(n, _skin[w.Bone0]) * w.Weight0;
            if (w.Weight1 > 0f)
            {
                position += Vector3.Transform(p, _skin[w.Bone1]) * w.Weight1;
                normal += Vector3.TransformNormal(n, _skin[w.Bone1]) * w.Weight1;
            }

            if (w.Weight2 > 0f)
            {
                position += Vector3.Transform(p, _skin[w.Bone2]) * w.Weight2;
                normal += Vector3.TransformNormal(n, _skin[w.Bone2]) * w.Weight2;
            }

            if (w.Weight3 > 0f)
            {
                position += Vector3.Transform(p, _skin[w.Bone3]) * w.Weight3;
                normal += Vector3.TransformNormal(n, _skin[w.Bone3]) * w.Weight3;
            }

            positions[i] = position;
            normals[i] = normal;
        }
    }
}
