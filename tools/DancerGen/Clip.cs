/*
 * Collects keyframe tracks through chained Rotate and Move calls, which both end in Add, and turns
 * them into YAML text with ToYaml. Tracks are written in the order they were added, and two calls
 * for the same bone and property stay two tracks.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace DancerGen;

/// <summary>A looping clip of Euler-angle and position keys on bones, written in the engine's clip format.</summary>
internal sealed class Clip(string name, float length, bool loop = true)
{
    private readonly List<(string Path, string Property, List<(float Time, Vector3 Value)> Keys)> _tracks = [];

    public string Name { get; } = name;

    /// <summary>Keys of one bone's rotation (degrees, engine axes); the first key is repeated at the end of a loop.</summary>
    public Clip Rotate(string path, params (float Time, Vector3 Degrees)[] keys) => Add(path, "Transform.localEulerAngles", keys);

    public Clip Move(string path, params (float Time, Vector3 Position)[] keys) => Add(path, "Transform.localPosition", keys);

    public string ToYaml()
    {
        var text = new StringBuilder();
        text.AppendLine($"name: {Name}");
        text.AppendLine(Invariant($"length: {length}"));
        text.AppendLine($"loop: {(loop ? "true" : "false")}");
        text.AppendLine("tracks:");
        foreach (var (path, property, keys) in _tracks)
        {
            text.AppendLine(path.Length == 0 ? "  - property: " + property : $"  - path: {path}\n    property: {property}");
            text.AppendLine("    keys:");
            foreach (var (time, value) in keys)
                text.AppendLine(Invariant($"      - {{ time: {time}, value: [{value.X:0.####}, {value.Y:0.####}, {value.Z:0.####}] }}"));
        }

        return text.ToString();
    }

    private Clip Add(string path, string property, (float, Vector3)[] keys)
    {
        var list = keys.ToList();
        // With length 4 and a last key at 3, the first value is added again at 4; a last key
        // already at 4 stays the end. Keys must come in time order, and a looping clip needs at
        // least one.
        if (loop && list[^1].Item1 < length)
            list.Add((length, list[0].Item2));
        _tracks.Add((path, property, list));
        return this;
    }

    /// <summary>
    /// A culture with decimal commas would write 0.5 as 0,5 and break the value lists.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
