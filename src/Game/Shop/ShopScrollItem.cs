using System.Globalization;
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Shop;

/// <summary>
/// One outfit set of the shop: its name, a doll of its own wearing the set, one icon per piece (masked once owned)
/// and the Watch button. It keeps the set's books in <see cref="ItemManager"/>: a counted video unlocks the next
/// locked pieces, owned pieces earn videos (owned ÷ pieces per video) and the set item unlocks once the earned
/// videos reach what the set needs. The screen sets <see cref="shopTemplate"/>, then calls <see cref="init"/> and
/// <see cref="RefreshItemLockState"/>.
/// </summary>
public partial class ShopScrollItem : ScrollItem
{
    public const string WatchLabelKey = "@2050";
    public const string NothingLeftKey = "@4007";
    public const string PieceSoundKey = "2004";
    public const string SetSoundKey = "2007";
    public const string PieceEffectPath = "Effect/unlock";
    public const string OwnedSetEffectPath = "Effect/unlockall";
    public const string UnlockSource = "shop";

    public ShopTemplate? shopTemplate;

    /// <summary>Videos counted for the set, as of the last refresh.</summary>
    public int hasWatchAdsTime;

    /// <summary>Videos the whole set needs: the set item's AdsTimes.</summary>
    public int totalWatchAdsTime;

    /// <summary>Owned pieces among the shown ones, as of the last refresh.</summary>
    public int hasOwnItemCount;

    public Action<ShopScrollItem>? onShopScrollWatchClick;

    /// <summary>Called once per piece this row unlocks.</summary>
    public Action<DressUpTemplate>? onUnlockDressUp;

    public ShopScrollItemState mCurState;

    /// <summary>The grid elements in use; element i shows piece i.</summary>
    public readonly List<GameObject> mChildItemList = [];

    private ItemTemplate? SetItem => shopTemplate?.ItemTemplate;

    public void init()
    {
        hasOwnItemCount = 0;
        mChildItemList.Clear();
        if (shopTemplate is { } set)
        {
            ccName_Text!.Value = set.Name?.text ?? "";
            ccWatch_CustomButton!.onClick += OnClickWatchAds;
            var doll = ccCharacterUGUI_CharacterUGUI!;
            doll.Serialize(set.CharacterConfig);
            doll.SetSkinColor(set.SkinColorIndex);
            ShowPieces(set);
            totalWatchAdsTime = SetItem?.AdsTimes ?? 0;
            ccWatchCount!.SetActive(false);
            ccWatchText_Text!.Value = GlobalDefinition.GetText(WatchLabelKey);
        }

        RefreshState();
    }

    /// <summary>
    /// Masks and counts the owned pieces, raises the set's counted videos to what they earn (never lowers them),
    /// completes the set when that reaches the need, and shows the state. Returns the set item's lock state.
    /// </summary>
    public ItemLockState RefreshItemLockState()
    {
        hasOwnItemCount = 0;
        for (var i = 0; i < mChildItemList.Count; i++)
        {
            var owned = IsOwned(Piece(i));
            OrbUtils.FindObjectByNameInAllChildren(mChildItemList[i], ItemMaskName)?.SetActive(owned);
            if (owned)
                hasOwnItemCount++;
        }

        var setItem = SetItem;
        hasWatchAdsTime = setItem is null ? 0 : ItemManager.GetWatchAdsTimes(setItem.key);
        var step = shopTemplate?.AdsEverytimeCount ?? 0;
        var earned = step > 0 ? hasOwnItemCount / step : 0;
        if (setItem is not null && hasWatchAdsTime < earned)
        {
            ItemManager.SetWatchAdsTimes(setItem.key, earned);
            hasWatchAdsTime = earned;
            if (earned >= totalWatchAdsTime)
                CompleteByOwnedPieces(setItem);
        }

        var lockState = setItem is null ? ItemLockState.Normal : ItemManager.GetItemLockState(setItem);
        mCurState = lockState != ItemLockState.Normal ? ShopScrollItemState.Ads
            : hasWatchAdsTime < totalWatchAdsTime ? ShopScrollItemState.Normal
            : ShopScrollItemState.Get;
        RefreshState();
        return lockState;
    }

