/*
 * Checks the duel screen from its scoring to the closing report. Opening a duel already settles
 * the result, the place and the saved outfit, so tests of those assert straight after OpenDuel,
 * while tests of the show step frames until a stage, an animator state or a callback is reached.
 * Rival outfits and reward cells have to be set on the stage before the duel opens, because the
 * result is worked out from them then. Scores come from parts written as "type:score", so the
 * expected totals can be added up by hand.
 */
using System.Text.Json.Nodes;
using Game.Data;
using Game.Framework;
using Game.Pk;
using Game.Tests.Data;

namespace Game.Tests.Pk;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// place, coins and item locks are reached through static members.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class PKChallengeUIPanelTests
{
    // The saved place, the player's and the rival's parts ("type:arder"), then the result, the place after it and
    // whether the outfit file was written.
    [Theory]
    [InlineData(5, "Hair:3", "Hair:3", false, 5)]
    [InlineData(0, "Hair:0", "", false, 0)]
    [InlineData(0, "Hair:2", "Hair:1", true, 10)]
    [InlineData(5, "Hair:2 Wing:1", "Dress:2", true, 4)]
    [InlineData(5, "Hair:1", "Dress:2", false, 5)]
    [InlineData(1, "Hat:1", "", true, 1)]
    public void Only_a_strictly_higher_total_wins_moving_up_a_place_and_saving_the_outfit(int saved, string mine, string rival, bool win, int place)
    {
        using var s = new PkStage();
        GlobalDefinition.RankingNumber = saved;
        // The rival stands one place above the player: an unplaced player (0) meets rank 10, place
        // 5 meets 4, and place 1 stays at 1.
        var rank = saved == 0 ? 10 : Math.Max(1, saved - 1);
        s.Rival(rank).ShowDressUpList = [.. PkStage.Parts(rival)];

        var duel = s.OpenDuel(PkStage.Parts(mine), rank);

        // No frame is stepped before this. "Hair:2 Wing:1" totals 3 against "Dress:2" and moves 5
        // to 4, while 3 against 3 is a tie, counts as lost and keeps 5.
        Assert.Equal((win, place), (duel.isSucceed, GlobalDefinition.RankingNumber));
        // Reads the store as well as the static property, so a place changed only in memory fails.
        Assert.Equal(place, s.State.Saved(store => store.GetInt("RankingNumber", 0)));
        Assert.Equal(GlobalDefinition.GetText(win ? "@5002" : "@5004"), duel.ccPKResultTitle_Text!.Value);
        Assert.Equal(win ? "frame_win" : "frame_lose", duel.ccPKResultBg_Image!.Sprite!.Name);
        // The event carries the place after the duel, not the one it started from.
        Assert.Equal([$"rankingNum={place}, result={(win ? 1 : 0)}, " + s.State.Common], s.State.Tracked(PKChallengeUIPanel.EndEvent));
        Assert.Equal(win, File.Exists(PKCharacterFile.FullPath));
        Assert.Equal(win ? place.ToString() : "", duel.ccRankingNumber_Text!.Value);
    }

    [Fact]
    public void The_background_layers_of_the_hub_outfit_are_neither_worn_scored_nor_saved_but_the_rivals_are_worn()
    {
        using var s = new PkStage();
        var mine = PkStage.Parts("Bg:9 Bgthing:9 Bgprop:9 Hair:2");
        // Set before opening. The rival's background must be worn but add nothing, leaving a rival
        // total of 1.
        s.Rival(10).ShowDressUpList = [.. PkStage.Parts("Bg:9 Hair:1")];

        var duel = s.OpenDuel(mine);

        // Counting the three background layers would give 9 + 9 + 9 + 2 = 29; only the hair's 2
        // may remain.
        Assert.Equal((2, 1), (duel.mMyTotalScore, duel.mOtherTotalScore));
        Assert.Equal(["Hair"], duel.ccMyCharacterUGUI_CharacterUGUI!.dressUpTemplateMap.Keys);
        Assert.Equal(["Bg", "Hair"], duel.ccOtherCharacterUGUI_CharacterUGUI!.dressUpTemplateMap.Keys);
        var saved = (JsonObject)GameUtils.LoadJson(PKCharacterFile.FullPath)!;
        Assert.Equal(-1, (int)saved["SkinColor"]!);
        // Index 3 is the hair, the one part of the list that is not a background layer.
        Assert.Equal([mine[3].key], saved["DressUpArray"]!.AsArray().Select(e => (string)e!["DressUpKey"]!));
        Assert.Equal(PkStage.ThemeKey, (string)saved[PKCharacterFile.ThemeStringKeyKey]!);
        // Sequence equality also fixes the order in which the keys are written.
        Assert.Equal(["SkinColor", "DressUpArray", PKCharacterFile.ThemeStringKeyKey], saved.Select(p => p.Key));
    }

