using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Templates;

internal partial class ContentReader
{
    private static readonly string[] VectorShapes = ["", "[x]", "[x, y]", "[x, y, z]", "[x, y, z, w]"];

    /// <summary>A value of <typeparamref name="T"/> as the file writes it (see <see cref="ReadValue"/>); no object paths.</summary>
    /// <param name="what">What the value is, for messages ("Holder.count").</param>
    public T Read<T>(YamlNode node, string what) => (T)ReadValue(node, typeof(T), what).Create([])!;

    /// <summary>
    /// A value of <paramref name="type"/>: scalars, numbers, enums by name, vectors, quaternions as Euler degrees,
    /// quoted colours, lists and arrays, resource paths, object paths (where the format has objects), plain-data
    /// objects (structs, and classes with a public parameterless constructor written as a mapping) by their public
    /// fields, and, for a format's own reader, the raw <see cref="YamlNode"/>.
    /// </summary>
    /// <param name="what">What the value is, for messages ("Holder.count").</param>
    public ContentValue ReadValue(YamlNode node, Type type, string what)
    {
        if (type == typeof(YamlNode))
            return new ConstantValue(node);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return IsNull(node) ? ConstantValue.Null : ReadValue(node, underlying, what);
        var kind = FieldKinds.Of(type);
        switch (kind)
        {
            case FieldKind.Text:
                return IsNull(node) ? ConstantValue.Null : new ConstantValue(ScalarText(node, $"text for {what}"));
            case FieldKind.ObjectReference:
                return IsNull(node) ? ConstantValue.Null : ReadObjectReference(Expect<YamlScalarNode>(node, $"{what} takes an object path from the root, such as Body/Title"), type, what);
            case FieldKind.Resource when node is not YamlScalarNode && IsPlainDataClass(type):
            case FieldKind.Data:
                return ReadData(node, type, what);
            case FieldKind.Resource:
                if (IsNull(node))
                    return ConstantValue.Null;
                var path = ScalarText(node, $"a resource path for {what}");
                return new ConstantValue(LoadResource(node, path, type));
            case FieldKind.List:
            case FieldKind.Array:
                var sequence = Expect<YamlSequenceNode>(node, $"{what} takes a list: [a, b, ...]");
                var elementType = FieldKinds.ElementType(type);
                var items = sequence.Children.Select(item => ReadValue(item, elementType, what + " item")).ToArray();
                return new CollectionValue(type, items);
            case FieldKind.Unsupported:
                throw Error(node, $"{what} is a {type.Name}, which a template cannot write");
        }

        if (IsNull(node))
            throw Error(node, $"{what} needs a value" + (kind is FieldKind.Color or FieldKind.Color32 ? "; colours are quoted: \"#RRGGBB\"" : ""));
        return new ConstantValue(kind switch
        {
            FieldKind.Boolean => ReadBoolean(node),
            FieldKind.Integer => ReadInteger(node, type, what),
            FieldKind.Real => ReadReal(node, type, what),
            FieldKind.Enum => ReadEnum(node, type, what),
            FieldKind.Vector2 => ReadVector2(node),
            FieldKind.Vector3 => ReadVector3(node),
            FieldKind.Vector4 => ReadVector4(node),
            FieldKind.Quaternion => EulerAngles.ToQuaternion(ReadVector3(node)),
            FieldKind.Color => ReadColor(node, what),
            FieldKind.Color32 => ReadColor(node, what).ToColor32(),
            _ => throw new InvalidOperationException($"Unhandled field kind {kind}."),
        });
    }

    /// <summary>An object path; only formats with objects (templates, scenes) can write one.</summary>
    protected virtual ContentValue ReadObjectReference(YamlScalarNode path, Type type, string what) =>
        throw Error(path, $"{what} refers to an object, which this file cannot write");

    /// <summary>The resource at <paramref name="path"/>, loaded through the registry; a path that does not load is an error.</summary>
    protected virtual object LoadResource(YamlNode node, string path, Type type)
    {
        if (Resources is null)
            throw Error(node, $"this file cannot name a {type.Name}");
        return Resources.Load(path, type) ?? throw Error(node, type == typeof(Template) ? $"template '{path}' did not load" : $"no {type.Name} at '{path}'");
    }