    /// <summary>
    /// One counted video: unlocks the first still-locked pieces in grid order, as many as the set's pieces per
    /// video (one when that is 0 or less). Leaves masks, counts and state to the refresh that follows.
    /// </summary>
    public void WatchAds()
    {
        var remaining = shopTemplate?.AdsEverytimeCount ?? 0;
        for (var i = 0; i < mChildItemList.Count; i++)
        {
            var piece = Piece(i);
            if (IsOwned(piece))
                continue;
            var item = piece!.ItemTemplate!;
            SampleSound2D.PlayEffect(PieceSoundKey);
            OrbUtils.Instantiate(PieceEffectPath, mChildItemList[i].Transform);
            ItemManager.SetWatchAdsTimes(item.key, item.AdsTimes);
            ItemManager.Unlock(item.key);
            ItemManager.TrackUnlockItem(item, UnlockSource);
            onUnlockDressUp?.Invoke(piece);
            remaining--;
            if (remaining < 1)
                break;
        }
    }

    /// <summary>Shows the count text (kept hidden) and the Watch button's look for <see cref="mCurState"/>.</summary>
    public void RefreshState()
    {
        if (ccWatchCount_Text is { } count)
            count.Value = hasWatchAdsTime.ToString(CultureInfo.InvariantCulture) + "/" + totalWatchAdsTime.ToString(CultureInfo.InvariantCulture);
        if (ccWatch is not { } watch || ccWatch_Image is not { } image)
            return;
        switch (mCurState)
        {
            case ShopScrollItemState.Normal:
                image.Material = null;
                break;
            case ShopScrollItemState.Ads:
                image.Material = null;
                ActionHelper.PlayIntenseBreathAction(watch);
                break;
            case ShopScrollItemState.Get:
                image.Material = UGUIAtlas.UGUIMaterial.Gray;
                ActionHelper.StopIntenseBreathAction(watch);
                break;
        }
    }

    public void SetState(ShopScrollItemState state)
    {
        mCurState = state;
        RefreshState();
    }

    public void OnClickWatchAds()
    {
        if (mCurState == ShopScrollItemState.Get)
        {
            Tips.Show(GlobalDefinition.GetText(NothingLeftKey), 500, 32, 2);
            return;
        }

        onShopScrollWatchClick?.Invoke(this);
    }

    // A piece without an item has nothing to unlock, so it counts as owned like a free one.
    private static bool IsOwned(DressUpTemplate? piece) =>
        piece?.ItemTemplate is not { } item || ItemManager.GetItemLockState(item) == ItemLockState.Normal;

    private DressUpTemplate? Piece(int index) => shopTemplate!.DressUpTemplateList[index];

    // Fills one grid element per icon name. Icons beyond the grid's elements or the set's pieces cannot be shown
    // as pieces, so the row stops there and says so.
    private void ShowPieces(ShopTemplate set)
    {
        var grid = ccGridContent!;
        var icons = set.DressUpSprite.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var shown = Math.Min(icons.Length, Math.Min(grid.ChildCount, set.DressUpTemplateList.Count));
        if (shown < icons.Length)
            Host.Log.Error($"Shop set {set.key} names {icons.Length} icons but has room for {shown} pieces; the rest are left out.");
        for (var i = 0; i < shown; i++)
        {
            var element = grid.GetChild(i);
            if (OrbUtils.FindObjectByNameInAllChildren(element, ItemIconName)?.GetComponent<Engine.UI.Image>() is { } icon)
                icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, icons[i]);
            element.SetActive(true);
            mChildItemList.Add(element);
        }
    }

    private void CompleteByOwnedPieces(ItemTemplate setItem)
    {
        ItemManager.Unlock(setItem.key);
        ItemManager.TrackUnlockItem(setItem, UnlockSource);
        SampleSound2D.PlayEffect(SetSoundKey);
        OrbUtils.Instantiate(OwnedSetEffectPath, Transform);
    }
}
