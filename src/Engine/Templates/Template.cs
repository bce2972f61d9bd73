using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// A tree of objects loaded from a YAML file under the content folder (see README.md beside this file), with its
/// nested templates and overrides already applied. Load it with <c>host.Resources.Load&lt;Template&gt;(path)</c>.
/// </summary>
public sealed class Template
{
    private readonly TemplateLibrary _library;

    internal Template(TemplateLibrary library, string path, TemplateTree tree)
    {
        _library = library;
        Path = path;
        Tree = tree;
    }

    /// <summary>The resource path it was loaded from.</summary>
    public string Path { get; }

    /// <summary>How many objects each copy has.</summary>
    public int ObjectCount => Tree.Nodes.Count;

    internal TemplateTree Tree { get; }

    /// <summary>
    /// Makes a copy under <paramref name="parent"/> (null: a root of the creation scene), placed last among its children.
    /// The root keeps the template's placement relative to the parent, or, with <paramref name="worldPositionStays"/>,
    /// takes it as a world placement. References between the template's objects point into the new copy.
    /// Every object, component and field exists before the first creation hook runs; the hooks run inside this call
    /// when the copy ends up active. A throwing component constructor or setter leaves nothing behind and passes on.
    /// </summary>
    public GameObject Instantiate(GameObject? parent = null, bool worldPositionStays = false)
    {
        var root = TreeInstantiator.Build(_library.Host, Tree, _library.RectTransforms)[0];
        DetachedTree.Attach(root, parent, worldPositionStays, Tree.Nodes[0].Active);
        return root;
    }

    public override string ToString() => Path;
}
