using Engine.Core;

namespace Game.Framework;

/// <summary>
/// The screen manager of one scene, on its screen root "UI_Root". Makes screens from "UI/Prefabs/{name}",
/// places them under the parent of their layer and runs their show and hide sequences as timed routines on
/// this object (the steps up to the first wait run inside the call that starts them).
/// </summary>
public partial class UIPanelManager : Behaviour
{
    public const string RootTemplatePath = "UI/Prefabs/UI_Root";

    /// <summary>The layer parents are named "UI_" + the layer's name.</summary>
    public const string LayerObjectPrefix = "UI_";

    private static UIPanelManager? _instance;

    static UIPanelManager() => GameRuntime.OnReset(static () => _instance = null);

    /// <summary>Parents of the four layers, by <see cref="UILayer"/>; entries the template leaves empty are found by name at creation.</summary>
    public GameObject?[] layers = new GameObject?[LayerCount];

    private const int LayerCount = 4;

    private readonly List<UIPanel> mLoadedUIPanelList = [];

    /// <summary>Raised with the screen's name when a show starts.</summary>
    public event ED_Void_S? onBeginShowUI;

    /// <summary>Raised with the screen's name when a hide has ended.</summary>
    public event ED_Void_S? onEndHideUI;

    /// <summary>
    /// The current scene's manager; when none is alive, a new root is made from <see cref="RootTemplatePath"/>
    /// with a manager of its own.
    /// </summary>
    public static UIPanelManager Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance!;
            var root = OrbUtils.Instantiate(RootTemplatePath)
                ?? throw new InvalidOperationException($"The screen root template '{RootTemplatePath}' did not load.");
            return root.AddComponent<UIPanelManager>();
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        if (layers.Length < LayerCount)
            Array.Resize(ref layers, LayerCount);
        for (var i = 0; i < LayerCount; i++)
            layers[i] ??= OrbUtils.FindObjectByNameInAllChildren(GameObject, LayerObjectPrefix + (UILayer)i);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public static string GetUIResPath(string name) => $"UI/Prefabs/{name}";

    /// <summary>
    /// Shows the loaded screen of that name, or makes it first. <see cref="UIPanel.PreShow"/> has run when this
    /// returns, and <see cref="UIPanel.OnShow"/> too when the screen has no enter animation. Null when the
    /// template does not load or has no screen component (both logged).
    /// </summary>
    public UIPanel? ShowUIPanel(string name, params object[] args)
    {
        var panel = GetLoadedUI(name) ?? CreateUI(name);
        if (panel is null)
            return null;
        onBeginShowUI?.Invoke(panel.Name);
        StartRoutine(ShowSequence(panel, args));
        return panel;
    }

    /// <summary>
    /// Hides the screen. A second hide while it is hiding or hidden changes nothing, except that
    /// <paramref name="forceDestroy"/> still unloads it.
    /// </summary>
    public void HideUIPanel(UIPanel panel, bool forceDestroy)
    {
        if (!panel.IsAlive())
            return;
        switch (panel.Phase)
        {
            case UIPanelPhase.Hiding:
                panel.DestroyAfterHide |= forceDestroy;
                return;
            case UIPanelPhase.Hidden:
                if (forceDestroy)
                    Unload(panel);
                return;
        }

        StartRoutine(HideSequence(panel, forceDestroy));
    }

    public void HideUIPanel(string name)
    {
        if (GetLoadedUI(name) is { } panel)
            HideUIPanel(panel, false);
        else
            Host.Log.Warning(string.Format("HideUI: 需要隐藏的界面 [{0}]不存在!", name));
    }

    public void DestroyUI(string name)
    {
        if (GetLoadedUI(name) is { } panel)
            HideUIPanel(panel, true);
        else
            Host.Log.Warning(string.Format("DestroyUI的界面 [{0}]不存在!", name));
    }

    /// <summary>The first loaded screen of that name; screens destroyed behind the manager's back are dropped first.</summary>
    public UIPanel? GetLoadedUI(string name)
    {
        mLoadedUIPanelList.RemoveAll(static p => !p.IsAlive());
        foreach (var panel in mLoadedUIPanelList)
        {
            if (string.Equals(panel.Name, name, StringComparison.Ordinal))
                return panel;
        }

        return null;
    }

    /// <summary>Every loaded screen in the order they were made; the manager's own list.</summary>
    public List<UIPanel> GetAllLoadedUIPanelList() => mLoadedUIPanelList;

    public bool IsUiShow(string name) => GetLoadedUI(name) is { } panel && panel.IsShow();

    /// <summary>Unloads every screen, the last made first, without animations.</summary>
    public void UnInitialize()
    {
        for (var i = mLoadedUIPanelList.Count - 1; i >= 0; i--)
        {
            var panel = mLoadedUIPanelList[i];
            if (!panel.IsAlive())
                continue;
            panel.SequenceNumber++;
            if (panel.IsShow())
                panel.OnHide();
            panel.OnUnload();
            panel.GameObject.Destroy();
        }

        mLoadedUIPanelList.Clear();
    }

    private UIPanel? CreateUI(string name)
    {
        var obj = OrbUtils.Instantiate(GetUIResPath(name));
        if (obj is null)
            return null;
        obj.SetActive(false);
        obj.Name = name;
        var panel = obj.GetComponent<UIPanel>();
        if (panel is null)
        {
            Host.Log.Error($"The screen template '{GetUIResPath(name)}' has no screen component on its root.");
            obj.Destroy();
            return null;
        }

        obj.SetParent(layers[(int)panel.layer], worldPositionStays: false);
        mLoadedUIPanelList.Add(panel);
        return panel;
    }
}
