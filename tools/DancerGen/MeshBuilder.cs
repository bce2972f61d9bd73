using System.Numerics;

namespace DancerGen;

/// <summary>Up to four bones of one vertex.</summary>
internal readonly record struct Skin4(Vector4 Joints, Vector4 Weights)
{
    public static Skin4 One(int bone) => new(new Vector4(bone, 0, 0, 0), new Vector4(1, 0, 0, 0));
}

/// <summary>
/// Collects the vertices and triangles of one primitive. Shapes are written in glTF space (right-handed, +Y up,
/// the model facing +Z); each vertex asks <see cref="SkinOf"/> for its bones.
/// </summary>
internal sealed class MeshBuilder(string material)
{
    public string Material { get; } = material;

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<Skin4> Skins { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>The bones of a vertex at a point; the default is bone 0 alone.</summary>
    public Func<Vector3, Skin4> SkinOf { get; set; } = _ => Skin4.One(0);

    /// <summary>Texture v runs with height over this span (0 at the feet, 1 at the top of the head).</summary>
    public float UvHeight { get; set; } = 1f;

    /// <summary>Texture coordinates of a vertex (glTF: v from the top); null wraps around by the normal's angle and runs v with height.</summary>
    public Func<Vector3, Vector2>? UvOf { get; set; }

    public int Vertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        var angle = MathF.Atan2(normal.X, normal.Z);
        Uvs.Add(UvOf?.Invoke(position) ?? new Vector2(angle / (2f * MathF.PI) + 0.5f, 1f - Math.Clamp(position.Y / UvHeight, 0f, 1f)));
        Skins.Add(SkinOf(position));
        return Positions.Count - 1;
    }

    /// <summary>An ellipsoid turned by <paramref name="rotation"/>; <paramref name="shape"/> may move each unit-sphere point first.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int around = 16, int rings = 10, Quaternion? rotation = null, Func<Vector3, Vector3>? shape = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var first = Positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var a = 0; a <= around; a++)
            {
                var theta = 2f * MathF.PI * a / around;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                var local = shape?.Invoke(unit) ?? unit;
                var position = centre + Vector3.Transform(local * radii, turn);
                var normal = Vector3.Transform(local / radii, turn);
                Vertex(position, normal);
            }
        }

        Grid(first, around, rings);
    }

    /// <summary>
    /// A tube through rings, each a centre with a radius across (x) and deep (z); the caller closes an end with a
    /// ring of radius zero. <paramref name="wave"/> scales the radius by angle and ring (scallops, pleats).
    /// </summary>
    public void Tube(IReadOnlyList<(Vector3 Centre, float RadiusX, float RadiusZ)> rings, int around = 12, Func<float, int, float>? wave = null)
    {
        var first = Positions.Count;
        for (var r = 0; r < rings.Count; r++)
        {
            var (centre, rx, rz) = rings[r];
            var next = rings[Math.Min(r + 1, rings.Count - 1)].Centre;
            var previous = rings[Math.Max(r - 1, 0)].Centre;
            var axis = next - previous == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(next - previous);
            // x across the body and z towards the front for upright tubes; along the legs of a foot, y up.
            var reference = MathF.Abs(axis.Z) > 0.8f ? Vector3.UnitY : Vector3.UnitZ;
            var side = Vector3.Normalize(Vector3.Cross(axis, reference));
            var depth = Vector3.Cross(side, axis);
            for (var a = 0; a <= around; a++)
            {
                var theta = 2f * MathF.PI * a / around;
                var scale = wave?.Invoke(theta, r) ?? 1f;
                var offset = side * (MathF.Sin(theta) * rx * scale) + depth * (MathF.Cos(theta) * rz * scale);
                var normal = side * (MathF.Sin(theta) / MathF.Max(rx, 1e-4f)) + depth * (MathF.Cos(theta) / MathF.Max(rz, 1e-4f));
                Vertex(centre + offset, normal);
            }
        }

        Grid(first, around, rings.Count - 1);
    }

    private void Grid(int first, int around, int rows)
    {
        var stride = around + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var a = 0; a < around; a++)
            {
                var i0 = first + r * stride + a;
                var i1 = i0 + 1;
                var i2 = i0 + stride;
                var i3 = i2 + 1;
                Indices.AddRange([i0, i2, i1, i1, i2, i3]);
            }
        }
    }
}
