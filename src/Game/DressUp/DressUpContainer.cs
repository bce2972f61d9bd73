using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.DressUp;

/// <summary>
/// The hub's wardrobe: a strip of category tabs and, per category, a grid of part cells, all built from the
/// wardrobe table. It keeps the selected cell of each kind in each list, deselects the cells of excluded kinds when
/// a part is chosen, starts the unlock of a locked part and pays a coin unlock, and reports every choice through
/// <see cref="onDressUpClick"/> (the hub puts the part on the doll). It also carries the hub's feature buttons, the
/// skin toggles and the open and close arrow, which the hub wires, and it slides up and down.
/// </summary>
public sealed partial class DressUpContainer : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/DressUpContainer";
    public const string UnlockSoundKey = "2004";
    public const string UnlockEffectPath = "Effect/unlock";
    public const string CoinReason = "dressup";
    public const string NotEnoughCoinsDialog = "NotEnoughTipDialog";

    /// <summary>Seconds from a coin payment to the choice of the part, while the coins fly.</summary>
    public const float CoinUnlockSeconds = 1.2f;

    public const float OpenY = 588f;
    public const float ClosedY = 230f;
    public const float SlideSeconds = 0.3f;
    public const float TabScrollSeconds = 0.3f;

    public DressUpTypeScrollItem? mDressUpTypeSelectedItem;

    /// <summary>List name to (kind name to the selected cell of that kind in that list, or none).</summary>
    public readonly Dictionary<string, Dictionary<string, DressUpScrollItem?>> mDressUpSelectedItemMap = new(StringComparer.Ordinal);

    /// <summary>List name to the list object "ScrollView_" + name, in list kind order.</summary>
    public readonly Dictionary<string, ScrollView> mDressUpScrollViewMap = new(StringComparer.Ordinal);

    public ScrollView? mSelectedScrollView;

    /// <summary>The cell whose unlock this panel started and still waits for, or none.</summary>
    public DressUpScrollItem? mLastUnlockDressUpScrollItem;

    /// <summary>Raised after every choice of a part cell, with whether the cell is now selected.</summary>
    public Action<DressUpTemplate, bool>? onDressUpClick;

    /// <summary>Raised with the list name when another tab is selected.</summary>
    public Action<string>? onDressUpTypeClick;

    /// <summary>The list name of the tab clicked last.</summary>
    public string LastDressupScrollType = "";

    private UIPanelManager? mPanelManager;

    // The wardrobe rows this panel was built from, by key: a part's row has the part's key.
    private readonly Dictionary<string, DressUpScrollViewTemplate> mRowsByKey = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        KeyedTexts.Fill(GameObject);
        mDressUpSelectedItemMap.Clear();
        mDressUpScrollViewMap.Clear();
        var tabs = ccTypeScrollView_ScrollView!;
        tabs.RemoveAllScrollItem();
        for (var type = DressUpScrollViewType.Bg; type < DressUpScrollViewType.Quantity; type++)
        {
            if (type == DressUpScrollViewType.DressUpType)
                continue;
            var name = type.ToString();
            if (GetScrollView(name) is not { } list)
            {
                Host.Log.Error($"The wardrobe template has no list ScrollView_{name}.");
                continue;
            }

            mDressUpScrollViewMap[name] = list;
            mDressUpSelectedItemMap[name] = new(StringComparer.Ordinal);
            list.RemoveAllScrollItem();
        }

        mRowsByKey.Clear();
        foreach (var row in GlobalDefinition.dressUpScrollViewTemplateList)
        {
            mRowsByKey.TryAdd(row.key, row);
            AddCell(tabs, row);
        }

        tabs.OnItemClick += cell => OnTypeScrollItemClick((DressUpTypeScrollItem)cell);
        tabs.SetEventEnable(true);
        foreach (var (name, list) in mDressUpScrollViewMap)
        {
            list.OnItemClick += cell => OnDressUpScrollItemClick(name, (DressUpScrollItem)cell);
            list.SetEventEnable(true);
            list.GameObject.SetActive(false);
        }

        ccLeftBtn_CustomButton!.onClick = () => TypeScrollViewMove(0f);
        ccRightBtn_CustomButton!.onClick = () => TypeScrollViewMove(1f);
    }

    protected override void Start()
    {
        mLastUnlockDressUpScrollItem = null;
        ItemManager.onUnlockItem += OnUnlockDressUpItem;
        AdsManager.onRewardsVideoAdsCallBack += OnRewardsVideo;
        mPanelManager = UIPanelManager.Instance;
        mPanelManager.onEndHideUI += OnPanelHidden;
    }

    protected override void OnDestroy()
    {
        Timer.Instance.ClearOwnerTimers(this);
        ItemManager.onUnlockItem -= OnUnlockDressUpItem;
        AdsManager.onRewardsVideoAdsCallBack -= OnRewardsVideo;
        if (mPanelManager.IsAlive())
            mPanelManager!.onEndHideUI -= OnPanelHidden;
    }

    // Only one end of the tab strip can be scrolled to at a time, so only the arrow towards the other end shows.
    protected override void Update()
    {
        if (ccTypeScrollRect_ScrollRect is not { } strip)
            return;
        var x = MathF.Round(strip.NormalizedPosition.X, 2, MidpointRounding.ToEven);
        SetShown(ccLeftBtn, x == 1f);
        SetShown(ccRightBtn, x == 0f);
    }

    /// <summary>The list "ScrollView_" + <paramref name="name"/> directly under "Container", or none.</summary>
    public ScrollView? GetScrollView(string name) =>
        OrbUtils.FindObjectByName(ccContainer, "ScrollView_" + name)?.GetComponent<ScrollView>();

    /// <summary>The list kind in a list object's name (the second "_"-separated part).</summary>
    public static string GetTypeByScrollView(GameObject list) => list.Name.Split('_') is [_, var type, ..] ? type : "";

    /// <summary>Input to the whole panel on or off: off lets every touch pass through it.</summary>
    public void SetScrollContainerEventEnable(bool isEnable)
    {
        if (ccDressUpContainer_CanvasGroup is { } group)
            group.BlocksRaycasts = isEnable;
    }

    /// <summary>Scrolls the tab strip to horizontal position <paramref name="x"/> (0 left end, 1 right end).</summary>
    public void TypeScrollViewMove(float x) =>
        ScrollViewHelper.ScrollRectMove(ccTypeScrollRect_ScrollRect!, new System.Numerics.Vector2(x, 0f), TabScrollSeconds);

    /// <summary>Slides the panel up; input is off during the slide.</summary>
    public void MoveIn(Action? callback) => Slide(OpenY, callback, killRunning: false);

    /// <summary>Slides the panel down, stopping a slide under way; input is off during the slide.</summary>
    public void MoveOut(Action? callback) => Slide(ClosedY, callback, killRunning: true);

    private void Slide(float y, Action? callback, bool killRunning)
    {
        SetScrollContainerEventEnable(false);
        var root = (RectTransform)Transform;
        if (killRunning)
            Host.Tweens().Kill(root);
        root.AnchoredMoveYTo(y, SlideSeconds).SetEase(Ease.InOutSine).SetId(root).OnComplete(() =>
        {
            SetScrollContainerEventEnable(true);
            callback?.Invoke();
        });
    }

    private void AddCell(ScrollView tabs, DressUpScrollViewTemplate row)
    {
        var data = new ScrollItemData(UGUIAtlas.GetSprite(AtlasType.Game, row.Icon), false);
        if (row.DressUpScrollViewType == DressUpScrollViewType.DressUpType)
        {
            if (tabs.AddScrollItem(data) is DressUpTypeScrollItem tab)
            {
                tab.dynamicData = row.key;
                tab.SetState(DressUpTypeScrollItemState.Normal);
                TouchEffectOff(tab);
                tab.GameObject.Name = row.key;
            }

            return;
        }

        var listName = row.DressUpScrollViewType.ToString();
        if (!mDressUpScrollViewMap.TryGetValue(listName, out var list))
        {
            Host.Log.Error("mDressUpScrollViewMap has no key = " + listName + "  DressUpScrollViewTemplate key = " + row.key);
            return;
        }

        if (list.AddScrollItem(data) is not DressUpScrollItem cell)
            return;
        cell.dynamicData = row;
        cell.GameObject.Name = row.DressUpTemplate?.key ?? row.key;
        cell.RefreshItemLockState();
        TouchEffectOff(cell);
    }

    private static void TouchEffectOff(ScrollItem cell)
    {
        if (cell.uiDrag is not null)
            cell.uiDrag.TouchEffect = false;
    }

    private static void SetShown(GameObject? button, bool shown)
    {
        if (button is not null && button.ActiveSelf != shown)
            button.SetActive(shown);
    }
}