    [Fact]
    public void A_rival_listing_a_part_the_table_has_not_is_scored_on_the_rest_with_a_warning()
    {
        using var s = new PkStage();
        // The null entry takes the place of a part with no table row; the hair beside it must
        // still score its 4.
        s.Rival(10).ShowDressUpList = [null, .. PkStage.Parts("Hair:4")];
        // Warnings raised while the stage was built are skipped by counting from here.
        var warnings = s.State.Test.Warnings.Count;

        var duel = s.OpenDuel(PkStage.Parts("Hair:1"));

        Assert.Equal((1, 4, false), (duel.mMyTotalScore, duel.mOtherTotalScore, duel.isSucceed));
        Assert.Single(s.State.Test.Warnings.Skip(warnings), w => w.Message.Contains("rival_10", StringComparison.Ordinal));
    }

    // The show of a won duel (hair 3 against 1, clothes 2 against 3, decoration 1 against 0) with no reward for the new place.
    [Fact]
    public void The_show_scores_three_stages_fills_the_bars_to_the_winners_total_signs_the_winner_and_closes_with_the_result()
    {
        using var s = new PkStage();
        s.Rival(10).ShowDressUpList = [.. PkStage.Parts("Hair:1 Dress:3")];
        var duel = s.OpenDuel(PkStage.Parts("Hair:3 Dress:2 Wing:1"));
        var results = new List<bool>();
        duel.onHide += results.Add;

        // One entry per stage, in the order hair, clothes, decoration; the totals below are their
        // sums, 3 + 2 + 1 = 6 and 1 + 3 + 0 = 4.
        Assert.Equal([3, 2, 1], duel.mMyCharmArray);
        Assert.Equal([1, 3, 0], duel.mOtherCharmArray);
        Assert.Equal((6, 4), (duel.mMyTotalScore, duel.mOtherTotalScore));
        // The stage index counts from 0, and on entering stage 1 the texts already include that
        // stage: 3 + 2 = 5 and 1 + 3 = 4.
        s.State.Test.StepUntil(() => duel.mScoreAnimationStage == 1, "the second stage", maxFrames: 300);
        Assert.Equal(("5", "4"), (duel.ccMyPoints_Text!.Value, duel.ccOtherPoints_Text!.Value));
        s.State.Test.StepUntil(() => duel.mScoreAnimationStage == PKChallengeUIPanel.StageCount, "the stages to end", maxFrames: 600);
        Assert.Equal(("6", "4"), (duel.ccMyPoints_Text.Value, duel.ccOtherPoints_Text.Value));
        Assert.Equal(GlobalDefinition.GetText("@3041"), duel.ccMyThemeText_Text!.Value);
        Assert.Equal(1f, duel.ccMyProgressBar_ProgressBar!.GetProgressValue(), 3);
        // Both bars are measured against the winner's total of 6, so the loser's stops at 4 / 6
        // rather than filling.
        Assert.Equal(4f / 6f, duel.ccOtherProgressBar_ProgressBar!.GetProgressValue(), 3);
        var sign = OrbUtils.FindObjectByName(duel.ccMyProgressBar, "ProgressBarSign")!;
        Assert.Equal(PKChallengeUIPanel.SignPosition, sign.Transform.LocalPosition);
        Assert.Equal(GlobalDefinition.GetText("@3047"), OrbUtils.FindComponent<Engine.UI.Text>(sign, PKChallengeUIPanel.SignTextName)!.Value);

        s.State.Test.StepUntil(() => duel.ccMyTotalScoreContainer_CanvasGroup!.Alpha > 0.99f, "the totals", maxFrames: 200);
        // Exact float equality works only if the move ends precisely on the constant; a move that
        // stopped short would run out of frames here. The loser's board has to arrive by the same
        // frame.
        s.State.Test.StepUntil(() => duel.ccMyTotalScoreContainer_RectTransform!.AnchoredPosition.Y == PKChallengeUIPanel.WinnerBoardY, "the boards to move", maxFrames: 200);
        Assert.Equal(PKChallengeUIPanel.LoserBoardY, duel.ccOtherTotalScoreContainer_RectTransform!.AnchoredPosition.Y);
        Assert.Equal(("frame_scoreboard1", "frame_scoreboard2"), (duel.ccMyTotalScoreBg_Image!.Sprite!.Name, duel.ccOtherTotalScoreBg_Image!.Sprite!.Name));
        s.State.Test.StepUntil(() => results.Count > 0, "the duel to close", maxFrames: 600);

        Assert.Equal([true], results);
        Assert.Equal(["2002", "2002", "2002", "2004", "2011"], s.State.Sounds);
        Assert.Equal(1, s.Interstitials(PKChallengeUIPanel.PanelName));
    }

