using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Shop;

/// <summary>
/// The shop: one row per outfit set, in table order. A tap on a row's Watch plays the set item's rewarded video;
/// each counted video lets that row unlock its next pieces, and the set item's own unlock completes the set. The
/// screen is rebuilt from the saved state each time it opens and keeps nothing of its own.
/// </summary>
public partial class ShopPopupPanel : UIPanel
{
    public const string PanelName = "ShopPopupPanel";
    public const string UnlockDressEvent = "UnlockDressContainerItem";
    public const string SetCompleteEffectPath = "Effect/unlockbest";
    public const string EnterInterstitialSwitch = "ui_enter_inter";

    /// <summary>The row whose Watch started the video now playing; none until a watch, and after its set's unlock.</summary>
    public ShopScrollItem? mLastUnlockShopScrollItem;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        var list = ccShopScrollView_ScrollView!;
        foreach (var set in ShopTemplate.Dic().Values)
        {
            if (list.AddScrollItem(new ScrollItemData(null, false)) is not ShopScrollItem row)
                continue;
            row.shopTemplate = set;
            row.init();
            row.RefreshItemLockState();
            row.onShopScrollWatchClick = OnShopScrollWatchClick;
            row.onUnlockDressUp = OnUnlockDressUp;
        }

        ccShopScrollItem!.SetActive(false);
        list.SetEventEnable(true);
        ccGoBack_CustomButton!.onClick += OnClose;
        if (GameApplication.Instance.GetRemoteBool(EnterInterstitialSwitch, false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, PanelName);
    }

    public override void OnShow(object?[] args)
    {
        mLastUnlockShopScrollItem = null;
        ItemManager.onUnlockItem += OnUnlockItem;
        ItemManager.onWatchAds += OnWatchAds;
    }

    public override void PreHide()
    {
        ItemManager.onUnlockItem -= OnUnlockItem;
        ItemManager.onWatchAds -= OnWatchAds;
    }

    /// <summary>Hides the screen once the closing interstitial is done, or at once when none may show.</summary>
    public void OnClose() =>
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => UIPanelManager.Instance.HideUIPanel(this, false), PanelName);

    public void OnShopScrollWatchClick(ShopScrollItem item)
    {
        if (item.shopTemplate?.ItemTemplate is not { } setItem || ItemManager.GetItemLockState(setItem) == ItemLockState.Normal)
            return;
        mLastUnlockShopScrollItem = item;
        ItemManager.UnlockItem(setItem);
    }

    public void OnUnlockDressUp(DressUpTemplate dressUpTemplate) =>
        EventManager.Instance.OnEvent(UnlockDressEvent, [dressUpTemplate]);

    // Only the remembered row's own set counts: a video counted for another item is none of this row's business.
    public void OnWatchAds(ItemTemplate itemTemplate)
    {
        if (RememberedRowOf(itemTemplate) is not { } row)
            return;
        row.WatchAds();
        row.RefreshItemLockState();
    }

    // Every unlock reported while the shop is up is tracked by its kind; only the remembered row's set item
    // completes that set, so an unlock elsewhere neither plays the set's effect nor starts another video.
    public void OnUnlockItem(ItemTemplate itemTemplate, ItemLockState state)
    {
        ItemManager.TrackUnlockItem(itemTemplate, state);
        if (RememberedRowOf(itemTemplate) is not { } row)
            return;
        ItemManager.TrackUnlockItem(itemTemplate, ShopScrollItem.UnlockSource);
        SampleSound2D.PlayEffect(ShopScrollItem.SetSoundKey);
        OrbUtils.Instantiate(SetCompleteEffectPath, row.Transform);
        row.RefreshItemLockState();
        mLastUnlockShopScrollItem = null;
    }

    private ShopScrollItem? RememberedRowOf(ItemTemplate itemTemplate)
    {
        var row = mLastUnlockShopScrollItem;
        return row.IsAlive() && row!.shopTemplate?.ItemTemplate?.key == itemTemplate.key ? row : null;
    }
}
