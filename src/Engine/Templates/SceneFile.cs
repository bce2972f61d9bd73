using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// A scene written as YAML under content/Scenes: a list of root objects in the template format. Loaded through the
/// resource registry; <see cref="SceneFileSource"/> builds it when the scene manager loads its name.
/// </summary>
public sealed class SceneFile
{
    private readonly TemplateLibrary _library;
    private readonly TemplateTree _tree;

    internal SceneFile(TemplateLibrary library, string path, TemplateTree tree)
    {
        _library = library;
        Path = path;
        _tree = tree;
    }

    public string Path { get; }

    /// <summary>
    /// Makes the file's objects as roots of the host's creation scene (the scene being loaded, during a load).
    /// All of them are built before the first creation hook runs; then each root is activated in file order.
    /// </summary>
    public void Build()
    {
        var objects = TreeInstantiator.Build(_library.Host, _tree, _library.RectTransforms);
        for (var i = 0; i < objects.Length; i++)
        {
            var node = _tree.Nodes[i];
            if (node.Parent < 0)
                DetachedTree.Attach(objects[i], parent: null, worldPositionStays: false, node.Active);
        }
    }

    public override string ToString() => Path;
}
