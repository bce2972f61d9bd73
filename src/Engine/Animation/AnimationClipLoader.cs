/*
 * Turns a clip file into an AnimationClip in two stages: ContentReader maps YAML onto the private
 * document classes, then the Build methods check those and convert them. Tracks, keys and events
 * stay raw YAML nodes until their own turn, so each error can point at the node that caused it. A
 * track ends up holding either numbers or resource paths, never both, and ParseValue decides which
 * from the form of each key's value. The first problem found throws, so no partial clip is
 * returned.
 */
using System.Globalization;
using Engine.Resources;
using Engine.Templates;
using YamlDotNet.RepresentationModel;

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
/// members such as sprites, a resource path. Reading is strict (see <see cref="ContentReader"/>): every error names
/// the file, line and column.
/// </summary>
public sealed class AnimationClipLoader : IResourceLoader
{
    public Type ResourceType => typeof(AnimationClip);

    public IReadOnlyList<string> Extensions { get; } = [".clip.yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var reader = ContentReader.For(file, registry);
        var doc = reader.Read<ClipDocument>(reader.LoadDocument(file), "a clip");
        // Without a name, the clip takes the last segment of the resource path.
        var name = string.IsNullOrEmpty(doc.Name) ? Path.GetFileName(path) : doc.Name;
        var tracks = doc.Tracks.ConvertAll(t => BuildTrack(reader, t));
        var events = doc.Events.ConvertAll(e => BuildEvent(reader, e));
        // The constructor raises a negative length to 0 and sorts the events by time, so neither
        // is done here.
        return new AnimationClip(name, doc.Length, doc.Loop, tracks, events);
    }

    private static AnimationTrack BuildTrack(ContentReader reader, YamlNode node)
    {
        var doc = reader.Read<TrackDocument>(node, "a track");
        // No path, or "", is the animator's own object.
        var path = doc.Path is null || ContentReader.IsNull(doc.Path) || reader.ScalarText(doc.Path, "an object path") == ""
            ? ""
            : reader.ReadObjectPath(doc.Path, "a track's path");
        var what = $"track '{path}' {doc.Property}";
        var dot = doc.Property.IndexOf('.');
        // Only the first dot is checked: it must exist and have text on both sides.
        // "Image.color.a" passes with dot = 5, while "Image", ".color" and "Image." fail. Any
        // channel stays in the property string.
        if (dot <= 0 || dot == doc.Property.Length - 1)
            throw reader.Error(node, $"{what}: the property must be 'Component.member'");
        if (doc.Keys.Count == 0)
            throw reader.Error(node, $"{what} has no keys");
        // Keys may be written in any order. The sort is stable, so keys with equal times keep
        // their file order. Each key carries its node along for error messages.
        var keys = doc.Keys.Select(k => (Node: k, Key: reader.Read<KeyDocument>(k, "a key"))).OrderBy(static k => k.Key.Time).ToList();
        // Times and parsed values both come from the sorted list, so index i means the same key in
        // each; sort before splitting them.
        var times = keys.Select(static k => k.Key.Time).ToArray();
        var parsed = keys.ConvertAll(k => ParseValue(reader, what, k.Node, k.Key.Value));
        // One resource path makes this a reference track, and then all keys must be paths, since a
        // path cannot be blended with a number.
        if (parsed.Any(static p => p.Reference is not null))
        {
            if (parsed.Any(static p => p.Reference is null))
                throw reader.Error(node, $"{what} mixes resource paths and numbers");
            // References are always constant, whatever the file's interpolation says, as that is
            // only read further down. The number array is empty and the width 0.
            return new AnimationTrack(path, doc.Property, TrackInterpolation.Constant, times, [], 0, [.. parsed.Select(static p => p.Reference!)]);
        }

        // Past the branch above every key has numbers, and the earlier check guarantees at least
        // one key. The earliest key sets the width the others must match.
        var width = parsed[0].Numbers!.Length;
        if (parsed.Any(p => p.Numbers!.Length != width))
            throw reader.Error(node, $"the keys of {what} have different sizes");
        var interpolation = doc.Interpolation is null ? "linear" : reader.ScalarText(doc.Interpolation, "linear or constant");
        var mode = interpolation switch
        {
            "linear" => TrackInterpolation.Linear,
            "constant" => TrackInterpolation.Constant,
            _ => throw reader.Error(doc.Interpolation!, $"{what}: unknown interpolation '{interpolation}' (linear, constant)"),
        };
        // Values are laid end to end, so key k starts at k * width. Keys [0, -200, 0] and [0, 0,
        // 0] give width 3 and six numbers, the second key starting at index 3.
        return new AnimationTrack(path, doc.Property, mode, times, [.. parsed.SelectMany(static p => p.Numbers!)], width);
    }

