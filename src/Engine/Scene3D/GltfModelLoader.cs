using Engine.Resources;
using Engine.Templates;

namespace Engine.Scene3D;

/// <summary>Loads glTF 2.0 binaries (".glb") of the content folder as templates (see <see cref="GltfModelReader"/>).</summary>
internal sealed class GltfModelLoader(TemplateLibrary library) : IResourceLoader
{
    public Type ResourceType => typeof(Template);

    public IReadOnlyList<string> Extensions { get; } = [".glb"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        try
        {
            return new Template(library, path, GltfModelReader.Read(file, Path.GetFileName(path)));
        }
        catch (Exception e) when (e is not (OutOfMemoryException or StackOverflowException))
        {
            // The glTF library reports a damaged file with several exception types of its own.
            library.Host.Log.Error($"Model '{path}' ({Path.GetFileName(file)}) could not be read: {e.Message}");
            return null;
        }
    }
}
