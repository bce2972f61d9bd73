/*
 * Checks how ItemManager decides what locks an item and what UnlockItem then does. A coin item
 * compares price and balance, a video item counts paid videos up to a goal, and a trigger item
 * opens another screen and stays locked. Items come from the Item helper instead of the shipped
 * tables, and Listen records the unlock and watch events, so it has to be called before the action
 * under test. A video lasts until s.EndVideo, and a dialog or screen is looked for after a step.
 */
using Game.Data;
using Game.Shell;
using Game.Tests.Framework;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class ItemManagerTests
{
    /// <summary>
    /// The defaults describe a free item without any lock, so a test names only the columns it is
    /// about. Unlocks and video counts are stored by key, so two items with the same key share
    /// them.
    /// </summary>
    private static ItemTemplate Item(int coin = 0, string adsTag = "", int adsTimes = 0, string trigger = "", string key = "item") =>
        new() { key = key, Coin = coin, AdsTag = adsTag, AdsTimes = adsTimes, TriggerEvent = trigger };

    // Coin, ad placement, videos, trigger, already unlocked, then the kind reported: the first match wins
    // (videos need both a count and a placement), an unlocked or free item is Normal.
    [Theory]
    [InlineData(100, "reward_dressup", 2, "SkipTo:direct", false, ItemLockState.Ads)]
    [InlineData(100, "", 3, "SkipTo:direct", false, ItemLockState.Coin)]
    [InlineData(0, "reward_dressup", 0, "SkipTo:direct", false, ItemLockState.TriggerEvent)]
    [InlineData(0, "", 3, "Other:thing", false, ItemLockState.TriggerEvent)]
    [InlineData(0, "reward_dressup", 0, "", false, ItemLockState.Normal)]
    [InlineData(100, "", 0, "", true, ItemLockState.Normal)]
    [InlineData(0, "reward_dressup", 1, "", true, ItemLockState.Normal)]
    public void The_lock_state_follows_the_columns_in_their_match_order(int coin, string adsTag, int adsTimes, string trigger, bool unlocked, ItemLockState expected)
    {
        using var s = new StateStage();
        var item = Item(coin, adsTag, adsTimes, trigger);
        // Unlocking works on the key alone. The columns still ask for coins or videos, and it is
        // the stored unlock that makes the item Normal.
        if (unlocked)
            ItemManager.Unlock(item.key);

        Assert.Equal(expected, ItemManager.GetItemLockState(item));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void A_coin_item_unlocks_when_the_balance_covers_the_price_and_takes_no_coins_itself(int balance, bool unlocks)
    {
        using var s = new StateStage();
        // A balance of 100 meets the price of 100 exactly and is enough; 99 is one short and opens
        // the dialog instead.
        GlobalDefinition.Coin = balance;
        var item = Item(coin: 100);
        var unlocked = Listen(out var watched);

        ItemManager.UnlockItem(item);
        s.Test.Step();

        Assert.Equal(!unlocks, ItemManager.IsLocked(item.key));
        Assert.Equal(unlocks ? ["item:Coin"] : [], unlocked);
        // Even after the unlock the balance is unchanged, so charging the price is left to the
        // code that uses ItemManager.
        Assert.Equal(balance, GlobalDefinition.Coin);
        var missingCoins = s.Shown("NotEnoughTipDialog");
        Assert.Equal(!unlocks, missingCoins is not null);
        // The last argument is the full price of 100 and not the single coin that is missing.
        if (missingCoins is not null)
            Assert.Equal(["@3001", "@4022", 0, 100], missingCoins.PreShowArgs!);
    }

    // Videos counted before, the goal, then the count saved and whether it unlocked after one paid video.
    [Theory]
    [InlineData(0, 3, 1, false)]
    [InlineData(2, 3, 3, true)]
    [InlineData(5, 3, 3, true)] // the goal was lowered in the table: the count stops at the new goal
    public void A_paid_video_counts_towards_the_goal_and_the_last_one_unlocks(int before, int goal, int after, bool unlocks)
    {
        using var s = new StateStage();
        // The item has a price as well, but videos come first in the match order, so no coins may
        // be spent on it.
        var item = Item(adsTag: "reward_dressup", adsTimes: goal, coin: 100);
        ItemManager.SetWatchAdsTimes(item.key, before);
        var unlocked = Listen(out var watched);

        ItemManager.UnlockItem(item);
        s.EndVideo(rewarded: true);

        Assert.Equal((after, !unlocks), (ItemManager.GetWatchAdsTimes(item.key), ItemManager.IsLocked(item.key)));
        // The video that reaches the goal raises the watch event too, and the unlock event comes
        // in addition.
        Assert.Equal(["item"], watched);
        Assert.Equal(unlocks ? ["item:Ads"] : [], unlocked);
        Assert.Empty(s.Tracked("gt_cost_coins"));
    }

    [Fact]
    public void Three_videos_unlock_on_the_third_paid_one_and_an_unpaid_one_counts_nothing()
    {
        using var s = new StateStage();
        var item = Item(adsTag: "reward_dressup", adsTimes: 3);
        var unlocked = Listen(out var watched);
        var log = new List<string>();
        // The handler reads the stored count while it runs, so "watched 1" also proves that the
        // count is saved before the event is raised.
        ItemManager.onWatchAds += i => log.Add($"watched {ItemManager.GetWatchAdsTimes(i.key)}");
        ItemManager.onUnlockItem += (_, _) => log.Add("unlocked");

        // The second video is unpaid, so the count goes 1, 1, 2, 3 over the four rounds and the
        // unlock falls on the last.
        foreach (var rewarded in new[] { true, false, true, true })
        {
            ItemManager.UnlockItem(item);
            s.EndVideo(rewarded);
        }

        Assert.Equal(["watched 1", "watched 2", "watched 3", "unlocked"], log);
        Assert.False(ItemManager.IsLocked(item.key));
        // All four videos are tracked as shown, paid or not; only the unpaid one ends with the
        // result interrupt.
        Assert.Equal(4, s.Tracked("gt_ad_show").Count);
        Assert.Equal([$"ad_type=rv, ad_position=reward_dressup, result=interrupt, {s.Common}"],
            s.Tracked("gt_ad_show_end").Where(e => e.Contains("interrupt", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_placement_name_that_matches_no_tag_plays_the_video_of_the_placement_none()
    {
        using var s = new StateStage();
        // The name differs from reward_dressup only in its capitals, so placement names are
        // matched by exact case. The video still plays, but is tracked under none.
        ItemManager.UnlockItem(Item(adsTag: "Reward_Dressup", adsTimes: 1));

        Assert.True(s.IsVideoPlaying);
        Assert.Equal([$"ad_type=rv, ad_position=none, {s.Common}"], s.Tracked("gt_ad_show"));
    }

    [Theory]
    [InlineData(0, "reward_dressup", 1, true)] // unlocked
    [InlineData(0, "", 0, false)] // free
    public void An_unlocked_or_free_item_is_left_alone(int coin, string adsTag, int adsTimes, bool unlockFirst)
    {
        using var s = new StateStage();
        var item = Item(coin, adsTag, adsTimes);
        if (unlockFirst)
            ItemManager.Unlock(item.key);
        // Listening starts after the preparing unlock, so the event lists must stay empty.
        var unlocked = Listen(out var watched);

        ItemManager.UnlockItem(item);
        s.Test.Step();

        Assert.False(s.IsVideoPlaying);
        Assert.Empty(unlocked);
        Assert.Empty(watched);
        Assert.Empty(s.Events);
        Assert.Null(s.Manager.GetLoadedUI("JumpTarget"));
    }

    // Trigger, then the screen opened at once (or none); the item stays locked either way.
    [Theory]
    [InlineData("SkipTo:direct", "JumpTarget")]
    [InlineData("SkipTo::direct", "JumpTarget")] // empty pieces are dropped
    [InlineData("Other:direct", null)]
    [InlineData("skipto:direct", null)]
    public void A_trigger_jumps_by_its_row_and_leaves_the_item_locked(string trigger, string? opened)
    {
        using var s = new StateStage();
        var item = Item(trigger: trigger);

        ItemManager.UnlockItem(item);
        s.Test.Step();

        // SingleOrDefault gives null when no screen is open and throws when there is more than
        // one, so this also checks that just one opened.
        Assert.Equal(opened, s.Manager.GetAllLoadedUIPanelList().Select(p => p.Name).SingleOrDefault());
        // Opening the screen is not the unlock: the item still waits for its trigger.
        Assert.Equal(ItemLockState.TriggerEvent, ItemManager.GetItemLockState(item));
    }

    /// <summary>
    /// A name missing from the jump table and a trigger without any name end the same way, with one
    /// warning and no screen.
    /// </summary>
    [Theory]
    [InlineData("SkipTo:missing")]
    [InlineData("SkipTo")]
    public void A_trigger_naming_no_jump_row_warns_once_and_opens_nothing(string trigger)
    {
        using var s = new StateStage();

        ItemManager.UnlockItem(Item(trigger: trigger));
        s.Test.Step();

        Assert.Empty(s.Manager.GetAllLoadedUIPanelList());
        Assert.Equal(["SkipTo: the item's jump names no row of the jump table; nothing opens."], s.Test.Warnings.Select(w => w.Message));
    }

    [Fact]
    public void Unlocks_are_tracked_by_kind_in_lower_case_or_by_the_rewards_own_text()
    {
        using var s = new StateStage();
        var item = Item(key: "item_hat_0");

        // There are two ways to name the kind: an enum value is written in lower case, so
        // TriggerEvent becomes triggerevent, while a text such as "signin" goes in as given.
        ItemManager.TrackUnlockItem(item, ItemLockState.Coin);
        ItemManager.TrackUnlockItem(item, ItemLockState.TriggerEvent);
        ItemManager.TrackUnlockItem(item, "signin");

        Assert.Equal(
            [$"unlock_type=coin, item_id=item_hat_0, {s.Common}", $"unlock_type=triggerevent, item_id=item_hat_0, {s.Common}", $"unlock_type=signin, item_id=item_hat_0, {s.Common}"],
            s.Tracked("gt_unlock_item"));
    }

    [Fact]
    public void The_debug_unlock_raises_the_event_without_storing_anything()
    {
        using var s = new StateStage();
        var item = Item(coin: 100);
        var unlocked = Listen(out _);

        ItemManager.TriggerUnlockItemCallBack(item, ItemLockState.Coin);

        Assert.Equal(["item:Coin"], unlocked);
        // Listeners hear of an unlock although the item is still locked in the store, so a handler
        // that asks IsLocked gets true here.
        Assert.True(ItemManager.IsLocked(item.key));
    }

    private static List<string> Listen(out List<string> watched)
    {
        var unlocked = new List<string>();
        // A lambda cannot capture an out parameter, so the handler fills a local list. The caller
        // gets that same list and sees entries added after this method has returned.
        var seen = new List<string>();
        // Each entry joins key and kind, so an item bought with coins is recorded as "item:Coin".
        ItemManager.onUnlockItem += (item, kind) => unlocked.Add($"{item.key}:{kind}");
        ItemManager.onWatchAds += item => seen.Add(item.key);
        watched = seen;
        return unlocked;
    }
}
