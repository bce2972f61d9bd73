/*
 * Checks the ladder screen: the rows and the outfit on the doll, the gift preview, and the paid
 * challenge that closes it. Most tests set the place, coins, rivals or reward cells first and then
 * open the ladder, which reads them as it builds its rows and picks the first selection. Taps go
 * to the real buttons, and the outcome is read from the onHide report, the coin balance and the
 * tracked events. Rows are listed from rank 1 down, so the row of a rank is at index rank - 1.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Pk;
using Game.Tests.Data;

namespace Game.Tests.Pk;

/// <summary>
/// Level rows, coins and the place are static, so these tests must not run beside others that use
/// them; sharing a collection keeps them in sequence.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class PKUIPanelTests
{
    [Fact]
    public void Unplaced_the_board_lists_ten_rivals_selects_rank_ten_and_a_payment_reports_rank_ten()
    {
        using var s = new PkStage();
        s.Rival(10).ShowDressUpList = [.. PkStage.Parts("Hair:1 Dress:2")];
        var ladder = s.OpenLadder();
        var reports = new List<string>();
        ladder.onHide += (challenged, level, rank) => reports.Add($"{challenged},{level?.key},{rank}");

        var rows = s.Rows(ladder);
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.rankingNumber));
        Assert.Equal(GlobalDefinition.GetText("@7530"), rows[9].characterName);
        Assert.Equal(GlobalDefinition.GetText("@3034"), ladder.ccMyRankingNumText_Text!.Value);
        // The doll wears rival ten's parts before any tap, which shows that rank 10 is selected on
        // opening.
        Assert.Equal(s.Rival(10).ShowDressUpList.Select(p => p!.key), ladder.ccCharacterUGUI_CharacterUGUI!.dressUpTemplateMap.Values.Select(p => p.key));
        Assert.False(ladder.ccCrown!.ActiveSelf);

        s.Tap(ladder.ccChallengeBtn!);
        s.State.Test.StepUntil(() => reports.Count > 0, "the ladder to close");

        Assert.Equal(["True,pk_f,10"], reports);
        // The event gives 11 for an unplaced player, one below the last row, while onHide reports
        // 10, the rank being challenged.
        Assert.Equal(["rankingNum=11, " + s.State.Common], s.State.Tracked("gt_start_challenge"));
    }

    // The saved level counter, the number of level rows, then the row shown (0-based).
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(7, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 1, 0)]
    public void The_level_shown_is_the_counter_modulo_the_level_rows(int counter, int rows, int shown)
    {
        using var s = new PkStage();
        // Starts at 1 because the stage already provides one level row. The added rows share its
        // rival list, so the ladder can be built from whichever is chosen.
        for (var i = 1; i < rows; i++)
            PKLevelTemplate.msData["pk_f" + i] = new PKLevelTemplate { key = "pk_f" + i, PKCharacterTemplateList = s.Level.PKCharacterTemplateList };
        GlobalDefinition.PKLevel = counter;

        // A counter of 7 with 3 rows gives 7 % 3 = 1, and with a single row each counter gives 0.
        Assert.Equal(PKLevelTemplate.Lis()[shown].key, s.OpenLadder().mPKLevelTemplate!.key);
    }

    // The player's place, the ranks that have a reward, then the rank whose gift is shown.
    [Theory]
    [InlineData(6, "2,4,8", 4)]
    [InlineData(3, "5,6,7,8,9,10", 1)]
    [InlineData(0, "1,2,3,4,5,6,7,8,9,10", 10)]
    [InlineData(0, "", 1)]
    [InlineData(1, "1,2", 1)]
    public void The_gift_shown_is_the_best_rank_above_the_player_that_has_a_reward(int place, string rewarded, int preview)
    {
        // Index 0 holds rank 1. Splitting first compares whole numbers, so "10" does not also mark
        // rank 1, and an empty string marks no rank.
        var rewards = Enumerable.Range(1, 10).Select(rank => PKRewardInfo.Parse(rewarded.Split(',').Contains(rank.ToString()) ? "icon_gift:10" : "")).ToList();

        // The nearest rewarded rank above the player wins, not the topmost: from place 6 with
        // rewards at 2, 4 and 8 it is 4. Rank 1 is the fallback when no rank above has a reward.
        Assert.Equal(preview, PKUIPanel.PreviewRank(rewards, place == 0 ? PKUIPanel.UnplacedRankingNumber : place));
    }

    // The previewed reward's cell, then the gift's sprite.
    [Theory]
    [InlineData("icon_gift:300", "icon_money")]
    [InlineData("icon_hat_2:hat_2", "icon_hat_2")]
    [InlineData("icon_gift:300;icon_hat_2:hat_2", "icon_hat_2")]
    public void The_gift_shows_the_items_icon_and_coins_alone_as_money(string cell, string sprite)
    {
        using var s = new PkStage();
        // The player is unplaced, so rank 10 is the first candidate for the preview.
        s.Level.Reward10 = cell;

        var ladder = s.OpenLadder();

        // An item's icon takes precedence even when the cell also holds coins.
        Assert.Equal(sprite, ladder.ccGiftIcon_Image!.Sprite!.Name);
        Assert.Equal(GlobalDefinition.GetText("@3036", 10), ladder.ccGiftRankingText_Text!.Value);
    }

    // The rank and whether it is the player's row, then the medal shown, the number shown and the frame.
    [Theory]
    [InlineData(2, true, "icon_ranking2", "", "frame_plyerank")]
    [InlineData(3, false, "icon_ranking3", "", "frame_ranking03")]
    [InlineData(1, false, "icon_ranking1", "", "frame_ranking01")]
    [InlineData(4, false, "", "4", "frame_ranking")]
    [InlineData(5, true, "", "5", "frame_plyerank")]
    public void A_row_shows_a_medal_for_the_top_three_the_number_below_and_its_frame(int rank, bool mine, string medal, string number, string frame)
    {
        using var s = new PkStage();
        // Place 6 is not among the ranks tested, so the row under test then belongs to a rival.
        GlobalDefinition.RankingNumber = mine ? rank : 6;
        var row = s.Rows(s.OpenLadder())[rank - 1];

        var medalImage = OrbUtils.FindComponent<Image>(row.GameObject, "RankingNumImage")!;
        var numberText = OrbUtils.FindComponent<Text>(row.GameObject, "RankingNumText")!;
        // A hidden object reads as an empty string, so one comparison covers both visibility and
        // content.
        Assert.Equal(medal, medalImage.GameObject.ActiveSelf ? medalImage.Sprite!.Name : "");
        Assert.Equal(number, numberText.GameObject.ActiveSelf ? numberText.Value : "");
        // The player's frame replaces the rank's frame even in the top three, while the medal
        // stays.
        Assert.Equal(frame, row.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(mine ? GlobalDefinition.GetText("@3011") : s.Rival(rank).CharacterName!.text, row.characterName);
    }

    // Coins held when the challenge is tapped (the price is 100), then the balance and whether the dialog opened.
    [Theory]
    [InlineData(100, 0, false)]
    [InlineData(99, 99, true)]
    public void Exact_coins_pay_the_challenge_and_one_short_opens_the_missing_coins_dialog(int coins, int after, bool dialog)
    {
        using var s = new PkStage();
        GlobalDefinition.Coin = coins;
        var ladder = s.OpenLadder();
        var reports = new List<bool>();
        ladder.onHide += (challenged, _, _) => reports.Add(challenged);

        s.Tap(ladder.ccChallengeBtn!);

        // The price is taken at the tap, before the ladder closes: 100 leaves 0, and 99 is left
        // untouched.
        Assert.Equal(after, GlobalDefinition.Coin);
        Assert.Equal(dialog, s.State.Shown("NotEnoughTipDialog") is not null);
        if (dialog)
        {
            Assert.Equal(["@3001", "@4022", 0, 100], s.State.Shown("NotEnoughTipDialog")!.PreShowArgs!);
            Assert.Equal("100", ladder.ccChallengeCost_Text!.Value);
            // The dialog is put away first; the ladder is then closed by its own button, so the
            // refused case also ends in a report.
            s.State.Manager.HideUIPanel(s.State.Shown("NotEnoughTipDialog")!, false);
            s.Tap(ladder.ccClose!);
        }

        s.State.Test.StepUntil(() => reports.Count > 0, "the ladder to close", maxFrames: 200);
        // Exactly one report, and it says challenged only if the price was paid.
        Assert.Equal([!dialog], reports);
    }

    [Fact]
    public void A_paid_challenge_closes_once_after_one_and_a_half_seconds_even_with_taps_meanwhile()
    {
        using var s = new PkStage();
        var ladder = s.OpenLadder();
        var reports = 0;
        ladder.onHide += (_, _, _) => reports++;

        s.Tap(ladder.ccChallengeBtn!);
        s.State.Test.Step(30);
        // Both taps fall inside the wait after payment and must neither close the ladder early nor
        // charge again.
        s.Tap(ladder.ccClose!);
        s.Tap(ladder.ccChallengeBtn!);
        s.State.Test.Step(30);
        // The two waits make a second, still short of the one and a half after which the ladder
        // closes.
        Assert.Equal((0, UIPanelPhase.Shown), (reports, ladder.Phase));

        s.State.Test.StepUntil(() => reports > 0, "the ladder to close", maxFrames: 120);
        // Two more seconds, so that a second close caused by the extra taps would be counted.
        s.State.Test.Step(120);

        Assert.Equal(1, reports);
        // 500 - 100 = 400: the price was charged once despite two taps on the challenge button.
        Assert.Equal(400, GlobalDefinition.Coin);
        Assert.Equal(1, s.Interstitials(PKUIPanel.PanelName));
        Assert.Single(s.State.Tracked("gt_start_challenge"));
    }

    [Fact]
    public void At_rank_one_the_challenge_is_refused_with_a_toast_charging_nothing_and_closing_reports_no_challenge()
    {
        using var s = new PkStage();
        GlobalDefinition.RankingNumber = 1;
        var ladder = s.OpenLadder();
        var reports = new List<string>();
        ladder.onHide += (challenged, _, rank) => reports.Add($"{challenged},{rank}");

        Assert.True(ladder.ccCrown!.ActiveSelf);
        Assert.Same(UGUIAtlas.UGUIMaterial.Gray, ladder.ccChallengeBtn_Image!.Material);
        s.Tap(ladder.ccChallengeBtn!);
        s.State.Test.Step();

        Assert.True(s.Shows(GlobalDefinition.GetText("@4025")));
        Assert.Equal(500, GlobalDefinition.Coin);
        s.Tap(ladder.ccClose!);
        s.State.Test.StepUntil(() => reports.Count > 0, "the ladder to close");
        // Closing without a challenge reports rank 0, not the player's own place.
        Assert.Equal(["False,0"], reports);
        Assert.Equal(0, s.Interstitials(PKUIPanel.PanelName));
    }

    [Fact]
    public void A_placed_player_without_a_readable_outfit_file_wears_the_hubs_outfit_with_one_warning()
    {
        using var s = new PkStage();
        var hub = PkStage.Parts("Hair:1 Dress:1");
        var outfit = new JsonObject
        {
            ["SkinColor"] = 1,
            ["DressUpArray"] = new JsonArray([.. hub.Select(p => new JsonObject { ["DressUpKey"] = p.key })]),
        };
        GameUtils.SaveJson(outfit, GameUtils.persistentDataPath + CharacterOutfitFile.Folder, CharacterOutfitFile.FileName);
        // The duel outfit file exists but cannot be parsed, which sends the ladder to the hub's
        // outfit file written above.
        File.WriteAllText(PKCharacterFile.FullPath, "{ not json");
        GlobalDefinition.RankingNumber = 4;
        var warnings = s.State.Test.Warnings.Count;

        var ladder = s.OpenLadder();
        s.Tap(OrbUtils.FindObjectByNameInAllChildren(s.Rows(ladder)[3].GameObject, "Icon")!);

        Assert.Equal(4, ladder.mLastPKScrollItem!.rankingNumber);
        // Only keys beginning with "f_" are compared, so other parts on the doll do not affect the
        // result.
        Assert.Equal(hub.Select(p => p.key), ladder.ccCharacterUGUI_CharacterUGUI!.dressUpTemplateMap.Values.Select(p => p.key).Where(k => k.StartsWith("f_", StringComparison.Ordinal)));
        // The theme is kept in the duel outfit file, so it is empty when that file cannot be read.
        Assert.Equal("", s.Rows(ladder)[3].theme);
        Assert.Single(s.State.Test.Warnings.Skip(warnings), w => w.Message.Contains(PKCharacterFile.FileName, StringComparison.Ordinal) && w.Message.Contains("hub", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_win_the_players_row_shows_the_duels_theme_and_wears_the_winning_outfit()
    {
        using var s = new PkStage();
        var mine = PkStage.Parts("Bg:1 Hair:2 Wing:1");
        GlobalDefinition.RankingNumber = 5;
        // Opening the duel is enough: the win, the new place and the outfit file are settled
        // without playing the show.
        s.OpenDuel(mine, rank: 4);
        Assert.Equal(4, GlobalDefinition.RankingNumber);
        // The duel is removed, and a frame stepped, before the ladder opens, so the row's theme
        // and outfit come from what was saved.
        s.State.Manager.DestroyUI(PKChallengeUIPanel.PanelName);
        s.State.Test.Step();

        var ladder = s.OpenLadder();

        var row = s.Rows(ladder)[3];
        Assert.Equal((GlobalDefinition.GetText("@3011"), GlobalDefinition.GetText(PkStage.ThemeKey)), (row.characterName, row.theme));
        // The ladder selects the next rank to challenge, 3, not the player's own row, so that row
        // has to be tapped to see its outfit.
        Assert.Equal(3, ladder.mLastPKScrollItem!.rankingNumber);
        s.Tap(OrbUtils.FindObjectByNameInAllChildren(row.GameObject, "Icon")!);
        // The background at index 0 is skipped because a win does not save background layers.
        Assert.Equal(mine.Skip(1).Select(p => p.key), ladder.ccCharacterUGUI_CharacterUGUI!.dressUpTemplateMap.Values.Select(p => p.key));
        Assert.Equal(GlobalDefinition.GetText("@3033", 4), ladder.ccMyRankingNumText_Text!.Value);
    }

    [Fact]
    public void Selecting_another_row_leaves_nothing_of_the_last_outfit_not_even_its_background()
    {
        using var s = new PkStage();
        // Rival ten is the first selection for an unplaced player, so the doll starts out with a
        // background to clear.
        s.Rival(10).ShowDressUpList = [DressUpTemplate.Tem("bg_3"), DressUpTemplate.Tem("hair_1")];
        s.Rival(5).ShowDressUpList = [DressUpTemplate.Tem("hair_2")];
        var ladder = s.OpenLadder();
        var doll = ladder.ccCharacterUGUI_CharacterUGUI!;
        // Confirms that the background was on; without this, the final check could pass on a doll
        // that never had one.
        Assert.True(doll.mBgFrontImage!.Enabled);

        s.Tap(OrbUtils.FindObjectByNameInAllChildren(s.Rows(ladder)[4].GameObject, "Icon")!);

        Assert.Equal(["hair_2"], doll.dressUpTemplateMap.Values.Select(p => p.key));
        // Both background images must be switched off, since replacing the part map alone would
        // leave the old picture showing.
        Assert.Equal((false, false), (doll.mBgFrontImage.Enabled, doll.mBgBehindImage!.Enabled));
    }
}