    /// <summary>
    /// Returns numbers or a reference, with the other left null; BuildTrack relies on that to tell
    /// the tracks apart. The tests run from the most specific form to the least, because any text
    /// left over counts as a resource path.
    /// </summary>
    private static (float[]? Numbers, string? Reference) ParseValue(ContentReader reader, string what, YamlNode key, YamlNode? value)
    {
        if (value is null || ContentReader.IsNull(value))
            throw reader.Error(value ?? key, $"{what} has a key without a value");
        if (value is YamlSequenceNode list)
            return (list.Children.Select(v => reader.ReadFloat(v, what)).ToArray(), null);
        var text = reader.ScalarText(value, "a number, a list of numbers, true, false, a colour or a resource path");
        // Booleans become 1 or 0, making a track of width 1.
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase) || text.Equals("false", StringComparison.OrdinalIgnoreCase))
            return ([reader.ReadBoolean(value) ? 1f : 0f], null);
        // A colour always gives four numbers in the order R, G, B, A, even without alpha digits.
        // In YAML it has to be quoted, or the # starts a comment.
        if (text.StartsWith('#'))
            return (reader.ReadColor(value, what) is var color ? [color.R, color.G, color.B, color.A] : null, null);
        // The parse only tests whether the text looks like a number; ReadFloat supplies the value.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            return ([reader.ReadFloat(value, what)], null);
        // The path is passed on as text and is not looked up here.
        return (null, text);
    }

    private static AnimationEvent BuildEvent(ContentReader reader, YamlNode node)
    {
        var doc = reader.Read<EventDocument>(node, "an event");
        if (string.IsNullOrEmpty(doc.Function))
            throw reader.Error(node, $"an event at {doc.Time} s names no function");
        // Counts arguments by presence, not value, so "int: 0" is one argument and adding "string:
        // x" to it is an error.
        var given = (doc.Int is null ? 0 : 1) + (doc.Float is null ? 0 : 1) + (doc.String is null ? 0 : 1);
        if (given > 1)
            throw reader.Error(node, $"event '{doc.Function}' has more than one argument");
        // The argument is boxed as int or float, or is the string itself; with none given it is
        // null.
        object? argument = doc.Int is { } i ? i : doc.Float is { } f ? f : doc.String;
        return new AnimationEvent(doc.Time, doc.Function, argument);
    }

    private sealed class ClipDocument
    {
        public string Name { get; set; } = "";

        public float Length { get; set; }

        public bool Loop { get; set; }

        public List<YamlNode> Tracks { get; set; } = [];

        public List<YamlNode> Events { get; set; } = [];
    }

    /// <summary>
    /// Path and Interpolation are nodes rather than strings, so that errors can name their exact
    /// position; null stands for the animator's own object and for linear.
    /// </summary>
    private sealed class TrackDocument
    {
        public YamlNode? Path { get; set; }

        public string Property { get; set; } = "";

        public YamlNode? Interpolation { get; set; }

        public List<YamlNode> Keys { get; set; } = [];
    }

    private sealed class KeyDocument
    {
        public float Time { get; set; }

        public YamlNode? Value { get; set; }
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
