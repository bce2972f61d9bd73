using System.Numerics;

namespace Game.DressUp;

/// <summary>
/// Reads the position cells of the wardrobe tables: ":" between poses, "|" between slots (or effects), "," between
/// x, y and z. A cell with one pose entry serves every pose. A position is the slot image's local position (its
/// pivot, y up) under "CharacterRoot".
/// </summary>
public static class SlotPlacement
{
    /// <summary>Element <paramref name="slot"/> of the entry for pose <paramref name="poseIndex"/>; zero when the cell lacks it.</summary>
    public static Vector3 Position(string cell, int poseIndex, int slot)
    {
        var poses = CharacterTables.SplitList(cell, ':');
        if (poses.Length == 0)
            return Vector3.Zero;
        var entry = poses.Length > 1 && poseIndex < poses.Length ? poses[poseIndex] : poses[0];
        return Parse(entry, slot);
    }

    /// <summary>Element <paramref name="slot"/> of a "|"-list of positions (a pose's own cell); zero when it lacks it.</summary>
    public static Vector3 Parse(string entry, int slot)
    {
        var elements = CharacterTables.SplitList(entry, '|');
        if (slot >= elements.Length)
            return Vector3.Zero;
        var xyz = CharacterTables.SplitList(elements[slot], ',');
        var v = Vector3.Zero;
        for (var i = 0; i < xyz.Length && i < 3; i++)
            v[i] = CharacterTables.FloatValue(xyz[i]);
        return v;
    }
}
