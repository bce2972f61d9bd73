using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Resources;

/// <summary>
/// Loads ".material.yml" files into materials of a kind the host knows (<see cref="GraphicsSystem.MaterialKinds"/>):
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
/// Reading is strict: an unknown key or a malformed value is an error naming the file and line, an unknown kind or
/// colour one naming the file; the load then answers null. The registry caches the load, so every image that asks
/// for the path shares one material.
/// </summary>
public sealed class MaterialLoader(Func<MaterialKinds> kinds) : IResourceLoader
{
    public Type ResourceType => typeof(Material);

    // ".yml" like sprites.yml: the ".yaml" files are templates.
    public IReadOnlyList<string> Extensions { get; } = [".material.yml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        // The same strict YAML reading as the animation files.
        var doc = AnimationYaml.Read<MaterialDocument>(file);
        var known = kinds();
        var kind = known.Find(doc.Kind)
            ?? throw new InvalidDataException($"{file}: unknown material kind '{doc.Kind}'; the kinds are {string.Join(", ", known.All.Select(static k => k.Name))}.");
        var material = new Material(kind, string.IsNullOrEmpty(doc.Name) ? Path.GetFileName(path) : doc.Name);
        foreach (var (name, value) in doc.Floats)
            material.SetFloat(name, value);
        foreach (var (name, hex) in doc.Colors)
            material.SetColor(name, Color.TryParseHex(hex, out var color) ? color : throw new InvalidDataException($"{file}: colour '{name}' is not \"#RRGGBB\" or \"#RRGGBBAA\": '{hex}'."));
        foreach (var (name, numbers) in doc.Vectors)
        {
            if (numbers.Count != 4)
                throw new InvalidDataException($"{file}: vector '{name}' needs four numbers [x, y, z, w].");
            material.SetVector(name, new Vector4(numbers[0], numbers[1], numbers[2], numbers[3]));
        }

        foreach (var keyword in doc.Keywords)
            material.EnableKeyword(keyword);
        return material;
    }

    private sealed class MaterialDocument
    {
        public string Kind { get; set; } = "";

        public string? Name { get; set; }

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Colors { get; set; } = [];

        public Dictionary<string, List<float>> Vectors { get; set; } = [];

        public List<string> Keywords { get; set; } = [];
    }
}
