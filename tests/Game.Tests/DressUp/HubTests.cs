/*
 * Plays the dress-up hub as a whole, from entering it with a fresh game to what its buttons, saved
 * values and other screens do to it. Tests start from HubStage: EnterHub gives a settled hub with
 * the daily gift closed, while NewGame followed by Enter leaves room to prepare files or static
 * values first and to watch the entry itself. Taps go to objects found by name below the wardrobe
 * or a panel, and frames are then run until a condition holds or a known time has passed. Saved
 * values must be written before the step that reads them, and a screen must be closed before the
 * button beneath it is tapped again.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;
using Archive = Game.Framework.Archive;
using static Game.Tests.DressUp.HubStage;

namespace Game.Tests.DressUp;

/// <summary>
/// The game state used here (GlobalDefinition, Archive, the manager instances) is static, so these
/// tests must not run beside others that use it; a shared collection makes xUnit run them in
/// sequence.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class HubTests
{
    // Every object the hub reaches by name; they are searched anywhere below the root, so each must be unique.
    private static readonly string[] ContractNames =
    [
        "MainCamera", "ParticleRoot", "UI_Root", "Canvas", "SafeArea", "FullscreenEvent", "CharacterUIRoot", "UI_Background",
        "UI_Default", "CommonPage", "Pause", "Image", "Taptostart", "Finger", "Setting", "Home", "ThemeFrame", "ThemeTitle",
        "ThemeName", "ThemeContent", "MoreGameHome", "Title", "VideoPlayer", "MoreGameOppo", "UI_Popup", "UI_Top",
        "UIParticleRoot", "Snapshoot", "SnapshootPos", "TouchScreenEffect", "FPS", "UI_CanvasCamera", "EventSystem",
    ];

    [Fact]
    public void The_hub_scene_has_each_named_object_once_the_doll_outside_the_layers_and_the_free_area_behind_the_doll()
    {
        using var s = EnterHub();
        var root = s.Host.Find("GameScene")!;

        // Descendants walks the whole tree below the root but leaves out the root itself. A count
        // of 0 fails as well as a count of 2, since a duplicate would make a search by name
        // ambiguous.
        foreach (var name in ContractNames)
            Assert.True(Descendants(root).Count(o => o.Name == name) == 1, $"'{name}' should be in the hub scene exactly once");
        var hub = root.GetComponent<GameScene>()!;
        var doll = hub.characterUGUI!.GameObject;
        Assert.Same(hub.ccCharacterUIRoot, doll.Parent);
        // Siblings are drawn in index order, so a lower index lies further back. The expected
        // order from back to front is free area, doll, then the layers beginning with
        // UI_Background.
        static int Order(GameObject o) => o.SiblingIndex;
        Assert.True(Order(hub.ccFullscreenEvent!) < Order(hub.ccCharacterUIRoot!), "the free area is behind the doll");
        Assert.True(Order(hub.ccCharacterUIRoot!) < Order(hub.ccUI_Background!), "the doll is outside and behind the four layers");
        Assert.Same(hub.ccUI_Background, FindWardrobe(s).GameObject.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, hub.ccSnapshoot_RectTransform!.AnchoredPosition);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("back key")]
    [InlineData("quit")]
    public void Dressing_and_then_leaving_without_a_feature_keeps_the_outfit(string how)
    {
        using var s = EnterHub();
        var hub = s.Host.Find("GameScene")!.GetComponent<GameScene>()!;
        // The part is of a kind the doll does not wear, so finding it in the file later proves
        // that this change was saved; a default part could have been there anyway.
        var part = FirstOtherPart(hub.characterUGUI!);
        hub.characterUGUI!.ChangeDressUp(part.key, true);

        switch (how)
        {
            case "focus":
                // Losing focus has to save by itself, because the game is still running and no
                // quit follows in this case.
                s.Host.SetFocus(false);
                break;
            case "back key":
                s.Test.Backend.Input.PressBack();
                // The key is handled while frames run, so two are stepped before looking for the
                // quit.
                s.Test.Step(2);
                Assert.True(s.Host.HasQuit);
                break;
            default:
                s.Host.Quit();
                break;
        }

        // Read back from the disk and not from the doll, as the point is what a later start would
        // find.
        var saved = GameUtils.LoadJson(CharacterOutfitFile.FullPath) as JsonObject;
        Assert.NotNull(saved);
        Assert.Contains(part.key, saved![CharacterUGUI.DressUpArrayKey]!.AsArray().Select(e => (string?)e![CharacterUGUI.DressUpKeyKey]));
    }

    [Fact]
    public void The_back_key_while_the_hub_loads_does_nothing()
    {
        // The stage is used directly, without Enter, because Enter waits for the load to finish
        // and this test needs to stop in the middle of it.
        using var s = new StateStage();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        s.Test.Step();
        // Guards the premise: if the load were already over after one frame, the back key would be
        // tested on a finished hub.
        Assert.True(SceneSystem.Instance.IsLoading());

        s.Test.Backend.Input.PressBack();
        s.Test.Step(2);

        Assert.False(s.Host.HasQuit);
        Assert.DoesNotContain(s.Test.Log.Entries, e => e.Message == "QuitApp");
    }

    [Fact]
    public void A_damaged_outfit_file_starts_the_hub_in_the_default_outfit_with_one_warning()
    {
        using var s = NewGame();
        // A fresh game may not have the folder yet, and WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(CharacterOutfitFile.FullPath)!);
        // The text stops in the middle of a property name, so it cannot be parsed as JSON, as
        // after a write that was cut short.
        File.WriteAllText(CharacterOutfitFile.FullPath, "{\"SkinColor\": 1, \"DressUpArr");
        // Remembered so that warnings logged before the hub is entered are left out of the count.
        var warnings = s.Test.Warnings.Count;

        Enter(s);

        var doll = s.Host.Find("GameScene")!.GetComponent<GameScene>()!.characterUGUI!;
        // Needed before Assert.All, which passes on an empty collection and would accept a doll
        // wearing nothing.
        Assert.NotEmpty(doll.dressUpTemplateMap);
        Assert.All(doll.dressUpTemplateMap.Values, p => Assert.Contains(p.key, CharacterTables.DefaultCharacter));
        Assert.Single(s.Test.Warnings.Skip(warnings), w => w.Message.Contains("character.txt", StringComparison.Ordinal));
        // The damaged file is gone from its path after the start, so the next start does not meet
        // it again.
        Assert.False(File.Exists(CharacterOutfitFile.FullPath));
    }

    // Every screen of the hub ships its own template; a name without one still opens the stand-in, which names it.
    [Fact]
    public void A_screen_without_its_template_opens_a_stand_in_with_its_name_that_closes()
    {
        using var s = EnterHub();
        var raised = 0;

        var panel = Assert.IsType<FeatureStandInPanel>(FeatureScreens.Show("UnbuiltUIPanel", "@3037", 2));
        // Counts how often the panel reports being hidden; one close must give one call, which is
        // checked at the end.
        panel.onHide += () => raised++;
        s.Test.StepUntil(() => panel.IsShow(), "the stand-in");

        Assert.Equal("UnbuiltUIPanel", panel.Feature);
        Assert.Equal(["@3037", 2], panel.FeatureArgs);
        Assert.Equal("UnbuiltUIPanel", Descendants(panel.GameObject).First(o => o.Name == "Title").GetComponent<Engine.UI.Text>()!.Value);
        s.Test.Step(60); // the pop-in has ended
        s.Test.Pointer.Tap(Descendants(panel.GameObject).First(o => o.Name == "Close"));
        s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(FeatureStandInPanel.ScreenName) is null, "the stand-in closed");
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_nursery_button_opens_the_nursery_with_the_hub_characters_worn_parts()
    {
        using var s = EnterHub();
        var wardrobe = FindWardrobe(s);

        s.Test.Pointer.Tap(Descendants(wardrobe.GameObject).First(o => o.Name == "BabyBirth"));
        s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(Game.Babies.BabyBirthUIPanel.PanelName) is { } p && p.IsShow(), "the nursery");

        var nursery = (Game.Babies.BabyBirthUIPanel)UIPanelManager.Instance.GetLoadedUI(Game.Babies.BabyBirthUIPanel.PanelName)!;
        // Same and not Equal: the nursery holds the very dictionary of the hub's doll, so a change
        // made through either one is seen by both.
        Assert.Same(s.Host.Find("GameScene")!.GetComponent<GameScene>()!.characterUGUI!.dressUpTemplateMap, nursery.mMyDressUpTemplateMap);
        Assert.Null(UIPanelManager.Instance.GetLoadedUI(FeatureStandInPanel.ScreenName));
    }

    [Fact]
    public void A_screen_that_has_its_template_opens_itself_not_the_stand_in()
    {
        using var s = EnterHub();

        var shown = FeatureScreens.Show("ConfirmTipDialog", "@3057", "@4030", 2);

        Assert.IsType<ConfirmTipDialog>(shown);
        Assert.Null(UIPanelManager.Instance.GetLoadedUI(FeatureStandInPanel.ScreenName));
    }

    [Theory]
    [InlineData("due", true)]
    [InlineData("claimed today", false)]
    [InlineData("all claimed", false)]
    public void The_daily_gift_opens_by_itself_only_while_it_is_due_and_once_a_run(string gift, bool opens)
    {
        using var s = NewGame();
        // With a single gift in the list, a count of 1 would already mean that all are claimed,
        // and the "due" case would test the wrong thing.
        Assert.True(GlobalDefinition.signinTemplateList.Count > 1);
        // In "all claimed" the next time is set to 0 as well, so the full count alone keeps the
        // gift closed there.
        GlobalDefinition.signinTimes = gift == "all claimed" ? GlobalDefinition.signinTemplateList.Count : 1;
        // 0 lies in the past, which makes the gift due by time. "claimed today" skips this and
        // keeps the time that NewGame set up.
        if (gift != "claimed today")
            GlobalDefinition.sNextSigninTime = 0;

        Enter(s);
        s.Test.Step(30);

        Assert.Equal(opens, UIPanelManager.Instance.GetLoadedUI(DailyGift) is not null);
        if (!opens)
            return;
        Close(s, DailyGift);
        // The hub is left for another scene and entered again within the same run. The test has
        // claimed nothing, so the gift stays shut because it was already offered, not because it
        // stopped being due.
        GameMain.Instance.Translate(GameStateName.Diy, false);
        s.Test.StepUntil(() => s.Host.Find("DiyScene") is not null && !SceneSystem.Instance.IsLoading(), "the DIY scene");
        Enter(s);
        s.Test.Step(30);
        Assert.Null(UIPanelManager.Instance.GetLoadedUI(DailyGift));
    }

    [Fact]
    public void Dance_saves_the_outfit_and_coming_back_wears_it_again()
    {
        using var s = EnterHub();
        var hub = s.Host.Find("GameScene")!.GetComponent<GameScene>()!;
        var part = FirstOtherPart(hub.characterUGUI!);
        hub.characterUGUI!.ChangeDressUp(part.key, true);

        s.Test.Pointer.Tap(Descendants(FindWardrobe(s).GameObject).First(o => o.Name == "Dance"));
        s.Test.StepUntil(() => s.Host.Find("DanceChooseScene") is not null && !SceneSystem.Instance.IsLoading(), "the dance scene");
        // Entering loads the hub scene again, so the doll has to be looked up afresh below; the
        // one in hub belongs to the scene that was left.
        Enter(s);

        var doll = s.Host.Find("GameScene")!.GetComponent<GameScene>()!.characterUGUI!;
        Assert.Contains(part.key, doll.dressUpTemplateMap.Values.Select(p => p.key));
        Assert.Equal("LoadingSceneUI", GlobalDefinition.LoadingSceneName);
    }

    // The saved time of the next ladder reset, in seconds from now ("none" = never saved).
    [Theory]
    [InlineData("none", -1, 0, 0)]
    [InlineData("passed", 3, 4, 0)]
    [InlineData("tonight", 3, 3, 5)]
    public void The_first_PK_tap_of_a_new_day_raises_the_level_and_unplaces_and_a_second_changes_nothing(string reset, int level, int after, int place)
    {
        using var s = EnterHub();
        // -1 means that no level is written, so the "none" row starts without a saved one and is
        // expected to end at 0.
        if (level >= 0)
            Archive.SetInt("__pk_level__", level);
        // A place other than 0, so that losing it can be seen: it becomes 0 when the reset is due
        // and stays 5 in the "tonight" row.
        GlobalDefinition.RankingNumber = 5;
        // The time is stored as text. With "passed" it lies 60 seconds back, so level 3 becomes 4
        // and the place 0; with "tonight" it lies an hour ahead, so both stay as they are.
        Archive.SetString("__next_ranking_time__", reset switch
        {
            "none" => "0",
            "passed" => (DateTimeManager.nowTime - 60).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => (DateTimeManager.nowTime + 3600).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        var pk = Descendants(FindWardrobe(s).GameObject).First(o => o.Name == "PK");

        // Both rounds expect the same numbers. In the "passed" row a second tap that raised again
        // would give 5 in place of 4, so the first tap must also move the reset time on.
        for (var tap = 0; tap < 2; tap++)
        {
            s.Test.Pointer.Tap(pk);
            s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(Game.Pk.PKUIPanel.PanelName) is not null, "the ladder");
            Assert.Equal((after, place), (GlobalDefinition.PKLevel, GlobalDefinition.RankingNumber));
            // The ladder has to go before the next round, or the wait there would be met at once
            // by the panel from the first tap.
            Close(s, Game.Pk.PKUIPanel.PanelName);
        }
    }

    // The constant is 3: the fourth video counted while DIY was closed opens it, once.
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(9, 1, false)]
    public void A_wardrobe_tap_after_enough_videos_opens_DIY_once_and_offers_it(int videos, int diyState, bool offers)
    {
        // EnterHub runs the callback before entering, so the hub finds these values when it sets
        // up its buttons.
        using var s = EnterHub(() =>
        {
            Archive.SetInt("UnlockAdsCountForDiy", videos);
            Archive.SetInt("DiyFunctionEnableState", diyState);
        });
        Assert.Equal(diyState == 1, FindWardrobe(s).ccDiy!.ActiveSelf);
        var wardrobe = FindWardrobe(s);
        var tabs = wardrobe.ccTypeScrollView_ScrollView!.GetScrollItems().OfType<DressUpTypeScrollItem>().ToList();
        var tab = tabs.First(t => t.dynamicData as string == "Dress");
        // The Dress list must be open before its cell can be tapped, and the half second after
        // this lets it open.
        s.Test.Pointer.Tap(tab.mIcon!);
        s.Test.Step(30);
        var dress = wardrobe.mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()).OfType<DressUpScrollItem>().First(c => c.Part!.key == "dress_0");

        s.Test.Pointer.Tap(dress.ccIcon!);
        // 30 frames are half a second, inside the one second rest; the 60 that follow make it 1.5
        // seconds and past it.
        s.Test.Step(30);
        Assert.Null(UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog")); // the lists rest a second first
        s.Test.Step(60);

        Assert.Equal(offers, UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog") is not null);
        // The condition groups as (offers or already open) ? 1 : 0. With 4 videos the state goes
        // from 0 to 1, with 3 it stays 0, and with 9 and state 1 it stays 1 and no dialog is
        // offered again.
        Assert.Equal(offers || diyState == 1 ? 1 : 0, GlobalDefinition.DiyFunctionEnableState);
        Assert.Equal(offers || diyState == 1, wardrobe.ccDiy!.ActiveSelf);
    }

    // Shipped: a hint every 8 s on Dance, PK, TurnTable, Signin in turn.
    [Fact]
    public void Hints_go_round_the_buttons_one_at_a_time_stop_while_a_screen_opens_and_resume_after_it_closes()
    {
        using var s = EnterHub();
        var wardrobe = FindWardrobe(s).GameObject;
        // Gives the names of the buttons that carry a hint now, or an empty string for none. Two
        // hints at once would read "Dance,PK" and fail the comparison, which is how "one at a
        // time" is checked.
        string Hinted() => string.Join(",", Descendants(wardrobe).Where(o => o.Name == DressUpState.GuideTipName).Select(o => o.Parent!.Name));

        var seen = new List<string>();
        // Five rounds for four buttons, so the last one shows that the cycle starts over at Dance.
        for (var i = 0; i < 5; i++)
        {
            var before = Hinted();
            // The empty text between two hints is skipped. The limit of 540 frames is 9 seconds,
            // one more than the interval.
            s.Test.StepUntil(() => Hinted() != before && Hinted() != "", "the next hint", maxFrames: 9 * 60);
            seen.Add(Hinted());
        }

        Assert.Equal(["Dance", "PK", "TurnTable", "Signin", "Dance"], seen);
        FeatureScreens.Show("ConfirmTipDialog", "@3057", "@4030", 2);
        s.Test.Step();
        Assert.Equal("", Hinted());
        // 10 seconds are longer than the 8 second interval, so a hint timer that was still running
        // would have shown one.
        s.Test.Step(10 * 60);
        Assert.Equal("", Hinted());

        Close(s, "ConfirmTipDialog");
        s.Test.StepUntil(() => Hinted() != "", "the hints again", maxFrames: 9 * 60);
        // The round goes on after Dance, the last button seen, and does not begin again from the
        // first.
        Assert.Equal("PK", Hinted());
    }

    [Fact]
    public void Entering_the_hub_again_in_place_keeps_the_doll_makes_a_new_wardrobe_and_one_settings_screen_per_tap()
    {
        using var s = EnterHub();
        var hub = s.Host.Find("GameScene")!.GetComponent<GameScene>()!;
        var (doll, wardrobe) = (hub.characterUGUI, FindWardrobe(s));

        // The state is already DressUp, so this enters it in place, without leaving for another
        // scene.
        GameMain.Instance.Translate(GameStateName.DressUp, true);
        s.Test.Step(90);
        var shown = new List<string>();
        // Subscribed after the second entry, so the list holds the screens that begin to show
        // because of the tap. If entering twice had attached the settings button twice, the name
        // would appear two times.
        UIPanelManager.Instance.onBeginShowUI += shown.Add;
        s.Test.Pointer.Tap(hub.ccSetting!);
        s.Test.Step(2);

        Assert.Same(doll, hub.characterUGUI);
        Assert.NotSame(wardrobe, FindWardrobe(s));
        // The old wardrobe must be destroyed and not merely replaced, or two would answer the same
        // taps.
        Assert.False(wardrobe.IsAlive());
        Assert.Equal(["SettingPopupPanel"], shown);
    }

    [Fact]
    public void A_garment_just_made_in_the_workshop_is_worn_when_the_hub_opens_and_the_tabs_sweep_in_from_the_right()
    {
        using var s = NewGame();
        var garment = DiyTemplate.Lis()[0];
        // Has to be set before Enter, because the hub picks the garment up as it opens.
        GlobalDefinition.needWearDiyTemplate = garment;
        Enter(s);
        var tabs = FindWardrobe(s).ccTypeScrollRect_ScrollRect!;
        // The hub is open but the garment is not on yet; it is worn a moment later, so the sound
        // must still be missing here.
        Assert.DoesNotContain(CharacterUGUI.WearSoundKey, s.Sounds);

        s.Test.Step(24); // past 0.3 s
        // Compared to two decimals. The strip has been moved to its right end, from where it
        // sweeps back to 0.
        Assert.Equal(1f, tabs.NormalizedPosition.X, 2);
        Assert.Equal(garment.DressUpTemplate, Hub(s).characterUGUI!.dressUpTemplateMap[garment.DressUpTemplate!.DressUpType.ToString()]);
        Assert.Contains(CharacterUGUI.WearSoundKey, s.Sounds);
        // The request is cleared once carried out, so a later entry does not put the garment on
        // again.
        Assert.Null(GlobalDefinition.needWearDiyTemplate);
        // 24 and 48 frames make 72, which is 1.2 seconds since the hub opened.
        s.Test.Step(48); // past 1.0 s
        Assert.Equal(0f, tabs.NormalizedPosition.X, 2);
    }

    [Fact]
    public void A_part_granted_by_a_reward_screen_loses_its_lock_in_the_wardrobe_at_once()
    {
        using var s = EnterHub();
        var cell = FindWardrobe(s).mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()).OfType<DressUpScrollItem>()
            .First(c => c.GetState() == DressUpScrollItemState.Coin);

        // Unlock changes the saved lock only; the event after it, with the part as its first
        // argument, is what makes the wardrobe redraw the cell. No frame runs before the check, so
        // this has to happen within the call.
        ItemManager.Unlock(cell.Part!.ItemTemplate!.key);
        EventManager.Instance.OnEvent(DressUpState.UnlockEvent, [cell.Part, "GetTipContainer"]);

        Assert.Equal(DressUpScrollItemState.Normal, cell.GetState());
    }

    [Fact]
    public void The_wardrobe_slides_back_in_when_the_feed_closes()
    {
        using var s = EnterHub();
        var wardrobe = FindWardrobe(s);
        // The arrow slides the open wardrobe out, and 30 frames are enough for the 0.3 seconds of
        // the slide.
        s.Test.Pointer.Tap(wardrobe.ccArrow!);
        s.Test.Step(30);
        Assert.Equal(DressUpContainer.ClosedY, ((Engine.UI.RectTransform)wardrobe.Transform).AnchoredPosition.Y, 0);

        s.Test.Pointer.Tap(Named(wardrobe.GameObject, "Twitter"));
        s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(Game.Social.TwitterUIPanel.PanelName) is { } p && p.Phase == UIPanelPhase.Shown, "the feed");
        // Still closed while the feed is shown, so the return to OpenY at the end comes from
        // closing the feed and not from opening it.
        Assert.Equal(DressUpContainer.ClosedY, ((Engine.UI.RectTransform)wardrobe.Transform).AnchoredPosition.Y, 0);
        Close(s, Game.Social.TwitterUIPanel.PanelName);
        s.Test.Step(30);

        Assert.Equal(DressUpContainer.OpenY, ((Engine.UI.RectTransform)wardrobe.Transform).AnchoredPosition.Y, 0);
    }
}
