using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// A host's templates and scene files: it teaches the resource registry to load <see cref="Template"/> and
/// <see cref="SceneFile"/> from YAML and the scene manager to load scene files by name, and holds what their
/// loading needs: the component types they may name and the UI layer's rectangle transforms.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly HashSet<string> _reading = new(StringComparer.Ordinal);

    internal TemplateLibrary(EngineHost host)
    {
        Host = host;
        host.Resources.AddLoader(new TemplateFileLoader(this, scenes: false));
        host.Resources.AddLoader(new TemplateFileLoader(this, scenes: true));
        host.Resources.AddLoader(new Scene3D.GltfModelLoader(this));
        host.Scenes.AddSource(new SceneFileSource(host.Resources));
    }

    internal EngineHost Host { get; }

    /// <summary>Component types templates may name; add the game's assembly before loading its templates.</summary>
    public ComponentTypeRegistry ComponentTypes { get; } = new();

    /// <summary>Turns the <c>rect</c> key into rectangle transforms; installed by the UI layer.</summary>
    public IRectTransformBuilder? RectTransforms { get; set; }

    /// <summary>
    /// A copy of the template at <paramref name="path"/> (see <see cref="Template.Instantiate"/>); null when the path
    /// holds no template that loads (the registry has logged why).
    /// </summary>
    public GameObject? Instantiate(string path, GameObject? parent = null, bool worldPositionStays = false) =>
        Host.Resources.Load<Template>(path)?.Instantiate(parent, worldPositionStays);

    /// <summary>True while the file at <paramref name="path"/> is being read (a template that nests itself).</summary>
    internal bool IsReading(string path) => _reading.Contains(path);

    /// <summary>Reads a template or scene file; a <see cref="ContentException"/> names the file and line of what is wrong.</summary>
    internal TemplateTree Read(string file, string path, bool scene)
    {
        var shownFile = ContentReader.ShownName(file, Host.Resources);
        _reading.Add(path);
        try
        {
            using var text = File.OpenText(file);
            return scene ? TemplateReader.ReadScene(this, shownFile, text) : TemplateReader.ReadTemplate(this, path, shownFile, text);
        }
        finally
        {
            _reading.Remove(path);
        }
    }
}
