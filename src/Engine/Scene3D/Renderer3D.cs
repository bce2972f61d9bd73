using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Scene3D;

/// <summary>
/// A mesh drawn by every perspective or orthographic camera that sees its object's layer. Its
/// <see cref="SharedMaterial"/> may be shared with other renderers; reading <see cref="Material"/> gives this
/// renderer its own copy first, so changing it changes this renderer alone. Lighting is one soft key light from
/// the upper front (+Z) left over a high ambient, worked out per vertex when the draw list is built.
/// </summary>
public abstract class Renderer3D : Behaviour
{
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(0.35f, 0.8f, 0.6f));
    private const float Ambient = 0.62f;

    private Material? _shared;
    private bool _ownsMaterial;
    private Vector3[] _worldPositions = [];
    private Vector3[] _worldNormals = [];
    private Color32[] _litColors = [];

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: a copy of the shared one, made on first read. Read-only, so templates and
    /// clones copy <see cref="SharedMaterial"/> alone and a clone makes its own copy when it is first changed.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared is null ? new Material(MaterialKind.Tinted, GameObject.Name) : new Material(_shared);
                _ownsMaterial = true;
            }

            return _shared!;
        }
    }

    /// <summary>
    /// Whether this renderer's triangles are see-through (additive, or a colour with alpha below one): they are
    /// drawn after the opaque ones and write no depth.
    /// </summary>
    internal bool IsBlended => _shared is { } material && (material.BlendMode != BlendMode.Alpha || material.Color.A < 1f);

    /// <summary>Fills <paramref name="positions"/> and <paramref name="normals"/> (mesh-sized) with the world-space vertices.</summary>
    protected abstract void ComputeWorldVertices(Mesh mesh, Vector3[] positions, Vector3[] normals);

    /// <summary>Adds this renderer's triangles, moved into world space and lit, to <paramref name="list"/>.</summary>
    internal void AppendTriangles(MeshDrawList list)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.TriangleCount == 0)
            return;
        if (_worldPositions.Length != mesh.VertexCount)
        {
            _worldPositions = new Vector3[mesh.VertexCount];
            _worldNormals = new Vector3[mesh.VertexCount];
            _litColors = new Color32[mesh.VertexCount];
        }

        ComputeWorldVertices(mesh, _worldPositions, _worldNormals);
        var material = _shared;
        var color = material?.Color ?? Color.White;
        for (var i = 0; i < _litColors.Length; i++)
            _litColors[i] = Shade(color, _worldNormals[i]);
        list.Begin(material?.MainTexture, material?.BlendMode ?? BlendMode.Alpha, IsBlended, mesh.TriangleCount);
        var indices = mesh.Indices;
        var uvs = mesh.Uvs;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            list.Add(
                new MeshVertex(_worldPositions[a], uvs[a], _litColors[a]),
                new MeshVertex(_worldPositions[b], uvs[b], _litColors[b]),
                new MeshVertex(_worldPositions[c], uvs[c], _litColors[c]));
        }
    }

    /// <summary>Moves a mesh's vertices by one matrix.</summary>
    protected static void TransformRigidly(Mesh mesh, in Matrix4x4 world, Vector3[] positions, Vector3[] normals)
    {
        var source = mesh.Positions;
        var sourceNormals = mesh.Normals;
        for (var i = 0; i < source.Length; i++)
        {
            positions[i] = Vector3.Transform(source[i], world);
            normals[i] = Vector3.TransformNormal(sourceNormals[i], world);
        }
    }

    private static Color32 Shade(Color color, Vector3 normal)
    {
        var facing = MathF.Max(0f, Vector3.Dot(SafeVectors.Normalize(normal), KeyLight));
        var light = Ambient + (1f - Ambient) * facing;
        return new Color(MathF.Min(1f, color.R * light), MathF.Min(1f, color.G * light), MathF.Min(1f, color.B * light), color.A).ToColor32();
    }

    protected internal override void OnEnable() => Host.Graphics.AddMeshRenderer(this);

    protected internal override void OnDisable() => Host.Graphics.RemoveMeshRenderer(this);
}