    [Fact]
    public void A_lost_show_signs_the_rivals_bar_and_leaves_both_bars_empty_when_nobody_scores()
    {
        using var s = new PkStage();
        // Neither side scores, which is a tie and so a loss. A share of the winner's total would
        // be 0 / 0 here, and the bars must still read 0.
        var duel = s.OpenDuel(PkStage.Parts("Hair:0"));
        var results = new List<bool>();
        duel.onHide += results.Add;

        s.State.Test.StepUntil(() => duel.mAnimator!.GetCurrentAnimatorStateInfo(0).IsName(PKChallengeUIPanel.MoveState), "the result", maxFrames: 1200);
        Assert.Equal((0f, 0f), (duel.ccMyProgressBar_ProgressBar!.GetProgressValue(), duel.ccOtherProgressBar_ProgressBar!.GetProgressValue()));
        // The sign is looked up beneath each bar, so its parent shows which side was signed.
        Assert.NotNull(OrbUtils.FindObjectByName(duel.ccOtherProgressBar, "ProgressBarSign"));
        Assert.Null(OrbUtils.FindObjectByName(duel.ccMyProgressBar, "ProgressBarSign"));
        Assert.Equal(("frame_scoreboard2", "frame_scoreboard1"), (duel.ccMyTotalScoreBg_Image!.Sprite!.Name, duel.ccOtherTotalScoreBg_Image!.Sprite!.Name));
        s.State.Test.StepUntil(() => results.Count > 0, "the duel to close", maxFrames: 600);

        Assert.Equal([false], results);
        Assert.Equal("2021", s.State.Sounds[^1]);
    }

