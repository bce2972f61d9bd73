using Game.Framework;
using Game.Shell;

namespace Game.Data;

/// <summary>
/// How items are still locked and how they unlock: by rewarded videos, by coins or by a jump to another screen.
/// It keeps the unlock flags and watched-video counts in the key-value store (saved at once) and announces unlocks;
/// it takes no coins itself: the screen that asked pays in its <see cref="onUnlockItem"/> listener.
/// Main thread only.
/// </summary>
public static class ItemManager
{
    static ItemManager() => GameRuntime.OnReset(static () => (onUnlockItem, onWatchAds) = (null, null));

    /// <summary>Raised when an item has unlocked, with the kind it was locked by.</summary>
    public static event Action<ItemTemplate, ItemLockState>? onUnlockItem;

    /// <summary>Raised for every counted rewarded video of an item, before its unlock.</summary>
    public static event Action<ItemTemplate>? onWatchAds;

    private static string StateKey(string itemKey) => "ItemState:" + itemKey;

    private static string WatchAdsKey(string itemKey) => itemKey + "WatchAdsTimes";

    public static bool IsLocked(string itemKey) => Archive.GetInt(StateKey(itemKey), 0) == 0;

    /// <summary>Stores the item as unlocked and raises nothing: rewards that grant an item use this directly.</summary>
    public static void Unlock(string itemKey)
    {
        Archive.SetInt(StateKey(itemKey), 1);
        Archive.Save();
    }

    public static int GetWatchAdsTimes(string itemKey) => Archive.GetInt(WatchAdsKey(itemKey), 0);

    public static void SetWatchAdsTimes(string itemKey, int times)
    {
        Archive.SetInt(WatchAdsKey(itemKey), times);
        Archive.Save();
    }

    /// <summary>
    /// The kind by which the item is still locked, Normal once unlocked or when free. The columns decide, the first
    /// match winning: videos (a count and a placement), then coins, then a trigger.
    /// </summary>
    public static ItemLockState GetItemLockState(ItemTemplate item)
    {
        var kind = LockKind(item);
        return kind == ItemLockState.Normal || !IsLocked(item.key) ? ItemLockState.Normal : kind;
    }

    /// <summary>
    /// Starts the unlock of a still-locked item by its kind: plays a rewarded video and counts it; checks the
    /// balance and unlocks, or opens the missing-coins pop-up; or carries out the trigger's screen jump, which
    /// leaves the item locked. An unlocked or free item is left alone.
    /// </summary>
    public static void UnlockItem(ItemTemplate item)
    {
        if (!IsLocked(item.key))
            return;
        switch (LockKind(item))
        {
            case ItemLockState.Ads:
                AdsManager.PlayRewardsVideoAds(AdsManager.GetAdsTag(item.AdsTag), success =>
                {
                    if (success)
                        OnItemWatchAds(item);
                });
                break;
            case ItemLockState.Coin when GlobalDefinition.Coin < item.Coin:
                UIPanelManager.Instance.ShowUIPanel("NotEnoughTipDialog", "@3001", "@4022", 0,
                    GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("NotEnoughCoin")));
                break;
            case ItemLockState.Coin:
                Unlock(item.key);
                onUnlockItem?.Invoke(item, ItemLockState.Coin);
                break;
            case ItemLockState.TriggerEvent:
                RunTrigger(item.TriggerEvent);
                break;
        }
    }

    /// <summary>Tracks an unlock granted by a reward, with the reward's own source text.</summary>
    public static void TrackUnlockItem(ItemTemplate item, string unlockType) =>
        StatisticTrackHelper.Track("gt_unlock_item", new TrackParameters { { "unlock_type", unlockType }, { "item_id", item.key } });

    /// <summary>Tracks an unlock by the kind it was locked by ("coin", "ads"); every unlock listener calls this first.</summary>
    public static void TrackUnlockItem(ItemTemplate item, ItemLockState kind) => TrackUnlockItem(item, kind.ToString().ToLowerInvariant());

    /// <summary>Raises the unlock event without touching saved state.</summary>
    public static void TriggerUnlockItemCallBack(ItemTemplate item, ItemLockState kind) => onUnlockItem?.Invoke(item, kind);

    private static ItemLockState LockKind(ItemTemplate item)
    {
        if (item.AdsTimes > 0 && item.AdsTag.Length > 0)
            return ItemLockState.Ads;
        if (item.Coin > 0)
            return ItemLockState.Coin;
        return item.TriggerEvent.Length > 0 ? ItemLockState.TriggerEvent : ItemLockState.Normal;
    }

    /// <summary>Counts one paid video; the count stops at the goal, where the item unlocks.</summary>
    private static void OnItemWatchAds(ItemTemplate item)
    {
        var watched = GetWatchAdsTimes(item.key) + 1;
        if (watched < item.AdsTimes)
        {
            SetWatchAdsTimes(item.key, watched);
            onWatchAds?.Invoke(item);
            return;
        }

        SetWatchAdsTimes(item.key, item.AdsTimes);
        onWatchAds?.Invoke(item);
        Unlock(item.key);
        onUnlockItem?.Invoke(item, ItemLockState.Ads);
    }

    /// <summary>A trigger "SkipTo:KEY" jumps by the jump row KEY; a trigger of any other kind does nothing.</summary>
    private static void RunTrigger(string trigger)
    {
        var pieces = trigger.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length > 0 && pieces[0] == "SkipTo")
            SkipToHelper.SkipTo(SkipToTemplate.Tem(pieces.Length > 1 ? pieces[1] : ""));
    }
}
