namespace Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum TrackInterpolation
{
    Linear = 0,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant = 1,
}

/// <summary>
/// The keys of one member of one component on a descendant: <see cref="Path"/> names the descendant from the
/// animator's object ("" for the object itself), <see cref="Property"/> the component type, member and an
/// optional channel ("Transform.localPosition", "Image.color.a", "GameObject.active"). Each key holds
/// <see cref="Width"/> numbers, or one resource path for members that hold an object (a sprite).
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, string property, TrackInterpolation interpolation, float[] times, float[] values, int width, string[]? references = null)
    {
        if (times.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(times));
        var dot = property.IndexOf('.');
        if (dot <= 0 || dot == property.Length - 1)
            throw new ArgumentException($"Property '{property}' must be 'Component.member'.", nameof(property));
        Path = path;
        Property = property;
        ComponentName = property[..dot];
        MemberPath = property[(dot + 1)..];
        Interpolation = references is null ? interpolation : TrackInterpolation.Constant;
        Times = times;
        Values = values;
        Width = width;
        References = references;
    }

    public string Path { get; }

    public string Property { get; }

    public string ComponentName { get; }

    /// <summary>The member and optional channel, as written after the component name ("color.a").</summary>
    public string MemberPath { get; }

    public TrackInterpolation Interpolation { get; }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    /// <summary><see cref="Width"/> numbers per key, key after key.</summary>
    public float[] Values { get; }

    public int Width { get; }

    /// <summary>Resource paths per key for object members; null for numeric tracks.</summary>
    public string[]? References { get; }

    /// <summary>Writes the value at <paramref name="seconds"/> into <paramref name="into"/> (length <see cref="Width"/>).</summary>
    public void Sample(float seconds, Span<float> into)
    {
        var key = KeyAt(seconds);
        var next = Math.Min(key + 1, Times.Length - 1);
        var span = Times[next] - Times[key];
        var t = next == key || Interpolation == TrackInterpolation.Constant || span <= 0f
            ? 0f
            : Math.Clamp((seconds - Times[key]) / span, 0f, 1f);
        for (var i = 0; i < Width; i++)
        {
            var a = Values[key * Width + i];
            into[i] = a + (Values[next * Width + i] - a) * t;
        }
    }

    /// <summary>The index of the key in force at <paramref name="seconds"/>: the last key at or before it, else the first.</summary>
    public int KeyAt(float seconds)
    {
        var index = Array.BinarySearch(Times, seconds);
        return index >= 0 ? index : Math.Max(0, ~index - 1);
    }
}