    // When the duel is closed (twice over): during a stage, while the sign waits, while the totals move, during the
    // result, from the part pop-up, or never (the coin pop-up closes it). The reward of a win (70 coins and a locked
    // hat) is paid exactly once whatever the moment.
    [Theory]
    [InlineData("stage 0")]
    [InlineData("stage 2")]
    [InlineData("sign")]
    [InlineData("totals")]
    [InlineData("result")]
    [InlineData("pop-ups")]
    [InlineData("never")]
    public void However_early_the_won_duel_closes_its_reward_is_paid_once_and_nothing_acts_on_the_closed_screen(string when)
    {
        using var s = new PkStage();
        // The hat starts locked, so paying the reward has a visible effect on the lock as well as
        // on the coins.
        var hat = PkStage.Part("Hat:0", lockedByCoins: 200);
        // An unplaced player who wins lands on place 10, so this is the cell that gets paid.
        s.Level.Reward10 = "icon_gift:70;icon_hat_2:" + hat.key;
        var unlocks = 0;
        // A named function lets the same handler be passed to RemoveEvent at the end.
        void OnUnlock(object[]? args) => unlocks++;
        EventManager.Instance.AddEvent(PKChallengeUIPanel.UnlockEvent, OnUnlock);
        // Hair 1 beats a rival who scores nothing, so the duel is won in every case.
        var duel = s.OpenDuel(PkStage.Parts("Hair:1"));
        var results = new List<bool>();
        duel.onHide += results.Add;
        // The last arm serves both "pop-ups" and "never": each waits until the part pop-up is
        // fully shown, and a panel not loaded yet simply fails the pattern.
        Func<bool> moment = when switch
        {
            "stage 0" => () => duel.Phase == UIPanelPhase.Shown,
            "stage 2" => () => duel.mScoreAnimationStage == 2,
            "sign" => () => duel.mScoreAnimationStage == PKChallengeUIPanel.StageCount,
            "totals" => () => duel.ccMyTotalScoreContainer_CanvasGroup!.Alpha > 0.5f,
            "result" => () => duel.mAnimator!.GetCurrentAnimatorStateInfo(0).IsName(PKChallengeUIPanel.MoveState),
            _ => () => s.State.Manager.GetLoadedUI(PKChallengeUIPanel.PartPopup) is { Phase: UIPanelPhase.Shown },
        };
        s.State.Test.StepUntil(moment, when, maxFrames: 1200);

        // The pop-up is tapped before the duel's own close button, so here the close comes after a
        // pop-up has been dealt with.
        if (when == "pop-ups")
            s.Tap(s.State.Manager.GetLoadedUI(PKChallengeUIPanel.PartPopup)!.GameObject);
        if (when != "never")
        {
            s.Tap(duel.ccClose!);
            // The second tap reaches a duel that is already closing and must neither pay nor
            // report again.
            s.Tap(duel.ccClose!);
        }

        s.State.Test.StepUntil(() => results.Count > 0, "the duel to close", maxFrames: 600);
        // Five more seconds let any animation or delayed step left over from the show run, so a
        // late second payment or report would appear in the counts below.
        s.State.Test.Step(300);

        EventManager.Instance.RemoveEvent(PKChallengeUIPanel.UnlockEvent, OnUnlock);
        Assert.Equal([true], results);
        // The stage starts with 500 coins, and 500 + 70 = 570; a double payment would read 640.
        Assert.Equal(570, GlobalDefinition.Coin);
        Assert.False(ItemManager.IsLocked(hat.ItemTemplate!.key));
        Assert.Equal(1, unlocks);
        Assert.Equal(1, s.Interstitials(PKChallengeUIPanel.PanelName));
        Assert.Single(s.State.Tracked("gt_unlock_item"));
    }

    // The reward cell of the new place, then the pop-ups that open at the end of the show.
    [Theory]
    [InlineData("", "")]
    [InlineData("icon_gift:40", "GetCoinTipContainer")]
    [InlineData("icon_hat_2:owned", "")]
    [InlineData("icon_hat_2:no_such_part;icon_gift:40", "GetCoinTipContainer")]
    [InlineData("icon_gift:40;icon_hat_2:owned;icon_hat_2:locked;icon_hat_2:locked2", "GetCoinTipContainer,GetTipContainer")]
    public void The_end_of_a_won_show_opens_a_pop_up_for_the_coins_and_the_first_part_still_locked(string cell, string popups)
    {
        using var s = new PkStage();
        var (owned, locked, locked2) = (PkStage.Part("Hat:0"), PkStage.Part("Hat:0", lockedByCoins: 100), PkStage.Part("Hat:0", lockedByCoins: 100));
        // ":locked2" has to be replaced before ":locked", which is its prefix; the other way round
        // would leave the first locked part's key with a stray 2 behind it.
        s.Level.Reward10 = cell.Replace(":owned", ":" + owned.key).Replace(":locked2", ":" + locked2.key).Replace(":locked", ":" + locked.key);
        var duel = s.OpenDuel(PkStage.Parts("Hair:1"));
        var closed = false;
        duel.onHide += _ => closed = true;

        s.State.Test.StepUntil(() => duel.mAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Win"), "the result", maxFrames: 1200);
        // A second and a half after the result state begins, the pop-ups have opened, or the duel
        // has closed if it has no reward.
        s.State.Test.Step(90);

        var open = s.State.Manager.GetAllLoadedUIPanelList().Select(p => p.GameObject.Name).Where(n => n.StartsWith("Get", StringComparison.Ordinal));
        Assert.Equal(popups, string.Join(",", open));
        // Only the empty cell has closed the duel by now. A part already owned opens no pop-up,
        // yet the duel is still open at this frame.
        Assert.Equal(cell == "", closed);
        // Holds in every case: a second locked part in the cell is not unlocked along with the
        // first.
        Assert.True(ItemManager.IsLocked(locked2.ItemTemplate!.key));
    }
}
