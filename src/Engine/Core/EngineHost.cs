using Engine.Diagnostics;
using Engine.Platform;
using Engine.Platform.Headless;
using Engine.Resources;
using Engine.Resources.Art;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Templates;
using Engine.Text;
using Engine.Time;

namespace Engine.Core;

/// <summary>
/// One running engine: clocks, log, random source, scenes, routines and the backend. Everything hangs
/// off the host, so two hosts in one process never meet. Touch it only from the main thread, except
/// <see cref="MainThread"/> and <see cref="Log"/>.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<IFrameSystem>[] _systems;
    private readonly Action<Exception> _logMainThreadFailure;
    private Graphics.GraphicsSystem? _graphics;
    private UI.UIRuntime? _ui;
    private float _fixedAccumulator;
    private bool _quitting;
    private KeyValueStore? _keyValues;

    public EngineHost(EngineHostOptions? options = null)
    {
        options ??= new EngineHostOptions();
        Backend = options.Backend ?? new HeadlessBackend();
        App = options.App;
        Time = new GameTime(options.RealClock ?? new SystemRealClock(), options.WallClock ?? new SystemWallClock());
        Log = new Log(() => Time.RealtimeSinceStartup, () => Time.FrameCount);
        foreach (var sink in options.LogSinks)
            Log.AddSink(sink);
        Log.AddSink(RecentLog);
        Random = new GameRandom(options.Seed);
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "engine-data");
        Files = new DataFolder(DataFolder, Log, Time.Wall);
        MainThread = new MainThreadQueue();
        Resources = new ResourceRegistry(options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"), Log);
        Art = Resources.AddArtLoaders(Path.Combine(DataFolder, "cache", "svg"), Log);
        Resources.AddLoader(new Animation.AnimatorControllerLoader());
        Resources.AddLoader(new Animation.AnimationClipLoader());
        Resources.AddLoader(new Audio.AudioClipLoader());
        Resources.AddLoader(new MaterialLoader(() => Graphics.MaterialKinds));
        Resources.AddTextLoaders();
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneManager(this);
        Services = new HostServices(this);
        _logMainThreadFailure = e => Log.Exception(e, "Main-thread work");
        Templates = new TemplateLibrary(this) { RectTransforms = new UI.RectTransformTemplateBuilder() };
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _systems.Length; i++)
            _systems[i] = [];
    }

    public IPlatformBackend Backend { get; }

    /// <summary>The program's product name, identifier and version.</summary>
    public AppIdentity App { get; }

    public GameTime Time { get; }

    public Log Log { get; }

    /// <summary>The most recent log lines, for an in-game viewer.</summary>
    public RingLogSink RecentLog { get; } = new();

    public GameRandom Random { get; }

    public string DataFolder { get; }

    /// <summary>The game's files in <see cref="DataFolder"/>.</summary>
    public DataFolder Files { get; }

    /// <summary>The key-value store "prefs.db" in <see cref="DataFolder"/>, opened on first use; saved on quit and on dispose.</summary>
    public KeyValueStore KeyValues => _keyValues ??= KeyValueStore.Open(Path.Combine(DataFolder, "prefs.db"), Log, Time.Wall);

    /// <summary>Results of background work, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    public SceneManager Scenes { get; }

    /// <summary>Resources of the content folder by path.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>The art loaders' reader: the SVG raster scale and cache.</summary>
    public ArtReader Art { get; }

    /// <summary>Templates and scene files: the component types they name, instantiation by path.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>Engine parts made on first use: tweens, animators, particles, audio.</summary>
    public HostServices Services { get; }

    /// <summary>This frame's input as read in the input phase.</summary>
    public InputSnapshot Input { get; private set; }

    /// <summary>Cameras, draw groups, render targets and materials; made on first use, and from then on draws every frame.</summary>
    public Graphics.GraphicsSystem Graphics => _graphics ??= new Graphics.GraphicsSystem(this);

    /// <summary>Canvases, layout and pointer events; made on first use.</summary>
    public UI.UIRuntime UI => _ui ??= new UI.UIRuntime(this);

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set once <see cref="Quit"/> ran; the frame loop stops.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Bumped whenever the hierarchy changes shape or order; caches keyed on it stay valid until then.</summary>
    public long HierarchyVersion { get; internal set; }

    internal Lifecycle Lifecycle { get; }

    internal Destroyer Destroyer { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    /// <summary>Behaviours alive on this host (any state).</summary>
    public int BehaviourCount => Lifecycle.BehaviourCount;

    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDeltaSeconds"/> (clamped against hitches), in this order:
    /// main-thread queue, pending scene loads, input, starts, fixed steps, Update, routines and delayed calls,
    /// tweens, animators, LateUpdate, layout, render, end-of-frame routines, deferred destroys.
    /// </summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        MainThread.Drain(_logMainThreadFailure);
        Scenes.RunPendingLoads();

        Input = Backend.Input.Read();
        RunSystems(FramePhase.Input);

        Lifecycle.RunStarts();
        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator >= GameTime.FixedDeltaSeconds)
        {
            _fixedAccumulator -= GameTime.FixedDeltaSeconds;
            Lifecycle.RunFixedUpdate();
        }

        Lifecycle.RunUpdate();
        Routines.RunFramePhase();
        Invokes.Run();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animators);
        Lifecycle.RunLateUpdate();
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Render);
        Routines.RunEndOfFramePhase();
        Destroyer.Flush();
        Lifecycle.Compact();
    }

    /// <summary>Tells every live behaviour that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Lifecycle.Notify(hasFocus, static (b, v) => b.OnFocusChanged(v), "OnFocusChanged");
    }

    /// <summary>Tells every live behaviour that the game was paused (minimised) or resumed.</summary>
    public void SetPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Lifecycle.Notify(isPaused, static (b, v) => b.OnPauseChanged(v), "OnPauseChanged");
    }

    /// <summary>Runs the quit hooks once, then saves the key-value store; the frame loop ends after the current frame.</summary>
    public void Quit()
    {
        if (_quitting)
            return;
        _quitting = true;
        Lifecycle.Notify(0, static (b, _) => b.OnQuit(), "OnQuit");
        _keyValues?.Save();
        HasQuit = true;
    }

    /// <summary>The first active object with this name in the loaded scenes (kept-across-loads last); null when none.</summary>
    public GameObject? Find(string name)
    {
        for (var s = 0; s < Scenes.SearchSceneCount; s++)
        {
            var roots = Scenes.SearchScene(s).RootList;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindActive(roots[i], name);
                if (found is not null)
                    return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (var s = 0; s < Scenes.SearchSceneCount; s++)
        {
            var roots = Scenes.SearchScene(s).RootList;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on active objects in the loaded scenes to <paramref name="into"/>.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (var s = 0; s < Scenes.SearchSceneCount; s++)
        {
            var roots = Scenes.SearchScene(s).RootList;
            for (var i = 0; i < roots.Count; i++)
                roots[i].GetComponentsInChildren(into, includeInactive);
        }
    }

    private static GameObject? FindActive(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyPending)
            return null;
        if (node.Name == name)
            return node;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], name);
            if (found is not null)
                return found;
        }

        return null;
    }

    private void RunSystems(FramePhase phase)
    {
        var systems = _systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Run(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{phase} system {systems[i].GetType().Name}");
            }
        }
    }

    public void Dispose()
    {
        _keyValues?.Dispose();
        Backend.Dispose();
    }
}
