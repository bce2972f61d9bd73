/*
 * Sets up a headless game host with a canvas on which benchmarks create dolls and step frames by
 * hand. The constructor starts the runtime, points the config tables at the host and only then
 * fills the static `GlobalDefinition` caches, which all instances share. Content is found by
 * walking up from the running program, while data goes to a temporary folder deleted on disposal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform.Headless;
using Engine.Time;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Bench.DressUp;

/// <summary>A headless game on the shipped content and tables with a canvas for the doll; what the data start-up caches for her is filled in.</summary>
internal sealed class DollBench : IDisposable
{
    private readonly ManualRealClock _clock = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("doll-bench-").FullName;

    public DollBench()
    {
        var backend = new HeadlessBackend(576, 960);
        backend.Renderer.Rasterize = false;
        Host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1, ContentFolder = RepositoryFolder.Content, DataFolder = _dataFolder });
        GameRuntime.Begin(Host);
        ConfigManager.Use(Host);
        ConfigManager.Reset();
        GlobalDefinition.postTemplateList = PostTemplate.Lis();
        GlobalDefinition.dressUpScrollViewTemplateList = DressUpScrollViewTemplate.Lis();
        // Slot i is read from the constant "SkinChangeHSV_" + i, so slot 0 takes SkinChangeHSV_0;
        // the three parsed numbers fill X, Y and Z, and W is 0.
        for (var i = 0; i < GlobalDefinition.skinChangeHSVArray.Length; i++)
            GlobalDefinition.skinChangeHSVArray[i] = new Vector4(GlobalDefinition.Vector3Value(GlobalDefinition.GetConstantValue("SkinChangeHSV_" + i)), 0f);
        Canvas = new GameObject(Host, "Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        Canvas.AddComponent<GraphicRaycaster>();
    }

    public EngineHost Host { get; }

    public GameObject Canvas { get; }

    public CharacterUGUI MakeDoll() => GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, Canvas.Transform)!;

    public void Frame()
    {
        // The manual clock moves only here, by the same 1/60 s as the frame, so 60 calls make one
        // second on both.
        _clock.Advance(1.0 / 60.0);
        Host.RunFrame(1f / 60f);
    }

    public void Dispose()
    {
        // The host goes before the folder it was given, since a file still open there can make the
        // delete fail on Windows.
        Host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

/// <summary>The repository's folders, found above the benchmark's own folder.</summary>
internal static class RepositoryFolder
{
    /// <summary>
    /// Searched once, on first use of the type; a failed search reaches the caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
