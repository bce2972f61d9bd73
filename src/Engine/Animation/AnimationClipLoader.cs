using System.Globalization;
using Engine.Graphics;
using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// Loads ".clip.yaml" files:
/// <code>
/// name: Panel_Enter
/// length: 0.5
/// loop: false
/// tracks:
///   - path: Frame                       # descendant of the animator's object; omit for the object itself
///     property: Transform.localPosition # Component.member[.channel]
///     interpolation: linear             # or constant
///     keys:
///       - { time: 0, value: [0, -200, 0] }
///       - { time: 0.5, value: [0, 0, 0] }
///   - path: Frame/Bg
///     property: Image.color.a
///     keys: [{ time: 0, value: 0 }, { time: 0.3, value: 1 }]
/// events:
///   - { time: 0.5, function: OnEntered }
///   - { time: 0.5, function: OnStage, int: 2 }
/// </code>
/// A key's value is a number, a list of numbers, true/false, a "#RRGGBB[AA]" colour or, for object
/// members such as sprites, a resource path.
/// </summary>
public sealed class AnimationClipLoader : IResourceLoader
{
    public Type ResourceType => typeof(AnimationClip);

    public IReadOnlyList<string> Extensions { get; } = [".clip.yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var doc = AnimationYaml.Read<ClipDocument>(file);
        var name = string.IsNullOrEmpty(doc.Name) ? Path.GetFileName(path) : doc.Name;
        var tracks = doc.Tracks.Select(t => BuildTrack(file, t)).ToList();
        var events = doc.Events.Select(e => BuildEvent(file, e)).ToList();
        return new AnimationClip(name, doc.Length, doc.Loop, tracks, events);
    }

    private static AnimationTrack BuildTrack(string file, TrackDocument doc)
    {
        var dot = doc.Property.IndexOf('.');
        if (dot <= 0 || dot == doc.Property.Length - 1)
            throw new InvalidDataException($"{file}: track '{doc.Path}' property '{doc.Property}' must be 'Component.member'.");
        if (doc.Keys.Count == 0)
            throw new InvalidDataException($"{file}: track '{doc.Path}' {doc.Property} has no keys.");
        var keys = doc.Keys.OrderBy(static k => k.Time).ToList();
        var times = keys.Select(static k => k.Time).ToArray();
        var parsed = keys.Select(k => ParseValue(file, doc, k.Value)).ToList();
        if (parsed.Any(static p => p.Reference is not null))
        {
            if (parsed.Any(static p => p.Reference is null))
                throw new InvalidDataException($"{file}: track '{doc.Path}' {doc.Property} mixes resource paths and numbers.");
            return new AnimationTrack(doc.Path, doc.Property, TrackInterpolation.Constant, times, [], 0, [.. parsed.Select(static p => p.Reference!)]);
        }

        var width = parsed[0].Numbers!.Length;
        if (parsed.Any(p => p.Numbers!.Length != width))
            throw new InvalidDataException($"{file}: the keys of track '{doc.Path}' {doc.Property} have different sizes.");
        var interpolation = doc.Interpolation switch
        {
            "linear" => TrackInterpolation.Linear,
            "constant" => TrackInterpolation.Constant,
            _ => throw new InvalidDataException($"{file}: track '{doc.Path}' {doc.Property}: unknown interpolation '{doc.Interpolation}'."),
        };
        return new AnimationTrack(doc.Path, doc.Property, interpolation, times, [.. parsed.SelectMany(static p => p.Numbers!)], width);
    }

    private static (float[]? Numbers, string? Reference) ParseValue(string file, TrackDocument track, object? value)
    {
        switch (value)
        {
            case List<object> list:
                return (list.Select(v => ParseNumber(file, track, v)).ToArray(), null);
            case string text when text is "true" or "false":
                return ([text == "true" ? 1f : 0f], null);
            case string text when text.StartsWith('#') && Color.TryParseHex(text, out var color):
                return ([color.R, color.G, color.B, color.A], null);
            case string text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                return ([number], null);
            case string text when text.Length > 0:
                return (null, text);
            default:
                throw new InvalidDataException($"{file}: track '{track.Path}' {track.Property} has a key without a value.");
        }
    }

    private static float ParseNumber(string file, TrackDocument track, object? value) =>
        value is string text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"{file}: track '{track.Path}' {track.Property}: '{value}' is not a number.");

    private static AnimationEvent BuildEvent(string file, EventDocument doc)
    {
        if (string.IsNullOrEmpty(doc.Function))
            throw new InvalidDataException($"{file}: an event at {doc.Time} s names no function.");
        var given = (doc.Int is null ? 0 : 1) + (doc.Float is null ? 0 : 1) + (doc.String is null ? 0 : 1);
        if (given > 1)
            throw new InvalidDataException($"{file}: event '{doc.Function}' has more than one argument.");
        object? argument = doc.Int is { } i ? i : doc.Float is { } f ? f : doc.String;
        return new AnimationEvent(doc.Time, doc.Function, argument);
    }

    private sealed class ClipDocument
    {
        public string Name { get; set; } = "";

        public float Length { get; set; }

        public bool Loop { get; set; }

        public List<TrackDocument> Tracks { get; set; } = [];

        public List<EventDocument> Events { get; set; } = [];
    }

    private sealed class TrackDocument
    {
        public string Path { get; set; } = "";

        public string Property { get; set; } = "";

        public string Interpolation { get; set; } = "linear";

        public List<KeyDocument> Keys { get; set; } = [];
    }

    private sealed class KeyDocument
    {
        public float Time { get; set; }

        public object? Value { get; set; }
    }

    private sealed class EventDocument
    {
        public float Time { get; set; }

        public string Function { get; set; } = "";

        public int? Int { get; set; }

        public float? Float { get; set; }

        public string? String { get; set; }
    }
}
