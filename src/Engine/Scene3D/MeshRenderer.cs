using System.Numerics;

namespace Engine.Scene3D;

/// <summary>A rigid mesh placed by its object's transform.</summary>
public sealed class MeshRenderer : Renderer3D
{
    protected override void ComputeWorldVertices(Mesh mesh, Vector3[] positions, Vector3[] normals) =>
        TransformRigidly(mesh, Transform.LocalToWorld, positions, normals);
}
