using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Loads and unloads named scenes for one host. New objects go into <see cref="CreationScene"/>: the
/// scene being built during a load, otherwise the active scene. Objects kept across loads live in a
/// scene of their own that no load unloads.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly List<Scene> _loaded = [];
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<ISceneSource> _sources = [];
    private readonly List<(SceneLoadOperation Operation, string Name, LoadSceneMode Mode)> _pending = [];
    private readonly List<GameObject> _rootScratch = [];
    private Scene? _building;
    private int _nextHandle = 1;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        Persistent = new Scene("KeptAcrossLoads", 0) { IsLoaded = true };
        ActiveScene = NewScene("Startup");
    }

    /// <summary>Raised after a scene's objects were built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects land in outside a load; the most recent single load.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive every load.</summary>
    public Scene Persistent { get; }

    public Scene CreationScene => _building ?? ActiveScene;

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Registers code that builds the scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Adds a source asked for names that no registered builder knows.</summary>
    public void AddSource(ISceneSource source) => _sources.Add(source);

    public bool Exists(string name)
    {
        if (_builders.ContainsKey(name))
            return true;
        for (var i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].Contains(name))
                return true;
        }

        return false;
    }

    /// <summary>Moves a root object (or the root of the given object) into the kept-across-loads scene.</summary>
    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Root;
        if (root.Scene != Persistent)
            root.MoveToScene(Persistent);
    }

    /// <summary>Loads at once. Returns the new scene, or null (with an error logged) when no source knows the name.</summary>
    public Scene? Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Exists(name))
        {
            _host.Log.Error($"Scene '{name}' is not known.");
            return null;
        }

        var scene = NewScene(name);
        if (mode == LoadSceneMode.Single)
        {
            ActiveScene = scene;
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                if (_loaded[i] != scene)
                    Unload(_loaded[i]);
            }
        }

        var previous = _building;
        _building = scene;
        try
        {
            Build(name, scene);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, $"Building scene '{name}'");
        }
        finally
        {
            _building = previous;
        }

        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, "Scene loaded handler");
        }

        return scene;
    }

    /// <summary>Loads on a later frame (the next one the host runs); wait for the operation or read its progress.</summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneLoadOperation();
        _pending.Add((operation, name, mode));
        return operation;
    }

    /// <summary>Destroys the scene's objects at once and forgets it; the active scene falls back to the last loaded one.</summary>
    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent)
            return;
        _rootScratch.Clear();
        _rootScratch.AddRange(scene.RootList);
        foreach (var root in _rootScratch)
            _host.Destroyer.DestroyNow(root);
        _rootScratch.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : NewScene("Empty");
        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, "Scene unloaded handler");
        }
    }

    public Scene? GetLoaded(string name)
    {
        for (var i = 0; i < _loaded.Count; i++)
        {
            if (_loaded[i].Name == name)
                return _loaded[i];
        }

        return null;
    }

    /// <summary>Runs the loads requested before this frame; called by the host once per frame.</summary>
    internal void RunPendingLoads()
    {
        if (_pending.Count == 0)
            return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var (operation, name, mode) in batch)
        {
            operation.Scene = Load(name, mode);
            operation.Finish();
        }
    }

    /// <summary>Every scene whose objects searches see: the loaded ones, then the kept-across-loads one.</summary>
    internal int SearchSceneCount => _loaded.Count + 1;

    internal Scene SearchScene(int index) => index < _loaded.Count ? _loaded[index] : Persistent;

    private void Build(string name, Scene scene)
    {
        if (_builders.TryGetValue(name, out var build))
        {
            build(scene);
            return;
        }

        for (var i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].Contains(name))
            {
                _sources[i].Build(name, scene);
                return;
            }
        }
    }

    private Scene NewScene(string name)
    {
        var scene = new Scene(name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }
}

/// <summary>An asynchronous scene load; <see cref="Scene"/> is set when done.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    public Scene? Scene { get; internal set; }

    internal void Finish() => Complete();
}
