namespace Engine.Scene3D;

/// <summary>Up to four bones that move one vertex, with their weights.</summary>
public readonly record struct BoneWeight4(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3)
{
    public float Sum => Weight0 + Weight1 + Weight2 + Weight3;

    /// <summary>The highest bone index that carries weight.</summary>
    public int MaxBone => Math.Max(Math.Max(Weight0 > 0f ? Bone0 : 0, Weight1 > 0f ? Bone1 : 0), Math.Max(Weight2 > 0f ? Bone2 : 0, Weight3 > 0f ? Bone3 : 0));

    /// <summary>The weights scaled to add up to one; a vertex with no weight at all follows its first bone.</summary>
    public BoneWeight4 Normalized()
    {
        var sum = Sum;
        if (!(sum > 1e-6f) || !float.IsFinite(sum))
            return this with { Weight0 = 1f, Weight1 = 0f, Weight2 = 0f, Weight3 = 0f };
        return this with { Weight0 = Weight0 / sum, Weight1 = Weight1 / sum, Weight2 = Weight2 / sum, Weight3 = Weight3 / sum };
    }
}
