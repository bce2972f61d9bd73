using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Templates;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using GltfMaterial = SharpGLTF.Schema2.Material;
using EngineMaterial = Engine.Graphics.Material;
using Texture = Engine.Graphics.Texture;

namespace Engine.Scene3D;

/// <summary>
/// Turns a glTF 2.0 binary into a template tree: a root object named after the file holding the default scene's
/// nodes, with their names and placement; each mesh primitive a <see cref="MeshRenderer"/> (or a
/// <see cref="SkinnedMeshRenderer"/> whose bones are the skin's joint objects) on its node, further primitives on
/// children named "node_1", "node_2"...; materials with their base colour, alpha mode and base colour texture.
/// Materials and meshes are shared by every copy of the template.
/// glTF is right-handed and the engine left-handed (+Z forward, +Y up, +X right): X is mirrored on the way in, so a
/// model facing +Z keeps its left hand on its left, and texture v is turned to count from the bottom.
/// </summary>
internal static class GltfModelReader
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static TemplateTree Read(string file, string rootName)
    {
        // Lenient: models from other tools often carry small faults (weights that do not add up to one), mended below.
        var model = ModelRoot.Load(file, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });
        var scene = model.DefaultScene ?? throw new InvalidDataException("the file has no scene");
        var nodes = new List<TemplateNode> { new() { Name = rootName, Parent = -1 } };
        var indexOfNode = new Dictionary<int, int>();
        var pending = new List<(Node Node, int Index)>();
        foreach (var child in scene.VisualChildren)
            AddNode(child, 0, nodes, indexOfNode, pending);

        var materials = new Dictionary<int, EngineMaterial>();
        var meshes = new Dictionary<(int Mesh, int Primitive), Mesh>();
        foreach (var (node, index) in pending)
        {
            var primitives = node.Mesh.Primitives;
            for (var p = 0; p < primitives.Count; p++)
            {
                var target = index;
                if (p > 0)
                {
                    nodes.Add(new TemplateNode { Name = $"{node.Name}_{p}", Parent = index });
                    target = nodes.Count - 1;
                }

                var key = (node.Mesh.LogicalIndex, p);
                if (!meshes.TryGetValue(key, out var mesh))
                    meshes[key] = mesh = ReadMesh(node.Mesh, primitives[p], node.Skin);
                var material = primitives[p].Material is { } m ? MaterialOf(m, materials) : null;
                nodes[target].Components.Add(RendererOf(node, mesh, material, indexOfNode));
            }
        }

        return new TemplateTree(nodes);
    }

    private static void AddNode(Node node, int parent, List<TemplateNode> nodes, Dictionary<int, int> indexOfNode, List<(Node, int)> pending)
    {
        var local = node.LocalTransform;
        var index = nodes.Count;
        nodes.Add(new TemplateNode
        {
            Name = string.IsNullOrEmpty(node.Name) ? $"Node{node.LogicalIndex}" : node.Name,
            Parent = parent,
            Position = MirrorPoint(local.Translation),
            Rotation = MirrorRotation(local.Rotation),
            Scale = local.Scale,
        });
        indexOfNode[node.LogicalIndex] = index;
        if (node.Mesh is not null)
            pending.Add((node, index));
        foreach (var child in node.VisualChildren)
            AddNode(child, index, nodes, indexOfNode, pending);
    }

    private static TemplateComponent RendererOf(Node node, Mesh mesh, EngineMaterial? material, Dictionary<int, int> indexOfNode)
    {
        var skin = node.Skin;
        var type = skin is null || mesh.BoneWeights is null ? typeof(MeshRenderer) : typeof(SkinnedMeshRenderer);
        var members = ComponentMemberSet.For(type);
        var fields = new List<FieldAssignment>
        {
            new(members.Find(nameof(Renderer3D.Mesh))!, new ConstantValue(mesh)),
            new(members.Find(nameof(Renderer3D.SharedMaterial))!, new ConstantValue(material)),
        };
        if (type == typeof(SkinnedMeshRenderer))
        {
            var bones = new ContentValue[skin!.JointsCount];
            for (var j = 0; j < bones.Length; j++)
                bones[j] = new ObjectReferenceValue(typeof(Transform), indexOfNode[skin.Joints[j].LogicalIndex]);
            fields.Add(new FieldAssignment(members.Find(nameof(SkinnedMeshRenderer.Bones))!, new CollectionValue(typeof(Transform[]), bones)));
            if (bones.Length > 0)
                fields.Add(new FieldAssignment(members.Find(nameof(SkinnedMeshRenderer.RootBone))!, bones[0]));
        }

        return new TemplateComponent(type, fields);
    }

    private static Mesh ReadMesh(GltfMesh source, MeshPrimitive primitive, Skin? skin)
    {
        var name = string.IsNullOrEmpty(source.Name) ? $"Mesh{source.LogicalIndex}" : source.Name;
        var positionAccessor = primitive.GetVertexAccessor("POSITION") ?? throw new InvalidDataException($"mesh '{name}' has no positions");
        var positions = positionAccessor.AsVector3Array().Select(MirrorPoint).ToArray();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(MirrorPoint).ToArray() ?? new Vector3[positions.Length];
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().Select(uv => new Vector2(uv.X, 1f - uv.Y)).ToArray() ?? new Vector2[positions.Length];
        var indices = new List<int>();
        // Mirroring turns every triangle inside out; swapping two corners turns it back.
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
            indices.AddRange([a, c, b]);
        var mesh = new Mesh(name, positions, normals, uvs, [.. indices]);

        var joints = primitive.GetVertexAccessor("JOINTS_0");
        var weights = primitive.GetVertexAccessor("WEIGHTS_0");
        if (skin is not null && joints is not null && weights is not null)
        {
            var j = joints.AsVector4Array();
            var w = weights.AsVector4Array();
            var boneWeights = new BoneWeight4[positions.Length];
            for (var i = 0; i < boneWeights.Length; i++)
                boneWeights[i] = new BoneWeight4((int)j[i].X, (int)j[i].Y, (int)j[i].Z, (int)j[i].W, w[i].X, w[i].Y, w[i].Z, w[i].W);
            var bindPoses = new Matrix4x4[skin.JointsCount];
            for (var b = 0; b < bindPoses.Length; b++)
                bindPoses[b] = Mirror * skin.InverseBindMatrices[b] * Mirror;
            mesh.SetSkin(boneWeights, bindPoses);
        }

        return mesh;
    }

    private static EngineMaterial MaterialOf(GltfMaterial source, Dictionary<int, EngineMaterial> made)
    {
        if (made.TryGetValue(source.LogicalIndex, out var existing))
            return existing;
        var material = new EngineMaterial(MaterialKind.Tinted, source.Name ?? $"Material{source.LogicalIndex}");
        var baseColor = source.FindChannel("BaseColor");
        if (baseColor is { } channel)
        {
            var factor = channel.Color;
            material.Color = new Color(factor.X, factor.Y, factor.Z, factor.W);
            if (channel.Texture?.PrimaryImage?.Content is { IsValid: true } image)
            {
                var texture = new Texture(1, 1, source.Name ?? "");
                var decoded = texture.LoadImage(image.Content.ToArray());
                if (!decoded.Succeeded)
                    throw new InvalidDataException($"the texture of material '{source.Name}' does not decode: {decoded.Error}");
                material.MainTexture = texture;
            }
        }

        if (source.Alpha == AlphaMode.BLEND)
            material.BlendMode = BlendMode.Alpha;
        made[source.LogicalIndex] = material;
        return material;
    }

    private static Vector3 MirrorPoint(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Quaternion MirrorRotation(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);
}
