using Engine.Resources;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>Lets the scene manager load the scene files under content/Scenes by name ("Main" is content/Scenes/Main.scene.yaml).</summary>
internal sealed class SceneFileSource(ResourceRegistry resources) : ISceneSource
{
    public static string PathOf(string sceneName) => "Scenes/" + sceneName;

    public bool Contains(string name) => resources.FindFile(PathOf(name), TemplateFileLoader.SceneExtensions) is not null;

    // The manager has made the scene the creation scene while this runs, so the roots land in it.
    public void Build(string name, Scene scene) => resources.Load<SceneFile>(PathOf(name))?.Build();
}
