namespace Engine.Scenes;

/// <summary>Something that can fill a scene by name: scene files, for example.</summary>
public interface ISceneSource
{
    bool Contains(string name);

    /// <summary>Creates the scene's objects; new objects land in <paramref name="scene"/> while this runs.</summary>
    void Build(string name, Scene scene);
}
