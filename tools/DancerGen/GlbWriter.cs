/*
 * Turns mesh parts and an optional bone list into one GLB file. Write first creates the joint
 * nodes and the skin, then a mesh and node per part, with AddPrimitive filling in geometry and
 * material, and saves last. AddPrimitive packs vertex lists through Accessor. A vertex's joint
 * numbers are positions in the bone list, so the joints have to be bound in that same order.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace DancerGen;

/// <summary>
/// Writes parts as a glTF 2.0 binary: the skeleton's bones as nodes (when there is one), each part a node whose
/// mesh has one primitive per material, skinned to every bone. Vertex data goes in through plain accessors.
/// </summary>
internal static class GlbWriter
{
    /// <param name="check">False writes data the glTF checks would refuse (the importer's fixture of unnormalised weights).</param>
    public static void Write(string file, IReadOnlyList<Bone>? bones, IReadOnlyList<Part> parts, bool check = true)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Scene");
        Node[] joints = [];
        Skin? skin = null;
        if (bones is not null)
        {
            // Parents have to come before their children in the list: a parent is looked up while
            // this array is being filled, and one not yet made would read as null and leave the
            // child at the scene's root.
            joints = new Node[bones.Count];
            for (var i = 0; i < joints.Length; i++)
            {
                var bone = bones[i];
                var parent = bone.Parent < 0 ? null : joints[bone.Parent];
                joints[i] = parent is null ? scene.CreateNode(bone.Name) : parent.CreateNode(bone.Name);
                // Heads are model positions, but a node's transform is relative to its parent.
                // Subtracting is enough because no bone turns or scales.
                var offset = bone.Parent < 0 ? bone.Head : bone.Head - bones[bone.Parent].Head;
                joints[i].LocalTransform = new AffineTransform(Vector3.One, Quaternion.Identity, offset);
            }

            skin = model.CreateSkin("Skin");
            // Bones carry no rotation in the bind pose, so each inverse bind matrix is a move back from the bone's head.
            skin.BindJoints(joints.Select((joint, i) => (joint, Matrix4x4.CreateTranslation(-bones[i].Head))).ToList());
        }

        foreach (var part in parts)
        {
            var mesh = model.CreateMesh(part.Name);
            foreach (var (builder, color, texture) in part.Primitives)
                AddPrimitive(model, mesh, builder, color, texture, skin is not null && !part.Rigid);
            var node = scene.CreateNode(part.Name);
            node.Mesh = mesh;
            // The same condition as for the joint and weight data above: a skinned node needs both
            // in its mesh.
            if (skin is not null && !part.Rigid)
                node.Skin = skin;
        }

        model.SaveGLB(file, new WriteSettings { Validation = check ? SharpGLTF.Validation.ValidationMode.Strict : SharpGLTF.Validation.ValidationMode.Skip });
    }

    private static void AddPrimitive(ModelRoot model, Mesh mesh, MeshBuilder builder, Vector4 color, byte[]? texture, bool skinned)
    {
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Accessor(model, builder.Positions, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accessor(model, builder.Normals, DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Accessor(model, builder.Uvs, DimensionType.VEC2));
        if (skinned)
        {
            // glTF allows only whole-number joint indices, so the floats of Skin4 are converted
            // here; weights stay floats.
            primitive.SetVertexAccessor("JOINTS_0", Accessor(model, builder.Skins.Select(s => s.Joints).ToList(), DimensionType.VEC4, EncodingType.UNSIGNED_SHORT));
            primitive.SetVertexAccessor("WEIGHTS_0", Accessor(model, builder.Skins.Select(s => s.Weights).ToList(), DimensionType.VEC4));
        }

        // Each index takes four bytes, so a mesh may pass 65,535 vertices.
        var indexData = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(builder.Indices.Select(i => (uint)i).ToList())).ToArray();
        var indices = model.CreateAccessor();
        indices.SetIndexData(model.UseBufferView(indexData), 0, builder.Indices.Count, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);

        var material = model.CreateMaterial(builder.Material);
        material.InitializePBRMetallicRoughness();
        // The channel exists only once the material is initialised as metallic-roughness, hence
        // the order.
        var baseColor = material.FindChannel("BaseColor")!.Value;
        baseColor.Color = color;
        // glTF's default mode ignores alpha, so without this a see-through colour would be drawn
        // solid.
        if (color.W < 1f)
            material.Alpha = AlphaMode.BLEND;
        if (texture is not null)
            baseColor.SetTexture(0, model.UseImage(new MemoryImage(texture)));
        primitive.Material = material;
    }

    /// <summary>
    /// Copies the values' memory as it stands, so T has to consist of just the floats that
    /// dimensions names: Vector3 for VEC3, for example.
    /// </summary>
    private static Accessor Accessor<T>(ModelRoot model, List<T> values, DimensionType dimensions, EncodingType encoding = EncodingType.FLOAT)
        where T : struct
    {
        var accessor = model.CreateAccessor();
        byte[] bytes;
        if (encoding == EncodingType.UNSIGNED_SHORT)
        {
            // Joint indices: four unsigned shorts per vertex.
            var floats = MemoryMarshal.Cast<T, float>(CollectionsMarshal.AsSpan(values));
            // Holds one entry per component, four for each Vector4, while the count passed at the
            // end is in vertices.
            var shorts = new ushort[floats.Length];
            for (var i = 0; i < floats.Length; i++)
                shorts[i] = (ushort)floats[i];
            bytes = MemoryMarshal.AsBytes(shorts.AsSpan()).ToArray();
        }
        else
        {
            bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(values)).ToArray();
        }

        accessor.SetVertexData(model.UseBufferView(bytes), 0, values.Count, new AttributeFormat(dimensions, encoding, false));
        return accessor;
    }
}
