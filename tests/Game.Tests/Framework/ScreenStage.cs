using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// A headless game with a screen manager. By default its content is this folder's fixtures, whose screens use
/// <see cref="ProbePanel"/>, under a screen root built in code (a canvas and the four layer parents named as the
/// manager expects). <see cref="WithGameContent"/> uses the shipped content and tables instead, with the manager the
/// game would make, and writes down the sound keys played. Tests of the shipped content join the tables collection.
/// </summary>
internal sealed class ScreenStage : IDisposable
{
    public ScreenStage()
    {
        Test = GameTestHost.Create(FrameworkFixtures.Folder);
        Host.Templates.ComponentTypes.Add(typeof(ScreenStage).Assembly);
        Manager = BuildRoot(Host);
    }

    private ScreenStage(TestHost test, OverlayContent? overlay = null)
    {
        Test = test;
        _overlay = overlay;
        Host.Templates.ComponentTypes.Add(typeof(ScreenStage).Assembly);
        ConfigManager.Use(Host);
        ConfigManager.Reset();
        new GameObject(Host, "Sound").AddComponent<Sound2D>();
        RecordSounds();
        Manager = UIPanelManager.Instance;
    }

    /// <summary>Writes down the sound keys played into <see cref="Sounds"/> (again, after something installed its own lookup).</summary>
    public void RecordSounds()
    {
        SampleSound2D.OnKey2Audio = (string key, out bool isLoop, out float delay, out float volume) =>
        {
            Sounds.Add(key);
            (isLoop, delay, volume) = (false, 0f, 1f);
            return null;
        };
        SampleSound2D.OnKey2AudioNoParam = key =>
        {
            Sounds.Add(key);
            return null;
        };
    }

    private readonly OverlayContent? _overlay;

    public static ScreenStage WithGameContent() => new(GameTestHost.Create());

    /// <summary>The shipped content with the files of <paramref name="extraFolder"/> laid over it (fixture screens beside the real ones).</summary>
    public static ScreenStage WithGameContent(string extraFolder)
    {
        var overlay = new OverlayContent(extraFolder);
        return new(GameTestHost.Create(overlay.Folder), overlay);
    }

    /// <summary>The sound keys played, in order (game content only).</summary>
    public List<string> Sounds { get; } = [];

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public UIPanelManager Manager { get; }

    public static UIPanelManager BuildRoot(EngineHost host)
    {
        var root = new GameObject(host, "UI_Root");
        var canvas = new GameObject(host, "Canvas", root);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        foreach (var layer in Enum.GetNames<UILayer>())
        {
            var rect = new GameObject(host, "UI_" + layer, canvas).AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }

        return root.AddComponent<UIPanelManager>();
    }

    public ProbePanel Show(string name, params object[] args) => (ProbePanel)Manager.ShowUIPanel(name, args)!;

    /// <summary>Presses and releases the pointer at the window's centre, where every fixture screen has its button.</summary>
    public void TapCentre() => Test.Pointer.TapAt(new Vector2(Test.Backend.Window.Width / 2f, Test.Backend.Window.Height / 2f));

    /// <summary>Presses and releases the pointer at the centre of <paramref name="target"/>'s rectangle.</summary>
    public void Tap(GameObject target) => Test.Pointer.Tap(target);

    public void Dispose()
    {
        Test.Dispose();
        _overlay?.Dispose();
    }
}

/// <summary>A screen that writes down which of its hooks ran, and counts clicks on its button "Hit".</summary>
public sealed class ProbePanel : UIPanel
{
    public readonly List<string> Calls = [];

    public object[]? PreShowArgs;

    public object?[]? OnShowArgs;

    public int Clicks;

    /// <summary>Run at the end of <see cref="OnHide"/>.</summary>
    public Action? AfterHide;

    protected override void OnCreate()
    {
        base.OnCreate();
        OrbUtils.FindComponent<Button>(GameObject, "Hit")?.OnClick.AddListener(_ => Clicks++);
    }

    public override void PreShow(object[] args)
    {
        Calls.Add("PreShow");
        PreShowArgs = args;
    }

    public override void OnShow(object?[] args)
    {
        Calls.Add("OnShow");
        OnShowArgs = args;
    }

    public override void PreHide() => Calls.Add("PreHide");

    public override void OnHide()
    {
        Calls.Add("OnHide");
        AfterHide?.Invoke();
    }

    public override void OnUnload() => Calls.Add("OnUnload");
}
