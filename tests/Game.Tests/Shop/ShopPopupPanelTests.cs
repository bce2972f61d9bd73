/*
 * Drives the shop screen as a whole: its rows, its interstitials on opening and closing, and how
 * it treats unlocks reported while a row waits for a video. Each test fills a ShopStage with sets
 * of its own, prepares ownership or the facade, and only then calls Open, since rows take their
 * state from what is saved at that point. Rewarded videos stay pending until the test ends them,
 * which lets other events happen in between.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Shop;
using Game.Tests.Data;
using static Game.Tests.Shop.ShopStage;

namespace Game.Tests.Shop;

[Collection(TablesCollection.Name)]
public sealed class ShopPopupPanelTests
{
    [Fact]
    public void Rows_follow_the_table_and_the_row_lying_in_the_template_is_hidden()
    {
        using var s = new ShopStage(Set("b", 2, 1, 2), Set("a", 3, 1, 3), Set("c", 1, 1, 1));
        s.Open();

        // The keys are deliberately out of alphabetical order, so a list sorted by key would fail
        // here.
        Assert.Equal(["b", "a", "c"], s.Rows().Select(r => r.shopTemplate!.key));
        Assert.False(s.Panel.ccShopScrollItem!.ActiveSelf);
        Assert.All(s.Rows(), r => Assert.True(r.GameObject.ActiveInHierarchy));
        Assert.Equal(StringTemplate.Tem("@7060")!.text, s.Panel.ccShopPopupPanel.GetComponentsInChildren<Engine.UI.Text>().Single(t => t.GameObject.Name == "@7060").Value);
    }

    // Whether an interstitial is loaded; the close always hides the screen, and an empty table opens and closes too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_hides_the_screen_with_or_without_an_interstitial(bool interstitial)
    {
        // A stage without sets clears the shipped table, which makes this the empty shop as well.
        using var s = new ShopStage();
        s.State.Facade.InterstitialAvailable = interstitial;
        s.Open();
        Assert.Empty(s.Rows());

        s.State.Screens.Tap(s.Panel.ccGoBack!);
        s.Test.StepUntil(() => !s.Panel.IsAlive(), "the shop to close");

        Assert.Contains(s.State.Tracked("gt_ad_show_end"), t => t.Contains("extra_info=ShopPopupPanel"));
    }

    // The remote switch, then whether opening asks for the opening interstitial.
    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Opening_asks_for_its_interstitial_only_when_the_remote_switch_is_on(bool? uiEnterInter, bool asks)
    {
        using var s = new ShopStage(Set("a", 1, 1, 1));
        // With null the remote data is left untouched, so the case covers a switch that is absent,
        // which must act like one that is off.
        if (uiEnterInter is { } on)
            s.State.Facade.mRemoteJsonData = new JsonObject { [ShopPopupPanel.EnterInterstitialSwitch] = on };
        s.Open();

        Assert.Equal(asks, s.State.Tracked("gt_ad_show_end").Any(t => t.Contains("inter_ui_enter")));
        Assert.Equal(UIPanelPhase.Shown, s.Panel.Phase);
    }

    [Fact]
    public void A_set_already_owned_starts_no_video()
    {
        var set = Set("a", 2, 1, 2);
        using var s = new ShopStage(set);
        // Owns the set item but none of its two pieces; that alone puts the row in Normal and
        // keeps a tap from starting a video.
        ItemManager.Unlock(set.ItemTemplate!.key);
        s.Open();

        s.TapWatch(s.Row("a"));

        Assert.False(s.State.IsVideoPlaying);
        Assert.Null(s.Panel.mLastUnlockShopScrollItem);
        Assert.Equal(ShopScrollItemState.Normal, s.Row("a").mCurState);
    }

    // What another part of the game reports while a row waits for its video: an unlock of another item by its
    // kind, the shop's other set completing, or a video counted for another item. None of it touches the waiting
    // row or starts a video; the row's own video still counts afterwards.
    [Theory]
    [InlineData("other video", ItemLockState.Ads)]
    [InlineData("other item", ItemLockState.Coin)]
    [InlineData("other item", ItemLockState.Ads)]
    [InlineData("other set", ItemLockState.Ads)]
    public void An_unrelated_unlock_while_a_row_waits_changes_nothing(string reported, ItemLockState kind)
    {
        var waiting = Set("a", 4, 1, 4);
        var other = Set("b", 2, 1, 2);
        using var s = new ShopStage(waiting, other);
        s.Open();
        var row = s.Row("a");
        s.TapWatch(row);
        // Kept because the "other video" case puts a request of its own into PendingReward, and
        // the row's callback is still needed at the end.
        var video = s.State.Facade.PendingReward;
        s.State.Sounds.Clear();

        // The item elsewhere carries both a coin price and an ad lock, so the same item can be
        // reported under either kind.
        var item = reported == "other set" ? other.ItemTemplate! : new ItemTemplate { key = "it_elsewhere", Coin = 100, AdsTag = "reward_dressup", AdsTimes = 1 };
        if (reported == "other video")
        {
            ItemManager.UnlockItem(item);
            s.State.EndVideo(rewarded: true);
        }
        else
        {
            // Reports a finished unlock straight to the listeners, with no video involved; the
            // item is made owned first.
            ItemManager.Unlock(item.key);
            ItemManager.TriggerUnlockItemCallBack(item, kind);
        }

        s.Test.Step();

        Assert.Same(row, s.Panel.mLastUnlockShopScrollItem);
        // The row's own video may rightly still be playing, so only a pending callback other than
        // the saved one counts as a newly started video.
        Assert.False(s.State.IsVideoPlaying && s.State.Facade.PendingReward != video);
        Assert.Equal("0000", Masks(row));
        Assert.Equal(ShopScrollItemState.Ads, row.mCurState);
        Assert.DoesNotContain(ShopScrollItem.SetSoundKey, s.State.Sounds);
        Assert.Null(OrbUtils.FindObjectByName(row.GameObject, "unlockbest"));
        Assert.Equal([$"unlock_type={kind.ToString().ToLowerInvariant()}, item_id={item.key}, {s.State.Common}"], s.State.Tracked("gt_unlock_item"));

        // Ends the row's own video by hand: the slot is emptied and the saved callback gets its
        // reward. At one piece per video, exactly the first of four masks appears.
        s.State.Facade.PendingReward = null;
        video!(true);
        Assert.Equal("1000", Masks(row));
    }

    [Fact]
    public void A_refused_video_changes_nothing_and_reopening_rebuilds_rows_from_the_saved_state()
    {
        var set = Set("a", 3, 1, 3);
        using var s = new ShopStage(set);
        s.Open();
        s.TapWatch(s.Row("a"));
        s.State.EndVideo(rewarded: false);
        Assert.Equal("000", Masks(s.Row("a")));
        // One counted video out of three unlocks one piece, giving "100" and "1/3"; both must
        // survive the close, as Open below builds a new panel and new rows.
        s.WatchOneVideo(s.Row("a"));
        s.State.Screens.Tap(s.Panel.ccGoBack!);
        s.Test.StepUntil(() => !s.Panel.IsAlive(), "the shop to close");

        s.Open();

        Assert.Equal("100", Masks(s.Row("a")));
        Assert.Equal("1/3", s.Row("a").ccWatchCount_Text!.Value);
        Assert.Null(s.Panel.mLastUnlockShopScrollItem);
    }
}
