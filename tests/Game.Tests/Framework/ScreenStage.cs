using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// A headless game whose content is this folder's fixtures, with a screen root built in code (a canvas and the four
/// layer parents named as the manager expects) and its manager. Screens of the fixtures use <see cref="ProbePanel"/>.
/// </summary>
internal sealed class ScreenStage : IDisposable
{
    public static readonly string Fixtures = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Game.Tests", "Framework", "Fixtures");

    public ScreenStage()
    {
        Test = GameTestHost.Create(Fixtures);
        Host.Templates.ComponentTypes.Add(typeof(ScreenStage).Assembly);
        Manager = BuildRoot(Host);
    }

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
    public void TapCentre()
    {
        var input = Test.Backend.Input;
        input.PointerPosition = new Vector2(Test.Backend.Window.Width / 2f, Test.Backend.Window.Height / 2f);
        input.Press();
        Test.Step();
        input.Release();
        Test.Step();
    }

    public void Dispose() => Test.Dispose();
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
