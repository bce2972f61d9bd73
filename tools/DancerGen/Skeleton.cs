using System.Numerics;

namespace DancerGen;

/// <summary>One bone: its name, its parent (-1 for the top bone) and where it sits in the bind pose (glTF space).</summary>
internal sealed record Bone(string Name, int Parent, Vector3 Head)
{
    /// <summary>Where the bone's segment ends: its first child's head, or a point set for end bones.</summary>
    public Vector3 Tail { get; set; } = Head;
}

/// <summary>
/// The dancer's skeleton, named as the dance screens look bones up ("Bip001", "Bip001 Head", "Bip001 L Hand"...),
/// with the hair and skirt chains that carry spring bones. Bones have no bind rotation: clips turn them from rest.
/// Her left is +X in glTF space (she faces +Z).
/// </summary>
internal sealed class Skeleton
{
    private readonly List<Bone> _bones = [];

    public Skeleton()
    {
        var root = Add("Bip001", -1, new(0, 0.44f, 0));
        var pelvis = Add("Bip001 Pelvis", root, new(0, 0.44f, 0));
        var spine = Add("Bip001 Spine", pelvis, new(0, 0.50f, 0));
        var chest = Add("Bip001 Spine1", spine, new(0, 0.575f, 0));
        var neck = Add("Bip001 Neck", chest, new(0, 0.645f, 0));
        var head = Add("Bip001 Head", neck, new(0, 0.69f, 0));
        HeadCentre = new Vector3(0, 0.83f, 0);
        this[head].Tail = new Vector3(0, 0.97f, 0);
        foreach (var (side, x) in new[] { ("L", 1f), ("R", -1f) })
        {
            var clavicle = Add($"Bip001 {side} Clavicle", chest, new(0.03f * x, 0.625f, 0));
            var upper = Add($"Bip001 {side} UpperArm", clavicle, new(0.095f * x, 0.622f, 0));
            var fore = Add($"Bip001 {side} Forearm", upper, new(0.14f * x, 0.49f, 0));
            var hand = Add($"Bip001 {side} Hand", fore, new(0.18f * x, 0.37f, 0.01f));
            this[hand].Tail = new Vector3(0.195f * x, 0.32f, 0.012f);
            var thigh = Add($"Bip001 {side} Thigh", pelvis, new(0.052f * x, 0.42f, 0));
            var calf = Add($"Bip001 {side} Calf", thigh, new(0.058f * x, 0.235f, 0));
            var foot = Add($"Bip001 {side} Foot", calf, new(0.062f * x, 0.055f, 0));
            this[foot].Tail = new Vector3(0.062f * x, 0.02f, 0.07f);
            // A twin tail hanging from each side of the head.
            AddChain($"Hair_{side}", head, [new(0.125f * x, 0.9f, -0.03f), new(0.18f * x, 0.79f, -0.05f), new(0.2f * x, 0.66f, -0.05f), new(0.19f * x, 0.53f, -0.04f)]);
        }

        // Spheres the springs stay out of: the head for the hair, the thighs for the skirt.
        Add("HeadCollider", head, HeadCentre);
        Add("Bip001 L Thigh Collider", IndexOf("Bip001 L Thigh"), new(0.055f, 0.34f, 0));
        Add("Bip001 R Thigh Collider", IndexOf("Bip001 R Thigh"), new(-0.055f, 0.34f, 0));
        AddChain("Hair_B", head, [new(0, 0.8f, -0.125f), new(0, 0.7f, -0.15f), new(0, 0.62f, -0.14f)]);
        foreach (var (name, direction) in new[] { ("F", Vector3.UnitZ), ("B", -Vector3.UnitZ), ("L", Vector3.UnitX), ("R", -Vector3.UnitX) })
            AddChain($"Skirt_{name}", pelvis, [new Vector3(0, 0.47f, 0) + direction * 0.08f, new Vector3(0, 0.31f, 0) + direction * 0.16f]);

        for (var i = 0; i < _bones.Count; i++)
        {
            var child = _bones.FindIndex(b => b.Parent == i && !b.Name.StartsWith("Hair") && !b.Name.StartsWith("Skirt") && !b.Name.Contains("Clavicle") && !b.Name.Contains("Thigh") && !b.Name.Contains("Collider"));
            if (child >= 0 && _bones[i].Tail == _bones[i].Head)
                _bones[i].Tail = _bones[child].Head;
        }
    }

    public IReadOnlyList<Bone> Bones => _bones;

    public Bone this[int index] => _bones[index];

    /// <summary>The centre of the head sphere, where the hair collider sits.</summary>
    public Vector3 HeadCentre { get; }

    /// <summary>Each spring chain: the bones that swing, in order from the root, and the tip each aims at.</summary>
    public List<(string Bone, string Tip)> SpringLinks { get; } = [];

    public int IndexOf(string name) => _bones.FindIndex(b => b.Name == name) is var i and >= 0 ? i : throw new ArgumentException(name);

    /// <summary>The object path of a bone from the model's root ("Bip001/Bip001 Pelvis/...").</summary>
    public string PathOf(int index)
    {
        var parts = new List<string>();
        for (var i = index; i >= 0; i = _bones[i].Parent)
            parts.Insert(0, _bones[i].Name);
        return string.Join('/', parts);
    }

    public string PathOf(string name) => PathOf(IndexOf(name));

    /// <summary>
    /// Bones of a point for a shape that bends with <paramref name="candidates"/>: the two nearest bone segments,
    /// weighted by inverse distance so joints bend smoothly.
    /// </summary>
    public Func<Vector3, Skin4> Near(params string[] candidates)
    {
        var indices = candidates.Select(IndexOf).ToArray();
        return point =>
        {
            var best = indices
                .Select(i => (Index: i, Weight: 1f / MathF.Pow(DistanceToSegment(point, _bones[i].Head, _bones[i].Tail) + 0.01f, 4f)))
                .OrderByDescending(b => b.Weight)
                .Take(2)
                .ToArray();
            var sum = best.Sum(b => b.Weight);
            return best.Length == 1
                ? Skin4.One(best[0].Index)
                : new Skin4(new Vector4(best[0].Index, best[1].Index, 0, 0), new Vector4(best[0].Weight / sum, best[1].Weight / sum, 0, 0));
        };
    }

    private int Add(string name, int parent, Vector3 head)
    {
        _bones.Add(new Bone(name, parent, head));
        return _bones.Count - 1;
    }

    private void AddChain(string name, int parent, Vector3[] points)
    {
        var previous = parent;
        for (var i = 0; i < points.Length; i++)
        {
            var last = i == points.Length - 1;
            var bone = Add(last ? $"{name}_End" : $"{name}_{i + 1}", previous, points[i]);
            if (!last)
            {
                _bones[bone].Tail = points[i + 1];
                SpringLinks.Add(($"{name}_{i + 1}", i + 1 == points.Length - 1 ? $"{name}_End" : $"{name}_{i + 2}"));
            }

            previous = bone;
        }
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