    // Every copy gets its own object. One made here checks what the type's setters refuse while the line is known.
    private DataValue ReadData(YamlNode node, Type type, string what)
    {
        var map = Expect<YamlMappingNode>(node, $"{what} is written as a mapping of its fields: {{ field: value, ... }}");
        var members = ComponentMemberSet.For(type);
        var values = new List<(ComponentMember Member, ContentValue Value)>();
        foreach (var (key, value) in map)
        {
            var name = ScalarText(key, "a field name");
            var member = members.Find(name) ?? throw Error(key, $"unknown field '{name}' on {what}; {members.DescribeKeys()}");
            values.Add((member, ReadValue(value, member.Type, $"{type.Name}.{member.Name}")));
        }

        var data = new DataValue(type, [.. values]);
        if (!data.HasObjectReferences)
        {
            try
            {
                data.Create([]);
            }
            catch (ArgumentException e)
            {
                throw Error(node, $"{what}: {e.Message}");
            }
        }

        return data;
    }

    private static bool IsPlainDataClass(Type type) => !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>true or false, in any letter case.</summary>
    public bool ReadBoolean(YamlNode node)
    {
        var text = ScalarText(node, "true or false");
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw Error(node, $"'{text}' is not true or false");
    }

    public object ReadInteger(YamlNode node, Type type, string what)
    {
        var text = ScalarText(node, $"a whole number for {what}");
        if (!decimal.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw Error(node, $"'{text}' is not a whole number ({what})");
        try
        {
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Error(node, $"{text} does not fit {what} ({type.Name})");
        }
    }

    public int ReadInt(YamlNode node, string what) => (int)ReadInteger(node, typeof(int), what);

    public object ReadReal(YamlNode node, Type type, string what)
    {
        var text = ScalarText(node, $"a number for {what}");
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw Error(node, $"'{text}' is not a number ({what})");
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    public float ReadFloat(YamlNode node, string what) => (float)ReadReal(node, typeof(float), what);

    public object ReadEnum(YamlNode node, Type type, string what)
    {
        var text = ScalarText(node, $"a {type.Name} name for {what}");
        // Names only: a number would silently mean whatever value currently sits at that position.
        if ((text.Length > 0 && (char.IsDigit(text[0]) || text[0] is '-' or '+')) || !Enum.TryParse(type, text, ignoreCase: false, out var value) ||
            (!type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, value!)))
            throw Error(node, $"'{text}' is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
        return value!;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; the '#' is required, so the value must be quoted.</summary>
    public Color ReadColor(YamlNode node, string what)
    {
        if (IsNull(node))
            throw Error(node, $"{what} needs a value; colours are quoted: \"#RRGGBB\"");
        var text = ScalarText(node, $"a colour \"#RRGGBB\" or \"#RRGGBBAA\" for {what}");
        if (!text.StartsWith('#') || !Color.TryParseHex(text, out var color))
            throw Error(node, $"'{text}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\" ({what})");
        return color;
    }

    public Vector2 ReadVector2(YamlNode node) => ReadFloats(node, 2) is var v ? new Vector2(v[0], v[1]) : default;

    public Vector3 ReadVector3(YamlNode node) => ReadFloats(node, 3) is var v ? new Vector3(v[0], v[1], v[2]) : default;

    public Vector4 ReadVector4(YamlNode node) => ReadFloats(node, 4) is var v ? new Vector4(v[0], v[1], v[2], v[3]) : default;

    /// <summary>Exactly <paramref name="count"/> numbers, as a list.</summary>
    public float[] ReadFloats(YamlNode node, int count, string? shape = null)
    {
        shape ??= VectorShapes[count];
        var sequence = Expect<YamlSequenceNode>(node, $"expected {count} numbers {shape}");
        if (sequence.Children.Count != count)
            throw Error(node, $"expected {count} numbers {shape}, found {sequence.Children.Count}");
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = ReadFloat(sequence.Children[i], shape);
        return values;
    }

    /// <summary>
    /// A path of object names from a starting object ("Frame/Title"); "." is the start itself. Empty names, and so
    /// a leading, trailing or doubled '/', are refused.
    /// </summary>
    public string ReadObjectPath(YamlNode node, string what)
    {
        var path = ScalarText(node, $"an object path for {what}");
        if (path != "." && path.Split('/').Any(static part => part.Length == 0 || part == "."))
            throw Error(node, $"'{path}' is not an object path such as Frame/Title ({what})");
        return path;
    }

    public string ScalarText(YamlNode node, string what) => Expect<YamlScalarNode>(node, $"expected {what}").Value ?? "";

    // Plain "~", "null" or nothing; a quoted "null" stays text.
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain, Value: null or "" or "~" or "null" or "Null" or "NULL" };
}
