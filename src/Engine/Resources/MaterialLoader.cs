using Engine.Graphics;
using Engine.Templates;
using YamlDotNet.RepresentationModel;

namespace Engine.Resources;

/// <summary>
/// Loads ".material.yaml" files into materials of a kind the host knows (<see cref="GraphicsSystem.MaterialKinds"/>):
/// <code>
/// kind: UI/HsvShift            # a registered material kind's name
/// name: ChangeHSV              # optional; the file's name without extension otherwise
/// vectors:
///   _ChangeHSV: [0, 0, 0, 0]
/// floats:
///   _Strength: 0.5
/// colors:
///   _Tint: "#FFFFFFFF"         # quoted: an unquoted # starts a comment
/// keywords: [SOFT_EDGE]
/// </code>
/// Reading is strict (see <see cref="ContentReader"/>): an unknown key or kind, or a malformed value, is an error
/// naming the file and line. The registry caches the load, so every image that asks for the path shares one material.
/// </summary>
public sealed class MaterialLoader(Func<MaterialKinds> kinds) : IResourceLoader
{
    private static readonly string[] Keys = ["kind", "name", "vectors", "floats", "colors", "keywords"];

    public Type ResourceType => typeof(Material);

    public IReadOnlyList<string> Extensions { get; } = [".material.yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var reader = ContentReader.For(file, registry);
        var root = reader.Expect<YamlMappingNode>(reader.LoadDocument(file), "a material is a mapping with the keys " + string.Join(", ", Keys));
        reader.CheckKeys(root, Keys);
        var kindNode = ContentReader.Child(root, "kind") ?? throw reader.Error(root, "a material needs a 'kind'");
        var kindName = reader.ScalarText(kindNode, "a material kind's name");
        var known = kinds();
        var kind = known.Find(kindName)
            ?? throw reader.Error(kindNode, $"unknown material kind '{kindName}'; the kinds are {string.Join(", ", known.All.Select(static k => k.Name))}");
        var name = ContentReader.Child(root, "name") is { } nameNode && !ContentReader.IsNull(nameNode) ? reader.ScalarText(nameNode, "a name") : "";
        var material = new Material(kind, name.Length == 0 ? Path.GetFileName(path) : name);
        foreach (var (property, value) in Properties(reader, root, "floats"))
            material.SetFloat(property, reader.ReadFloat(value, property));
        foreach (var (property, value) in Properties(reader, root, "colors"))
            material.SetColor(property, reader.ReadColor(value, property));
        foreach (var (property, value) in Properties(reader, root, "vectors"))
            material.SetVector(property, reader.ReadVector4(value));
        if (ContentReader.Child(root, "keywords") is { } keywords)
        {
            foreach (var keyword in reader.Read<List<string>>(keywords, "keywords"))
                material.EnableKeyword(keyword);
        }

        return material;
    }

    // A mapping of shader property names to values; absent is empty.
    private static IEnumerable<(string Property, YamlNode Value)> Properties(ContentReader reader, YamlMappingNode root, string key)
    {
        if (ContentReader.Child(root, key) is not { } node || ContentReader.IsNull(node))
            yield break;
        foreach (var (name, value) in reader.Expect<YamlMappingNode>(node, $"'{key}' maps property names to values"))
            yield return (reader.ScalarText(name, "a property name"), value);
    }
}
