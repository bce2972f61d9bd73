using Engine.Resources;

namespace Engine.Text;

/// <summary>Loads TrueType (.ttf) and OpenType (.otf) files as <see cref="FontFace"/>s.</summary>
public sealed class FontFaceLoader : IResourceLoader
{
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    public Type ResourceType => typeof(FontFace);

    public IReadOnlyList<string> Extensions => FontExtensions;

    public object? Load(string file, string path, ResourceRegistry registry) => new FontFace(File.ReadAllBytes(file), path);
}
