/*
 * Serves the resource registry for templates and scene files alike; the scenes flag fixes the
 * type, the extensions and the parsing path, so the library registers one instance for each.
 */
using Engine.Resources;

namespace Engine.Templates;

/// <summary>Loads the content folder's ".yaml" files as templates, or its ".scene.yaml" files as scene files.</summary>
internal sealed class TemplateFileLoader(TemplateLibrary library, bool scenes) : IResourceLoader
{
    public static readonly IReadOnlyList<string> TemplateExtensions = [".yaml"];

    public static readonly IReadOnlyList<string> SceneExtensions = [".scene.yaml"];

    public Type ResourceType => scenes ? typeof(SceneFile) : typeof(Template);

    public IReadOnlyList<string> Extensions => scenes ? SceneExtensions : TemplateExtensions;

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        // The library marks the path as being read until Read returns, which exposes a template
        // that nests itself.
        var tree = library.Read(file, path, scenes);
        return scenes ? new SceneFile(library, path, tree) : new Template(library, path, tree);
    }
}
