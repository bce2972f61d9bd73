using System.Numerics;
using Engine.Core;
using YamlDotNet.RepresentationModel;

namespace Engine.Templates;

/// <summary>
/// Reads one template or scene file into a <see cref="TemplateTree"/>, strictly: anything it does not know throws a
/// <see cref="ContentException"/> naming the file and line. Object references are resolved after the whole file
/// is read, so a field may point at an object written further down.
/// </summary>
internal sealed class TemplateReader : ContentReader
{
    private static readonly string[] ObjectKeys =
        ["name", "template", "active", "layer", "position", "rotation", "scale", "rect", "components", "children", "overrides"];

    private static readonly string[] RectKeys = ["anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta"];

    private readonly TemplateLibrary _library;
    private readonly List<TemplateNode> _nodes = [];
    private readonly List<(ObjectReferenceValue Value, Type FieldType, YamlScalarNode Path)> _references = [];

    // Where reference paths start: the template's root, or -1 in a scene file, whose paths begin with a root's name.
    private int _referenceBase;

    private TemplateReader(TemplateLibrary library, string file)
        : base(file, library.Host.Resources)
    {
        _library = library;
    }

    /// <param name="path">The resource path; its last part names the root unless the file gives a name.</param>
    /// <param name="file">The file as messages name it.</param>
    public static TemplateTree ReadTemplate(TemplateLibrary library, string path, string file, TextReader text)
    {
        var reader = new TemplateReader(library, file);
        var root = reader.Expect<YamlMappingNode>(reader.LoadDocument(text), "a template is a mapping with the root object's keys");
        reader.ReadObject(root, parent: -1, defaultName: path[(path.LastIndexOf('/') + 1)..]);
        reader._referenceBase = 0;
        reader.ResolveReferences();
        return new TemplateTree(reader._nodes);
    }

    /// <summary>A scene file: a mapping with one key, <c>objects</c>, the list of root objects.</summary>
    public static TemplateTree ReadScene(TemplateLibrary library, string file, TextReader text)
    {
        var reader = new TemplateReader(library, file);
        var root = reader.Expect<YamlMappingNode>(reader.LoadDocument(text), "a scene file is a mapping with the key 'objects'");
        reader.CheckKeys(root, ["objects"]);
        if (Child(root, "objects") is { } objects)
        {
            foreach (var item in reader.Expect<YamlSequenceNode>(objects, "'objects' is a list of objects"))
                reader.ReadObject(reader.Expect<YamlMappingNode>(item, "an object is a mapping"), parent: -1, defaultName: null);
        }

        reader._referenceBase = -1;
        reader.ResolveReferences();
        return new TemplateTree(reader._nodes);
    }

    private void ReadObject(YamlMappingNode map, int parent, string? defaultName)
    {
        CheckKeys(map, ObjectKeys);
        if (Child(map, "template") is { } templatePath)
        {
            ReadNestedTemplate(map, templatePath, parent);
            return;
        }

        if (Child(map, "overrides") is { } overrides)
            throw Error(overrides, "'overrides' belongs to a nested template (an object with a 'template' key)");
        var nameNode = Child(map, "name");
        var name = nameNode is null ? defaultName ?? throw Error(map, "an object needs a name") : ReadName(nameNode);
        var node = new TemplateNode { Name = name, Parent = parent };
        var index = _nodes.Count;
        _nodes.Add(node);
        ReadObjectSettings(map, node);

        if (Child(map, "components") is { } components)
        {
            foreach (var item in Expect<YamlSequenceNode>(components, "'components' is a list"))
                node.Components.Add(ReadComponent(item));
        }

        ReadChildren(map, index);
    }

    // The nested template's tree is copied in whole; this object's own keys then change its root, its overrides
    // change fields of the copied components, and its children are added under the copied root after the root's own
    // (a frame template's body). Override paths start at the nested root; reference values in them start at this
    // file's root, like every other reference in the file.
    private void ReadNestedTemplate(YamlMappingNode map, YamlNode pathNode, int parent)
    {
        if (Child(map, "components") is { } extra)
            throw Error(extra, "a nested template takes no 'components'; change its objects through 'overrides'");

        var path = ScalarText(pathNode, "a template path");
        var nested = (Template)LoadResource(pathNode, path, typeof(Template));
        var offset = _nodes.Count;
        foreach (var node in nested.Tree.Nodes)
            _nodes.Add(node.CopyInto(offset, parent));
        var root = _nodes[offset];
        if (Child(map, "name") is { } nameNode)
            root.Name = ReadName(nameNode);
        ReadObjectSettings(map, root);

        if (Child(map, "overrides") is { } overrides)
            ReadOverrides(overrides, offset);
        ReadChildren(map, offset);
    }

    private void ReadOverrides(YamlNode overrides, int nestedRoot)
    {
        foreach (var (key, value) in Expect<YamlMappingNode>(overrides, "'overrides' maps object paths to components"))
        {
            var target = _nodes[FindPath(nestedRoot, Expect<YamlScalarNode>(key, "an object path"))];
            foreach (var (typeKey, fields) in Expect<YamlMappingNode>(value, "an override maps component names to fields"))
            {
                var type = ResolveComponentType(typeKey);
                var component = target.Components.Find(c => type.IsAssignableFrom(c.Type)) ??
                                throw Error(typeKey, $"'{target.Name}' has no {type.Name} component to override");
                ReadFields(fields, component);
            }
        }
    }

    private void ReadChildren(YamlMappingNode map, int parent)
    {
        if (Child(map, "children") is not { } children)
            return;
        foreach (var item in Expect<YamlSequenceNode>(children, "'children' is a list of objects"))
            ReadObject(Expect<YamlMappingNode>(item, "an object is a mapping"), parent, defaultName: null);
    }

