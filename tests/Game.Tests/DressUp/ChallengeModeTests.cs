/*
 * Plays the PK challenge that borrows the hub's doll and wardrobe, and checks that the player's
 * own look survives it. OpenLadder and StartChallenge lead from the wardrobe through the ladder to
 * the theme tip; from there a test goes on to dress, revert, duel, leave or quit. Outfits are
 * compared as snapshots taken before and after, both on the doll and in the saved file. The static
 * helpers look up the state and panels anew on each call, since panels come and go during play.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Pk;
using Game.Tests.Data;
using static Game.Tests.DressUp.HubStage;

namespace Game.Tests.DressUp;

/// <summary>The PK dressing room of the hub, played through the ladder, the theme tip and the duel.</summary>
[Collection(TablesCollection.Name)]
public sealed class ChallengeModeTests
{
    /// <summary>
    /// A part counts as owned when no lock is set. A videos tag also sets AdsTimes to 1, so that
    /// the lock asks for one video.
    /// </summary>
    private static DressUpTemplate Part(string key, int coin = 0, string adsTag = "", string trigger = "") =>
        new() { key = key, ItemTemplate = new ItemTemplate { key = "item_" + key, Coin = coin, AdsTag = adsTag, AdsTimes = adsTag.Length > 0 ? 1 : 0, TriggerEvent = trigger } };

    // Each part as owned ("o"), locked by coins ("c"), by videos ("v") or by a screen jump ("t"), then the one chosen.
    [Theory]
    [InlineData("o,c,v", "p1")]
    [InlineData("o,v,c", "p1")]
    [InlineData("o,t,o", "p0")]
    [InlineData("t,o,c", "p2")]
    [InlineData("o", "p0")]
    [InlineData("", null)]
    public void The_recommendation_is_the_first_part_to_unlock_by_coins_or_videos_else_the_first(string parts, string? expected)
    {
        using var s = new StateStage();
        // RemoveEmptyEntries turns "" into an empty list instead of one nameless part, which is
        // what the null row relies on.
        var list = parts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((kind, i) => kind switch
        {
            "c" => Part("p" + i, coin: 100),
            "v" => Part("p" + i, adsTag: "reward_dressup"),
            "t" => Part("p" + i, trigger: "SkipTo:shop"),
            _ => Part("p" + i),
        }).ToList<DressUpTemplate?>();

        // In "t,o,c" the screen jump is passed over and p2 is chosen for its coins; in "o,t,o"
        // nothing can be unlocked by coins or videos, so the first part, p0, is the fallback.
        Assert.Equal(expected, DressUpState.RecommendDressUp(list)?.key);
    }

    [Fact]
    public void Closing_the_ladder_without_a_challenge_leaves_the_hub_as_it_was()
    {
        using var s = EnterHub();
        var before = Hub(s).characterUGUI!.ToJson().ToJsonString();

        OpenLadder(s);
        s.Test.Pointer.Tap(Named(Ladder()!.GameObject, "Close"));
        s.Test.StepUntil(() => Ladder() is null, "the ladder closed");

        Assert.False(State().mIsChallenge);
        Assert.True(Hub(s).ccSetting!.ActiveSelf);
        Assert.False(Hub(s).ccHome!.ActiveSelf);
        Assert.Equal(before, Hub(s).characterUGUI!.ToJson().ToJsonString());
        // No outfit may be left set aside, because no challenge took the doll over.
        Assert.Null(Hub(s).playerOutfitAside);
    }

    [Fact]
    public void A_challenge_dresses_the_doll_for_the_theme_hides_what_needs_a_screen_jump_and_marks_the_recommendations()
    {
        using var s = EnterHub();
        var (hub, wardrobe) = (Hub(s), FindWardrobe(s));

        StartChallenge(s);

        var doll = hub.characterUGUI!;
        // Both sides are sorted, since the order of the parts in the map says nothing about the
        // outfit.
        Assert.Equal(CharacterTables.SplitList(GlobalDefinition.GetConstantValue("PKChallengeDefaultCharacter"), ',').Order(),
            doll.dressUpTemplateMap.Values.Select(p => p.key).Order());
        Assert.Equal(2, doll.GetSkinColorIndex());
        Assert.True(wardrobe.ccSkinWhite_ToggleExtend!.IsOn);
        Assert.Equal((true, true, false, true), (hub.ccHome!.ActiveSelf, hub.ccThemeFrame!.ActiveSelf, hub.ccSetting!.ActiveSelf, wardrobe.ccChallengeOK!.ActiveSelf));
        Assert.False(wardrobe.ccControlPanel!.ActiveSelf);
        // Ranking numbers start at 1 and the list at 0, so rank 1 is entry 0.
        var opponent = State().mPKLevelTemplate!.PKCharacterTemplateList[State().mChallengeRankingNumber - 1]!;
        Assert.Equal((opponent.Theme!.text, opponent.Description!.text), (hub.ccThemeName_Text!.Value, hub.ccThemeContent_Text!.Value));
        Assert.All(["Bg", "Bgthing"], tab => Assert.False(OrbUtils.FindObjectByName(wardrobe.ccTypeContent, tab)!.ActiveSelf));
        var cells = Cells(wardrobe);
        // Assert.All passes on an empty list, so this first makes sure that there is a screen-jump
        // cell to be hidden.
        Assert.Contains(cells, c => c.GetState() == DressUpScrollItemState.TriggerEvent);
        Assert.All(cells.Where(c => c.GetState() == DressUpScrollItemState.TriggerEvent), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(cells.Where(c => c.GetState() != DressUpScrollItemState.TriggerEvent), c => Assert.True(c.GameObject.ActiveSelf));

        var tip = UIPanelManager.Instance.GetLoadedUI(PKChallengeTipDialog.PanelName)!.GameObject;
        Assert.Equal((GlobalDefinition.GetText("@3037"), opponent.Theme.text),
            (Named(tip, "Title").GetComponent<Engine.UI.Text>()!.Value, Named(tip, "Content").GetComponent<Engine.UI.Text>()!.Value));
        // The recommendation marks wait for the theme tip: none is on while it is open, and all
        // are on once it has closed.
        Assert.Empty(Marked(wardrobe));
        Close(s, PKChallengeTipDialog.PanelName);
        // Lists without a recommendation hold null and are left out. The rest take the "list:part"
        // form that Marked returns, so the two can be compared directly.
        var expected = State().mRecommendDressUpMap.Where(e => e.Value is not null).Select(e => e.Key + ":" + e.Value!.key).Order();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Marked(wardrobe).Order());
    }

    // How the challenge ends; each time the player's own outfit, tone and hub come back exactly.
    [Theory]
    [InlineData("home")]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("re-entry")]
    public void However_the_challenge_ends_the_players_own_outfit_and_hub_come_back(string end)
    {
        using var s = EnterHub();
        var doll = Hub(s).characterUGUI!;
        // Part and skin tone are both changed first, so that coming back to the hub's starting
        // look would not pass for coming back to the player's own.
        doll.ChangeDressUp(FirstOtherPart(doll).key, true);
        FindWardrobe(s).ccSkinBlack_ToggleExtend!.IsOn = true;
        var own = doll.ToJson().ToJsonString();
        StartChallenge(s);
        Close(s, PKChallengeTipDialog.PanelName);
        // Counted while the challenge is on; the check for more than 0 at the end shows that there
        // were cells to bring back.
        var cellsHidden = Cells(FindWardrobe(s)).Count(c => !c.GameObject.ActiveSelf);

        switch (end)
        {
            case "home":
                s.Test.Pointer.Tap(Hub(s).ccHome!);
                break;
            // Enters the hub state again from within itself, with no button that ends the
            // challenge first.
            case "re-entry":
                GameMain.Instance.Translate(GameStateName.DressUp, true);
                break;
            default:
                // The rival scores only wings for flight: the player wins with one scoring wing and loses with none.
                var opponent = State().mPKLevelTemplate!.PKCharacterTemplateList[State().mChallengeRankingNumber - 1]!;
                // The loaded opponent is changed before the OK button is tapped, because the duel
                // is scored from it.
                opponent.CharmType = nameof(CharmEnum.Aviation);
                // To be beaten, the rival wears nothing and the player puts on wing_2. To win, the
                // rival wears wing_6 while the player adds no wing.
                opponent.ShowDressUpList = end == "won" ? [] : [DressUpTemplate.Tem("wing_6")];
                if (end == "won")
                    doll.ChangeDressUp("wing_2", true);
                s.Test.Pointer.Tap(FindWardrobe(s).ccChallengeOK!);
                s.Test.StepUntil(() => Duel() is { } d && d.Phase == UIPanelPhase.Shown, "the duel");
                Assert.Equal(end == "won", Duel()!.isSucceed);
                Assert.Equal(0f, TokenBox.instance!.ccTokenBox_CanvasGroup!.Alpha, 2);
                // Nothing is tapped here, so the duel has to run to its end and close by itself,
                // within 1800 frames.
                s.Test.StepUntil(() => Duel() is null, "the duel closed", maxFrames: 1800);
                break;
        }

        // Gives the hub time to finish its return before the wardrobe is looked up and checked.
        s.Test.Step(60);
        var wardrobe = FindWardrobe(s);
        Assert.Equal(own, doll.ToJson().ToJsonString());
        Assert.True(wardrobe.ccSkinBlack_ToggleExtend!.IsOn);
        Assert.False(State().mIsChallenge);
        // The exact reverse of the challenge layout: settings and control panel are back, while
        // home, theme frame and OK are gone.
        Assert.Equal((false, false, true, false, true), (Hub(s).ccHome!.ActiveSelf, Hub(s).ccThemeFrame!.ActiveSelf, Hub(s).ccSetting!.ActiveSelf,
            wardrobe.ccChallengeOK!.ActiveSelf, wardrobe.ccControlPanel!.ActiveSelf));
        Assert.All(["Bg", "Bgthing"], tab => Assert.True(OrbUtils.FindObjectByName(wardrobe.ccTypeContent, tab)!.ActiveSelf));
        Assert.True(cellsHidden > 0);
        Assert.All(Cells(wardrobe), c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Empty(Marked(wardrobe));
        Assert.Equal(1f, TokenBox.instance!.ccTokenBox_CanvasGroup!.Alpha, 2);
        // The saved file is checked as well as the doll, since a challenge outfit left on disk
        // would come back at the next start.
        Assert.Equal(own, ((JsonObject)GameUtils.LoadJson(CharacterOutfitFile.FullPath)!).ToJsonString());
    }

    [Fact]
    public void Quitting_during_a_challenge_keeps_the_players_own_outfit_not_the_challenge_one()
    {
        using var s = EnterHub();
        var doll = Hub(s).characterUGUI!;
        doll.ChangeDressUp(FirstOtherPart(doll).key, true);
        var own = doll.ToJson().ToJsonString();
        StartChallenge(s);
        Close(s, PKChallengeTipDialog.PanelName);
        // The doll now wears neither the player's outfit nor the challenge's starting one, so
        // saving what is worn would show up in the file.
        doll.ChangeDressUp(FirstOtherPart(doll).key, true);

        // Focus is lost before the quit, and the file is read after both, so a save made by either
        // one has to hold the player's own outfit.
        s.Host.SetFocus(false);
        s.Host.Quit();

        Assert.Equal(own, ((JsonObject)GameUtils.LoadJson(CharacterOutfitFile.FullPath)!).ToJsonString());
    }

    [Fact]
    public void Revert_during_a_challenge_goes_back_to_the_challenge_start_outfit()
    {
        using var s = EnterHub();
        StartChallenge(s);
        Close(s, PKChallengeTipDialog.PanelName);
        var doll = Hub(s).characterUGUI!;
        // Taken as tone and sorted parts, not as JSON, so that putting the same parts back in
        // another order still counts as equal.
        var start = Outfit(doll);
        doll.ChangeDressUp(FirstOtherPart(doll).key, true);
        FindWardrobe(s).ccSkinBlack_ToggleExtend!.IsOn = true;
        // Makes sure that there is something to revert; otherwise a button that does nothing would
        // pass.
        Assert.NotEqual(start, Outfit(doll));

        s.Test.Pointer.Tap(FindWardrobe(s).ccRevert!);

        Assert.Equal(start, Outfit(doll));
    }

    /// <summary>
    /// Finds the hub's state object by name in the main state machine; the cast throws if another
    /// type is registered there.
    /// </summary>
    private static DressUpState State() => (DressUpState)GameMain.Instance.mGameStateMachine.mMainFSM.mStates[nameof(GameStateName.DressUp)];

    /// <summary>
    /// Null when the panel isn't loaded, which is how the tests wait for it to close.
    /// </summary>
    private static PKUIPanel? Ladder() => UIPanelManager.Instance.GetLoadedUI(PKUIPanel.PanelName) as PKUIPanel;

    private static PKChallengeUIPanel? Duel() => UIPanelManager.Instance.GetLoadedUI(PKChallengeUIPanel.PanelName) as PKChallengeUIPanel;

    private static void OpenLadder(StateStage s)
    {
        s.Test.Pointer.Tap(Named(FindWardrobe(s).GameObject, "PK"));
        s.Test.StepUntil(() => Ladder() is { } l && l.Phase == UIPanelPhase.Shown, "the ladder");
    }

    /// <summary>
    /// Returns with the theme tip still open, so callers that go on to the wardrobe close it first.
    /// </summary>
    private static void StartChallenge(StateStage s)
    {
        OpenLadder(s);
        s.Test.Pointer.Tap(Ladder()!.ccChallengeBtn!);
        s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(PKChallengeTipDialog.PanelName) is { } tip && tip.Phase == UIPanelPhase.Shown, "the theme tip");
        Assert.True(State().mIsChallenge);
    }

    /// <summary>
    /// Gathers the cells of every list, hidden ones included, because the tests check which are
    /// hidden.
    /// </summary>
    private static List<DressUpScrollItem> Cells(DressUpContainer wardrobe) =>
        [.. wardrobe.mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()).OfType<DressUpScrollItem>()];

    // "list:part" of every cell whose recommendation mark is on.
    private static List<string> Marked(DressUpContainer wardrobe) =>
        [.. wardrobe.mDressUpScrollViewMap.SelectMany(l => l.Value.GetScrollItems().OfType<DressUpScrollItem>()
            .Where(c => c.ccRecommend?.GetComponent<Engine.UI.CanvasGroup>() is { Alpha: > 0f }).Select(c => l.Key + ":" + c.Part!.key))];

    // The skin tone and the worn parts in key order: what an outfit is, whatever order it was put on in.
    private static string Outfit(CharacterUGUI doll) =>
        doll.GetSkinColorIndex() + ":" + string.Join(",", doll.dressUpTemplateMap.Values.Select(p => p.key).Order(StringComparer.Ordinal));
}
