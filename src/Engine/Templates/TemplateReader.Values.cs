/*
 * Turns YAML nodes into the values a template tree stores, driven by the declared type of the
 * member being filled. ReadValue asks FieldKinds for the kind, then hands over to one reader per
 * kind; lists and records recurse through it for their items and fields. Text that does not fit
 * stops the load with an error at its node. Object references are the exception to immediate
 * reading: they are only queued in _references here and get their target once the whole file is
 * read.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Templates;

internal sealed partial class TemplateReader
{
    /// <summary>
    /// Indexed by how many numbers are expected, so entry 2 is "[x, y]"; ReadFloats quotes it in
    /// its messages.
    /// </summary>
    private static readonly string[] VectorShapes = ["", "[x]", "[x, y]", "[x, y, z]", "[x, y, z, w]"];

    /// <param name="what">The field, for messages ("Holder.count").</param>
    private TemplateValue ReadValue(YamlNode node, Type type, string what)
    {
        var kind = FieldKinds.Of(type);
        switch (kind)
        {
            case FieldKind.Text:
                // A plain null gives a null string, while a quoted "null" is kept as text.
                return IsNull(node) ? ConstantValue.Null : new ConstantValue(ScalarText(node, $"text for {what}"));
            case FieldKind.ObjectReference:
                return ReadObjectReference(node, type, what);
            case FieldKind.Resource:
                if (IsNull(node))
                    return ConstantValue.Null;
                var path = ScalarText(node, $"a resource path for {what}");
                return new ConstantValue(LoadResource(node, path, type));
            case FieldKind.List:
            case FieldKind.Array:
                var sequence = Expect<YamlSequenceNode>(node, $"{what} takes a list: [a, b, ...]");
                var elementType = FieldKinds.ElementType(type);
                // Each item goes back through ReadValue with the element type, so lists of lists
                // or of records need no code of their own.
                var items = sequence.Children.Select(item => ReadValue(item, elementType, what + " item")).ToArray();
                return new CollectionValue(type, items);
            case FieldKind.Record:
                return IsNull(node) ? ConstantValue.Null : ReadRecord(node, type, what);
            case FieldKind.Unsupported:
                throw Error(node, $"{what} is a {type.Name}, which a template cannot write");
        }

        // The kinds left here have no null form. An unquoted #FF0000 starts a YAML comment and
        // leaves the value empty, hence the colour hint.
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
            FieldKind.Vector4 => ReadFloats(node, 4) is var v ? new Vector4(v[0], v[1], v[2], v[3]) : default,
            FieldKind.Quaternion => EulerAngles.ToQuaternion(ReadVector3(node)),
            FieldKind.Color => ReadColor(node, what),
            FieldKind.Color32 => ReadColor(node, what).ToColor32(),
            _ => throw new InvalidOperationException($"Unhandled field kind {kind}."),
        });
    }

    /// <summary>
    /// Keys are matched against the type's members, and an unknown key is an error rather than
    /// ignored, so a misspelt field cannot silently keep its default.
    /// </summary>
    private RecordValue ReadRecord(YamlNode node, Type type, string what)
    {
        var members = ComponentMemberSet.For(type);
        var fields = new List<FieldAssignment>();
        foreach (var (key, value) in Expect<YamlMappingNode>(node, $"{what} is a {type.Name}, written as a mapping of its fields"))
        {
            var name = ScalarText(key, "a field name");
            var member = members.Find(name) ?? throw Error(key, $"unknown field '{name}' on {type.Name}; {members.DescribeKeys()}");
            fields.Add(new FieldAssignment(member, ReadValue(value, member.Type, $"{type.Name}.{member.Name}")));
        }

        return new RecordValue(type, fields);
    }

    /// <summary>
    /// The target may be written further down the file, so the value starts with node -1 and is
    /// queued with its path; resolving later replaces the -1 with an index.
    /// </summary>
    private TemplateValue ReadObjectReference(YamlNode node, Type type, string what)
    {
        if (IsNull(node))
            return ConstantValue.Null;
        var path = Expect<YamlScalarNode>(node, $"{what} takes an object path from the root, such as Body/Title");
        var value = new ObjectReferenceValue(type, -1);
        _references.Add((value, type, path));
        return value;
    }

    // A template held by a field or nested as an object is loaded (and checked) with this one; one that is still
    // being read is a loop that would never end.
    private object LoadResource(YamlNode node, string path, Type type)
    {
        // This check must come before the load, which would otherwise start reading the same file
        // again.
        if (type == typeof(Template) && _library.IsReading(path))
            throw Error(node, $"template '{path}' contains itself");
        return _library.Host.Resources.Load(path, type) ??
               throw Error(node, type == typeof(Template) ? $"template '{path}' did not load" : $"no {type.Name} at '{path}'");
    }

    /// <summary>
    /// Case does not matter and neither do quotes, so True and "true" both pass, while yes and 1
    /// are refused.
    /// </summary>
    private bool ReadBoolean(YamlNode node)
    {
        var text = ScalarText(node, "true or false");
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw Error(node, $"'{text}' is not true or false");
    }

    /// <summary>
    /// Parses as decimal, which holds every long and ulong exactly where a double would round the
    /// large ones. Only a leading sign is allowed, so 1.5 and 1e3 are refused. The range check is
    /// left to the conversion: 300 for a byte parses, then overflows and is reported as not
    /// fitting.
    /// </summary>
    private object ReadInteger(YamlNode node, Type type, string what)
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

    private object ReadReal(YamlNode node, Type type, string what)
    {
        var text = ScalarText(node, $"a number for {what}");
        // Exponents are accepted, so 1e3 is 1000; NaN and infinities parse as doubles but are
        // refused by the finite check.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw Error(node, $"'{text}' is not a number ({what})");
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    private object ReadEnum(YamlNode node, Type type, string what)
    {
        // TryParse also accepts comma-separated names and combines them. A flags enum may keep
        // such a combination even though it has no name of its own; for other enums the result
        // must be a defined value.
        var text = ScalarText(node, $"a {type.Name} name for {what}");
        // Names only: a number would silently mean whatever value currently sits at that position.
        if ((text.Length > 0 && (char.IsDigit(text[0]) || text[0] is '-' or '+')) || !Enum.TryParse(type, text, ignoreCase: false, out var value) ||
            (!type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, value!)))
            throw Error(node, $"'{text}' is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
        return value!;
    }

    private Color ReadColor(YamlNode node, string what)
    {
        var text = ScalarText(node, $"a colour \"#RRGGBB\" or \"#RRGGBBAA\" for {what}");
        if (!text.StartsWith('#') || !Color.TryParseHex(text, out var color))
            throw Error(node, $"'{text}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\" ({what})");
        return color;
    }

    /// <summary>
    /// The var pattern always matches and only gives the array a name inside the expression;
    /// ReadFloats has already guaranteed its length.
    /// </summary>
    private Vector2 ReadVector2(YamlNode node) => ReadFloats(node, 2) is var v ? new Vector2(v[0], v[1]) : default;

    private Vector3 ReadVector3(YamlNode node) => ReadFloats(node, 3) is var v ? new Vector3(v[0], v[1], v[2]) : default;

    private float[] ReadFloats(YamlNode node, int count)
    {
        var shape = VectorShapes[count];
        var sequence = Expect<YamlSequenceNode>(node, $"expected {count} numbers {shape}");
        if (sequence.Children.Count != count)
            throw Error(node, $"expected {count} numbers {shape}, found {sequence.Children.Count}");
        var values = new float[count];
        // ReadReal returns a boxed double, which must be unboxed as double before it is narrowed;
        // a direct cast to float would throw.
        for (var i = 0; i < count; i++)
            values[i] = (float)(double)ReadReal(sequence.Children[i], typeof(double), shape);
        return values;
    }

    /// <summary>
    /// Quoting style is ignored here, so a plain ~ comes back as the text "~"; callers that allow
    /// null test IsNull first.
    /// </summary>
    private string ScalarText(YamlNode node, string what) => Expect<YamlScalarNode>(node, $"expected {what}").Value ?? "";

    // Plain "~", "null" or nothing; a quoted "null" stays text.
    private static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain, Value: null or "" or "~" or "null" or "Null" or "NULL" };
}
