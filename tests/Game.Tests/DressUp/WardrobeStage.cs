using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.DressUp;

/// <summary>
/// The shipped wardrobe template over a small fixture wardrobe (rows made here, so each case names its own parts and
/// unlock rules), on the state stage: shipped tables for the ad policy and coins, the recording facade for videos and
/// a stand-in for the missing-coins pop-up. Every tab of the shipped lists is there; only four lists have cells.
/// Choices the panel reports are written down as "key+" (selected) or "key-".
/// </summary>
internal sealed class WardrobeStage : IDisposable
{
    public static readonly ItemTemplate Free = new() { key = "it_free" };
    public static readonly ItemTemplate Priced = new() { key = "it_coin", Coin = 100 };
    public static readonly ItemTemplate Video = new() { key = "it_ads", AdsTag = "reward_dressup", AdsTimes = 1 };
    public static readonly ItemTemplate Elsewhere = new() { key = "it_trigger", TriggerEvent = "SkipTo:direct" };
    public static readonly ItemTemplate Unrelated = new() { key = "it_other", Coin = 100 };

    public WardrobeStage(params string[] extraRows)
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        var rows = new List<DressUpScrollViewTemplate>();
        foreach (var list in new[] { "Bg", "Bgthing", "Bracelet", "Dress", "Ear", "Face", "Hair", "Hat", "Jacket", "Neck", "Pants", "Shoes", "Wing" })
            rows.Add(new DressUpScrollViewTemplate { key = list, DressUpScrollViewType = DressUpScrollViewType.DressUpType, Icon = "tab_" + list.ToLowerInvariant() });
        rows.Add(Cell("dress_free", DressUpType.Dress, "Jacket,Pants", Free, "icon_dress_0"));
        rows.Add(Cell("dress_coin", DressUpType.Dress, "Jacket,Pants", Priced, "icon_dress_1"));
        rows.Add(Cell("dress_ads", DressUpType.Dress, "Jacket,Pants", Video, "icon_dress_2"));
        rows.Add(Cell("dress_trig", DressUpType.Dress, "Jacket,Pants", Elsewhere, "icon_dress_1", lockIcon: "icon_lock_shop"));
        rows.Add(Cell("dress_plain_trig", DressUpType.Dress, "", Elsewhere, "icon_dress_0"));
        rows.Add(Cell("top_free", DressUpType.Jacket, "Dress", Free, "icon_jacket_0", list: DressUpScrollViewType.Jacket));
        rows.Add(Cell("pants_free", DressUpType.Pants, "Dress", Free, "icon_pants_0", list: DressUpScrollViewType.Pants));
        rows.Add(Cell("hat_free", DressUpType.Hat, "", Free, "icon_hat_0", list: DressUpScrollViewType.Hat));
        foreach (var extra in extraRows)
            rows.Add(Cell(extra, DressUpType.Neck, "", Free, "icon_neck_0", list: DressUpScrollViewType.None));
        GlobalDefinition.dressUpScrollViewTemplateList = rows;

        var canvas = new GameObject(Host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        Panel = GameUtils.CreateObjectAndComponent<DressUpContainer>(DressUpContainer.TemplatePath, canvas.Transform)!;
        Panel.onDressUpClick = (part, selected) => Reports.Add(part.key + (selected ? "+" : "-"));
        Panel.onDressUpTypeClick = list => TabReports.Add(list);
        ((RectTransform)Panel.Transform).AnchoredPosition = new System.Numerics.Vector2(0f, DressUpContainer.OpenY);
        Test.Step();
    }

    public StateStage State { get; }

    public TestHost Test => State.Test;

    public EngineHost Host => State.Screens.Host;

    public DressUpContainer Panel { get; }

    public List<string> Reports { get; } = [];

    public List<string> TabReports { get; } = [];

    public DressUpTypeScrollItem Tab(string list) =>
        (DressUpTypeScrollItem)Panel.ccTypeScrollView_ScrollView!.GetScrollItems().Single(t => (string?)t.dynamicData == list);

    public DressUpScrollItem Cell(string key) =>
        Panel.mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()).OfType<DressUpScrollItem>().Single(c => c.Part!.key == key);

    /// <summary>Taps the tab of the part's list (unless it is open), then the part's cell, through the pointer.</summary>
    public void Choose(string key)
    {
        var cell = Cell(key);
        var list = ((DressUpScrollViewTemplate)cell.dynamicData!).DressUpScrollViewType.ToString();
        if (Panel.mSelectedScrollView != Panel.mDressUpScrollViewMap[list])
            TapTab(list);
        State.Screens.Tap(cell.ccIcon!);
    }

    public void TapTab(string list)
    {
        var tab = Tab(list);
        Panel.ccTypeScrollRect_ScrollRect!.NormalizedPosition = new System.Numerics.Vector2(ScrollPositionOf(tab), 0f);
        Test.Step();
        State.Screens.Tap(tab.mIcon!);
    }

    /// <summary>The selected cells' keys, over every list, in list and cell order.</summary>
    public string Selected() => string.Join(",", Panel.mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()).OfType<DressUpScrollItem>()
        .Where(c => c.GetState() == DressUpScrollItemState.Selected).Select(c => c.Part!.key));

    public void Dispose() => State.Dispose();

    // Brings the tab into the strip's view, so a tap on it lands.
    private float ScrollPositionOf(DressUpTypeScrollItem tab)
    {
        var tabs = Panel.ccTypeScrollView_ScrollView!.GetScrollItems();
        return tabs.Count < 2 ? 0f : tabs.IndexOf(tab) / (float)(tabs.Count - 1);
    }

    private static DressUpScrollViewTemplate Cell(string key, DressUpType kind, string mutex, ItemTemplate item, string icon, string lockIcon = "",
        DressUpScrollViewType list = DressUpScrollViewType.Dress)
    {
        var part = new DressUpTemplate { key = key, DressUpType = kind, Mutex = mutex, ItemTemplate = item, LockIcon = lockIcon };
        return new DressUpScrollViewTemplate { key = key, DressUpScrollViewType = list, Icon = icon, DressUpTemplate = part };
    }
}
