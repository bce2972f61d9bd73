/*
 * Runs the wheel screen from the tap on its video button to the paid prize, over the eight fixture
 * slots of WheelStage. A case replaces some slots, may save a spin number or win counts before
 * opening, and then spins. A slot's sure spin makes the landing certain, so the prize can be
 * asserted without controlling the random draw. The spin number and the wins per slot live in the
 * static Archive, while coins and locks are read through GlobalDefinition and ItemManager. The
 * private Tap leaves the wheel turning, for cases that act in mid-spin; WheelStage.Spin waits for
 * the payment.
 */
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Tests.Data;

namespace Game.Tests.Rewards;

/// <summary>
/// The stage writes its slots into the static wheel table, so these cases must not run beside
/// others of the collection.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class TurnTableUIPanelTests
{
    /// <summary>
    /// The spin number is saved per wheel tag, and this is the tag WheelStage.Open passes to the
    /// panel.
    /// </summary>
    private const string Round = TurnTableUIPanel.RoundKeyPrefix + WheelStage.Tag;

    // The top row's sure spin is 5: the saved spin number, then the tip's number.
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(40, 0)]
    public void The_tip_counts_the_spins_to_the_top_rows_sure_prize(int round, int left)
    {
        // Slot 3 has the higher sort, 50 against 20, so its sure spin 5 counts and slot 6's 2 is
        // passed over. The saved number is the spin about to be played and is itself counted: 5 -
        // 1 + 1 = 5, 5 - 5 + 1 = 1, and 0 from spin 6 on.
        using var s = new WheelStage((3, TurnTablePropType.Coin, 10, 1, 50, 5, ""), (6, TurnTablePropType.Coin, 10, 1, 20, 2, ""));
        WheelStage.SetSaved(Round, round);

        var panel = s.Open();

        Assert.Equal(GlobalDefinition.GetText("@4006", left), panel.ccTurnTip_Text!.Value);
    }

    [Fact]
    public void A_sure_spin_lands_on_the_higher_sorted_slot_even_when_it_is_won_out_and_pays_it_again()
    {
        // Both slots are sure on spin 3; slot 2 wins by its sort, 9 against 4, although its single
        // win is already used up by the count saved below.
        using var s = new WheelStage((2, TurnTablePropType.Coin, 50, 1, 9, 3, ""), (5, TurnTablePropType.Coin, 70, 1, 4, 3, ""));
        WheelStage.SetSaved(TurnTableUIPanel.CollectCountKeyPrefix + "w2", 1);
        // Saved values must be in place before Open, since the panel shows them from the start.
        WheelStage.SetSaved(Round, 3);
        var panel = s.Open();
        var coins = GlobalDefinition.Coin;
        Assert.True(panel.mTurnTableInfoList[2].slotObject.Find("get")!.ActiveSelf);
        Assert.Equal(GlobalDefinition.GetText("@4006", 1), panel.ccTurnTip_Text!.Value);

        s.Spin();

        Assert.Equal(2, s.Wheel.mResultPartIndex);
        // The count goes past the slot's limit of 1, and the slot stays marked as won.
        Assert.Equal((2, false), (panel.mTurnTableInfoList[2].collectCount, panel.mTurnTableInfoList[2].canCollect));
        Assert.Equal(2, TurnTableUIPanel.GetCollectCountByTurnTable("w2"));
        Assert.True(panel.mTurnTableInfoList[2].slotObject.Find("get")!.ActiveSelf);
        // 50 is slot 2's prize; landing on slot 5 would have paid 70.
        Assert.Equal(coins + 50, GlobalDefinition.Coin);
        Assert.Equal(4, panel.GetTurnTableRound());
        Assert.Equal(GlobalDefinition.GetText("@4006", 0), panel.ccTurnTip_Text.Value);
    }

    [Fact]
    public void A_spin_end_saves_the_spin_number_then_the_count_then_the_coins()
    {
        using var s = new WheelStage((0, TurnTablePropType.Coin, 50, 3, 9, 1, ""));
        var panel = s.Open();
        // The log wraps the host's own store, so values saved earlier stay readable. It goes in
        // after Open, which keeps the opening's writes out of it.
        var log = new WriteLogArchive(s.State.Host.KeyValues);
        Archive.SetArchiveInterface(log);
        try
        {
            Tap(s, panel);
            // A rewarded video alone saves no spin, win or coins; these are written when the wheel
            // stops.
            Assert.DoesNotContain(log.Writes, w => w.StartsWith("TurnTable", StringComparison.Ordinal) || w.StartsWith("Coin", StringComparison.Ordinal));
            s.State.Test.StepUntil(() => !panel.mIsSpinBusy, "the spin to pay", maxFrames: 600);
        }
        finally
        {
            // Archive is static, so the log has to come out even when an assertion fails, or later
            // cases would write into it.
            Archive.SetArchiveInterface(null);
        }

        var coin = GlobalDefinition.Coin;
        // Each value has its own save, so the spin number is stored before the win and the win
        // before the coins. Unrelated writes ahead of the spin number are skipped.
        Assert.Equal([Round + "=2", "save", "TurnTableInfo:w0=1", "save", "Coin=" + coin, "save"],
            log.Writes.SkipWhile(w => !w.StartsWith(Round, StringComparison.Ordinal)));
        Assert.Equal(["2001", "2015"], s.State.Sounds);
    }

    [Fact]
    public void A_coin_slot_pays_its_coins_tracked_for_the_wheel_without_the_popup()
    {
        using var s = new WheelStage((4, TurnTablePropType.Coin, 50, 2, 9, 1, ""));
        s.Open();
        var coins = GlobalDefinition.Coin;

        s.Spin();

        Assert.Equal(coins + 50, GlobalDefinition.Coin);
        Assert.Equal([$"coin_type=coin, method=turntable, coin_num=50, coin_left={coins + 50}, {s.State.Common}"], s.State.Tracked("gt_get_coins"));
        Assert.False(s.PopupShown);
        Assert.Empty(s.Granted);
        Assert.DoesNotContain(TurnTableUIPanel.WonSoundKey, s.State.Sounds);
    }

    [Fact]
    public void A_part_slot_unlocks_the_part_tells_the_hub_and_shows_it_until_tapped()
    {
        using var s = new WheelStage((1, TurnTablePropType.DressUp, 0, 1, 9, 1, "hat_0"));
        var panel = s.Open();
        var item = DressUpTemplate.Tem("hat_0")!.ItemTemplate!;
        // Checked first, so that the unlocked state after the spin can only come from the prize.
        Assert.True(ItemManager.IsLocked(item.key));

        s.Spin();

        Assert.False(ItemManager.IsLocked(item.key));
        Assert.Equal([$"unlock_type=turntable, item_id={item.key}, {s.State.Common}"], s.State.Tracked("gt_unlock_item"));
        Assert.Equal(["hat_0"], s.Granted);
        Assert.True(s.PopupShown);
        Assert.Same(UGUIAtlas.GetSprite(AtlasType.Game, "icon_hat_0"), panel.ccGetIcon_Image!.Sprite);
        Assert.Equal(["2001", "2015", "2004"], s.State.Sounds);

        s.Tap(panel.ccGetTipContainer!);
        s.State.Test.Step(2);
        Assert.False(s.PopupShown);
    }

    [Fact]
    public void The_spin_that_wins_the_last_slot_greys_the_button_for_good()
    {
        using var s = new WheelStage((7, TurnTablePropType.Coin, 10, 1, 9, 1, ""));
        // Slots 0 to 6 start as won, which leaves slot 7 as the last; its sure spin 1 makes the
        // first spin land there.
        for (var i = 0; i < 7; i++)
            WheelStage.SetSaved(TurnTableUIPanel.CollectCountKeyPrefix + "w" + i, 1);
        var panel = s.Open();
        Assert.Null(panel.ccwatchAds_Image!.Material);

        s.Spin();

        Assert.Equal(1, s.State.Sounds.Count(k => k == TurnTableUIPanel.AllWonSoundKey));
        Assert.NotNull(panel.ccframe!.Find("unlockbest(Clone)") ?? panel.ccframe.Find("unlockbest"));
        Assert.Same(UGUIAtlas.UGUIMaterial.Gray, panel.ccwatchAds_Image.Material);
        // The count is taken after the winning spin's own video, so an equal count proves the grey
        // button starts no other.
        var shown = s.State.Facade.RewardedShown;
        s.Tap(panel.ccwatchAds!);
        Assert.Equal(shown, s.State.Facade.RewardedShown);
        Assert.Equal(GlobalDefinition.GetText("@4007"), s.State.Host.FindObjectOfType<Tips>()!.ccText_Text!.Value);

        s.State.Manager.HideUIPanel(panel, false);
        s.State.Test.StepUntil(() => panel.IsDestroyed, "the wheel to close");
        // Clearing the list makes the last sound check cover the second opening only: a full wheel
        // opens grey but does not celebrate again.
        s.State.Sounds.Clear();
        var again = s.Open();
        Assert.Same(UGUIAtlas.UGUIMaterial.Gray, again.ccwatchAds_Image!.Material);
        Assert.DoesNotContain(TurnTableUIPanel.AllWonSoundKey, s.State.Sounds);
        Assert.Equal(panel.mTurnTableInfoList.Select(i => i.turnTableTemplate.key), again.mTurnTableInfoList.Select(i => i.turnTableTemplate.key));
    }

    [Fact]
    public void While_a_spin_is_paid_for_the_spin_button_and_the_close_controls_wait()
    {
        using var s = new WheelStage((3, TurnTablePropType.Coin, 40, 5, 9, 1, ""));
        var panel = s.Open();
        var coins = GlobalDefinition.Coin;
        Tap(s, panel);
        s.State.Test.Step(30);
        // Confirms the wheel is still turning, otherwise the taps below would test an idle panel.
        Assert.True(s.Wheel.mIsRotateAction);

        s.Tap(panel.ccwatchAds!);
        s.Tap(panel.ccclose!);
        s.Tap(panel.ccbg!);

        Assert.False(s.State.IsVideoPlaying);
        Assert.Equal(1, s.State.Facade.RewardedShown);
        Assert.Equal(UIPanelPhase.Shown, panel.Phase);
        s.State.Test.StepUntil(() => !panel.mIsSpinBusy, "the spin to pay", maxFrames: 600);
        // One prize and one step of the spin number: the ignored taps neither queued a spin nor
        // cancelled the running one.
        Assert.Equal((coins + 40, 2), (GlobalDefinition.Coin, panel.GetTurnTableRound()));

        // The same control that was ignored in mid-spin works once the payment is done.
        s.Tap(panel.ccclose!);
        s.State.Test.StepUntil(() => panel.IsDestroyed, "the wheel to close");
    }

    [Theory]
    [InlineData("watchAds")]
    [InlineData("close")]
    public void A_refused_video_frees_the_controls_at_once(string next)
    {
        using var s = new WheelStage();
        var panel = s.Open();
        s.Tap(panel.ccwatchAds!);
        s.State.EndVideo(false);

        // Tapped with no step in between, so the controls must be free as soon as the video ends.
        s.Tap(next == "close" ? panel.ccclose! : panel.ccwatchAds!);

        if (next == "close")
            s.State.Test.StepUntil(() => panel.IsDestroyed, "the wheel to close");
        else
            Assert.True(s.State.IsVideoPlaying);
        // A refused video is not a spin, so the number is still 1, which is also the default when
        // nothing is saved.
        Assert.Equal(1, Archive.GetInt(Round, 1));
    }

    [Fact]
    public void A_wheel_hidden_mid_spin_pays_nothing_and_keeps_its_spin_number()
    {
        using var s = new WheelStage((3, TurnTablePropType.Coin, 40, 5, 9, 1, ""));
        var panel = s.Open();
        var coins = GlobalDefinition.Coin;
        Tap(s, panel);
        s.State.Test.Step(30);

        s.State.Manager.HideUIPanel(panel, false);
        s.State.Test.StepUntil(() => panel.IsDestroyed, "the wheel to close");
        // The panel is gone by now; these frames give a spin that outlived it the time to pay.
        s.State.Test.Step(400);

        Assert.Equal(coins, GlobalDefinition.Coin);
        Assert.Equal(1, Archive.GetInt(Round, 1));
        Assert.Equal(0, TurnTableUIPanel.GetCollectCountByTurnTable("w3"));
    }

    // Taps the spin button and rewards the video, leaving the wheel turning.
    private static void Tap(WheelStage s, TurnTableUIPanel panel)
    {
        s.Tap(panel.ccwatchAds!);
        s.State.EndVideo(true);
    }
}
