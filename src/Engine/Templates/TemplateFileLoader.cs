using Engine.Resources;

namespace Engine.Templates;

/// <summary>Loads YAML files of the content folder as templates or as scene files.</summary>
internal sealed class TemplateFileLoader(TemplateLibrary library, bool scenes) : IResourceLoader
{
    public Type ResourceType => scenes ? typeof(SceneFile) : typeof(Template);

    public IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var tree = library.Read(file, path, scenes);
        if (tree is null)
            return null;
        return scenes ? new SceneFile(library, path, tree) : new Template(library, path, tree);
    }
}