    private void ReadObjectSettings(YamlMappingNode map, TemplateNode node)
    {
        if (Child(map, "active") is { } active)
            node.Active = ReadBoolean(active);
        if (Child(map, "layer") is { } layer)
            node.Layer = ScalarText(layer, "a layer name");
        if (Child(map, "position") is { } position)
            node.Position = ReadVector3(position);
        if (Child(map, "rotation") is { } rotation)
            node.Rotation = EulerAngles.ToQuaternion(ReadVector3(rotation));
        if (Child(map, "scale") is { } scale)
            node.Scale = ReadVector3(scale);
        if (Child(map, "rect") is { } rect)
            node.Rect = ReadRect(rect, node.Rect ?? TemplateRect.Default);
    }

    private TemplateRect ReadRect(YamlNode node, TemplateRect rect)
    {
        if (_library.RectTransforms is null)
            throw Error(node, "rectangles need the UI layer's rectangle transforms, and none are installed");
        var map = Expect<YamlMappingNode>(node, "'rect' is a mapping of " + string.Join(", ", RectKeys));
        CheckKeys(map, RectKeys);
        Vector2 ReadOr(string key, Vector2 current) => Child(map, key) is { } value ? ReadVector2(value) : current;
        return new TemplateRect(
            ReadOr("anchorMin", rect.AnchorMin),
            ReadOr("anchorMax", rect.AnchorMax),
            ReadOr("pivot", rect.Pivot),
            ReadOr("anchoredPosition", rect.AnchoredPosition),
            ReadOr("sizeDelta", rect.SizeDelta));
    }

    // "- Type" or "- Type: { field: value, ... }".
    private TemplateComponent ReadComponent(YamlNode item)
    {
        if (item is YamlScalarNode bare)
            return new TemplateComponent(ResolveComponentType(bare), []);
        var map = Expect<YamlMappingNode>(item, "a component is written '- Type' or '- Type: { field: value }'");
        if (map.Children.Count != 1)
            throw Error(map, "a component is written '- Type' or '- Type: { field: value }'; put each component in its own list item");
        var (typeKey, fields) = map.Children.First();
        var component = new TemplateComponent(ResolveComponentType(typeKey), []);
        ReadFields(fields, component);
        return component;
    }

    private void ReadFields(YamlNode fields, TemplateComponent component)
    {
        if (IsNull(fields))
            return;
        var members = ComponentMemberSet.For(component.Type);
        foreach (var (key, value) in Expect<YamlMappingNode>(fields, "a component's fields are a mapping"))
        {
            var name = ScalarText(key, "a field name");
            var member = members.Find(name) ??
                         throw Error(key, $"unknown field '{name}' on {component.Type.Name}; {members.DescribeKeys()}");
            component.Set(member, ReadValue(value, member.Type, $"{component.Type.Name}.{member.Name}"));
        }
    }

    private Type ResolveComponentType(YamlNode node)
    {
        var name = ScalarText(node, "a component name");
        return _library.ComponentTypes.Resolve(name, out var error) ?? throw Error(node, error!);
    }

    private string ReadName(YamlNode node)
    {
        var name = ScalarText(node, "an object name");
        if (name.Length == 0 || name.Contains('/') || name == ".")
            throw Error(node, $"'{name}' cannot be an object name (empty, '.' or containing '/')");
        return name;
    }

    private void ResolveReferences()
    {
        foreach (var (value, fieldType, path) in _references)
        {
            var index = FindPath(_referenceBase, path);
            if (fieldType != typeof(GameObject) && !HasComponent(_nodes[index], fieldType))
                throw Error(path, $"'{path.Value}' has no {fieldType.Name} component");
            value.Node = index;
        }
    }

    private bool HasComponent(TemplateNode node, Type type) =>
        type.IsAssignableFrom(typeof(Transform)) ||
        (node.Rect is not null && type.IsAssignableFrom(_library.RectTransforms!.TransformType)) ||
        node.Components.Exists(c => type.IsAssignableFrom(c.Type));

    // "." is the start itself; "a/b" walks child names. A name two siblings share is refused rather than guessed.
    private int FindPath(int start, YamlScalarNode pathNode)
    {
        var path = ScalarText(pathNode, "an object path");
        if (path == ".")
            return start >= 0 ? start : throw Error(pathNode, "a scene has no single root; start the path with a root object's name");
        var current = start;
        foreach (var part in path.Split('/'))
        {
            var found = -1;
            for (var i = current + 1; i < _nodes.Count; i++)
            {
                if (_nodes[i].Parent != current || _nodes[i].Name != part)
                    continue;
                if (found >= 0)
                    throw Error(pathNode, $"'{path}' is ambiguous: more than one object named '{part}' at that place");
                found = i;
            }

            if (found < 0)
                throw Error(pathNode, $"no object at '{path}' ('{part}' not found)");
            current = found;
        }

        return current;
    }

    // A template held by a field or nested as an object is loaded (and checked) with this one; one that is still
    // being read is a loop that would never end.
    protected override object LoadResource(YamlNode node, string path, Type type)
    {
        if (type == typeof(Template) && _library.IsReading(path))
            throw Error(node, $"template '{path}' contains itself");
        return base.LoadResource(node, path, type);
    }

    protected override ContentValue ReadObjectReference(YamlScalarNode path, Type type, string what)
    {
        var value = new ObjectReferenceValue(type, -1);
        _references.Add((value, type, path));
        return value;
    }
}
