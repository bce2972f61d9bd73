/*
 * Drives the garden panel by taps and raised events, and checks what is on screen, what the save
 * file holds at that moment and what was reported. One long test follows a fairy from the find
 * button to her first wheel spin. The others begin from a garden saved before Open, and
 * WokenGarden takes two of them straight to the moment after a wake. GardenStage supplies the
 * clock, the file and the list of granted parts.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Rewards;
using Game.Tests.Data;

namespace Game.Tests.Fairies;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because they share
/// static state such as EventManager.Instance, GlobalDefinition and the tables.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class FlowerFairyUIPanelTests
{
    [Fact]
    public void A_fairy_is_found_given_her_constellation_woken_and_pays_her_props_with_the_file_written_at_each_step()
    {
        using var s = new GardenStage();
        var garden = s.Open();
        // Opening a garden with no save must not write one.
        Assert.False(File.Exists(s.FilePath));
        Assert.True(garden.ccFind!.ActiveSelf);

        s.Tap(garden.ccFind);
        var draw = s.Shown<FindFlowerFairyDialog>(FindFlowerFairyDialog.PanelName);
        s.Tap(draw.ccStart!);
        // The draw runs on stepped time, so its result is read only after these 3.1 s.
        s.Step(3.1f);
        var drawn = draw.mResultFlowerFairyTemplate!;
        s.Tap(draw.ccOK!);
        var wheel = s.Shown<ConstellationUIPanel>(ConstellationUIPanel.PanelName);
        // A drawn fairy is not saved yet. She first reaches the file together with her
        // constellation, so the first row seen for her already has state 1 and a constellation
        // key.
        Assert.False(File.Exists(s.FilePath));
        s.Tap(wheel.ccPlay!);
        s.State.Test.StepUntil(() => wheel.mResultConstellationTemplate is not null, "the constellation spin", maxFrames: 900);
        var constellation = wheel.mResultConstellationTemplate!;
        s.Step(0.5f);
        s.Tap(wheel.ccOK!);
        var wake = s.Shown<WakeUpFlowerFairyDialog>(WakeUpFlowerFairyDialog.PanelName);

        // The draw decides which fairy comes, so her place in the file is taken from her key:
        // fairy_2 is row 2.
        var index = int.Parse(drawn.key["fairy_".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"1 {constellation.key} false 0", s.SavedFairies()[index]);
        // The wake time is kept in whole seconds: ticks divided by ticks per second, plus the
        // row's WakeUpTime. It is still counted from Start because stepping frames does not move
        // the wall clock; only Advance does.
        Assert.Equal(GardenStage.Start.Ticks / TimeSpan.TicksPerSecond + long.Parse(drawn.WakeUpTime, System.Globalization.CultureInfo.InvariantCulture), GlobalDefinition.flowerFairyWakeUpTime);
        Assert.Equal(GlobalDefinition.GetText("@4011", int.Parse(drawn.WakeUpTime, System.Globalization.CultureInfo.InvariantCulture)), wake.ccTimeContent_Text!.Value);

        // Moves the clock exactly to the wake time, then steps a little over a second so the
        // dialog can notice it.
        s.State.Test.Wall.Advance(TimeSpan.FromSeconds(int.Parse(drawn.WakeUpTime, System.Globalization.CultureInfo.InvariantCulture)));
        s.Step(1.1f);
        Assert.True(wake.mIsUnlock);
        s.Tap(wake.ccGetTipContainer!);
        s.StepUntilHidden(wake);

        // Awake and her first prop saved at once, with the wake; the gift's pop-up a second later only shows it.
        var gift = drawn.PropsList[0]!;
        Assert.Equal($"2 {constellation.key} false 0 {gift.key}", s.SavedFairies()[index]);
        Assert.False(ItemManager.IsLocked(gift.ItemTemplate!.key));
        Assert.True(s.RedTip);
        s.CloseWakeGift();
        var spot = s.Spot(index);
        Assert.True(GardenStage.Speaking(spot));
        Assert.Equal(GlobalDefinition.GetText("@9038"), GardenStage.Said(spot));
        // Only the part before ", ABT" is compared. The spelling and the trailing space of the
        // last state belong to the reported text, so they must stay as they are.
        Assert.Equal(["fairyKey=none, state=begin", $"fairyKey={drawn.key}, state=find", $"fairyKey={drawn.key}, state=constellation", $"fairyKey={drawn.key}, state=get_unlok "],
            s.State.Tracked("gt_findfairy_process").Select(p => p[..p.IndexOf(", ABT", StringComparison.Ordinal)]));

        s.Tap(spot);
        var fairyWheel = s.Shown<TurnTableFairy>(TurnTableFairy.PanelName);
        // Taken once the wheel is open, so the comparison below sees only what the spin changes.
        var before = s.SavedFairies()[index];
        s.Tap(fairyWheel.ccwatchAds!);
        s.State.EndVideo(true);
        s.State.Test.StepUntil(() => !fairyWheel.mIsSpinBusy, "the fairy's spin", maxFrames: 900);
        var won = fairyWheel.mTurnTableInfoList[fairyWheel.ccTurnTable_TurnTableAction!.mResultPartIndex].turnTableTemplate;
        // The spin is not fixed, so both outcomes are covered. A part is added to the end of her
        // list even if she has it already, while another prize leaves her row as it was.
        if (won.TurnTablePropType == TurnTablePropType.DressUp)
        {
            Assert.Equal($"{won.DressUpTemplate!.key},TurnTableFairy", s.Granted[^1]);
            Assert.Equal(before + "," + won.DressUpTemplate.key, s.SavedFairies()[index]);
        }
        else
        {
            Assert.Equal(before, s.SavedFairies()[index]);
        }
    }

    /// <summary>
    /// Null when no toast exists in the host.
    /// </summary>
    private static string? Toast(GardenStage s) => s.State.Host.FindObjectOfType<Tips>()?.ccText_Text!.Value;

    // Fairy 1 waits with her wake time passed: find opens the wake-up dialog, already awake; tapping it wakes her.
    private static (GardenStage Stage, FlowerFairyUIPanel Garden) WokenGarden(params (int, string, bool, int, string[])[] others)
    {
        // Not disposed here: the stage goes to the caller, who must dispose it. The two rows
        // passed as others complete the four fairies.
        var s = new GardenStage();
        s.Save([GardenStage.Awake("wing_1"), (1, "constellation_2", false, 0, []), .. others]);
        GlobalDefinition.flowerFairyWakeUpTime = GardenStage.Start.Ticks / TimeSpan.TicksPerSecond - 5;
        var garden = s.Open();
        s.Tap(garden.ccFind!);
        var wake = s.Shown<WakeUpFlowerFairyDialog>(WakeUpFlowerFairyDialog.PanelName);
        Assert.True(wake.mIsUnlock);
        s.Tap(wake.ccGetTipContainer!);
        s.StepUntilHidden(wake);
        return (s, garden);
    }

    [Fact]
    public void Closing_the_garden_in_the_gifts_second_keeps_the_gift_saved_and_reports_it_once()
    {
        var (s, garden) = WokenGarden(GardenStage.Locked, GardenStage.Locked);
        using var _ = s;
        Assert.Equal("2 constellation_2 false 0 wing_6", s.SavedFairies()[1]);

        // The garden takes no taps in that second; whatever hides it then (a scene change, the back key) loses nothing.
        s.State.Manager.HideUIPanel(garden, false);
        s.StepUntilHidden(garden);
        // Outlasts the second after which the pop-up would have come, so a second grant or report
        // would be caught below.
        s.Step(2f);

        Assert.Equal("2 constellation_2 false 0 wing_6", s.SavedFairies()[1]);
        Assert.Equal(["wing_6"], s.Granted);
        Assert.Single(s.State.Tracked("gt_unlock_item"), p => p.StartsWith("unlock_type=unlcok_fairydress, item_id=item_wing_6", StringComparison.Ordinal));
    }

    // The first wake asks for the rating; a later wake that leaves every fairy awake asks again; each flag is on disk at once.
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void The_rating_flags_are_saved_as_soon_as_they_are_set(int rateFirstBefore, int rateFirst, int rateAll)
    {
        // With both other fairies awake, waking fairy 1 leaves all four awake, as the second case
        // needs.
        var awake = GardenStage.Awake("wing_4");
        var (s, _) = WokenGarden(awake, awake);
        using var __ = s;
        // Set after the wake but before the gift is closed, because closing it is what leads to
        // the rating. With 0 only the first flag is set; with 1 the flag for all fairies follows.
        Archive.SetInt(FlowerFairyUIPanel.RateFirstKey, rateFirstBefore);
        Archive.Save();

        s.CloseWakeGift();

        Assert.Equal((rateFirst, rateAll), s.State.Saved(store => (store.GetInt(FlowerFairyUIPanel.RateFirstKey), store.GetInt(FlowerFairyUIPanel.RateAllKey))));
    }

    [Fact]
    public void Reports_that_name_nothing_the_garden_holds_change_nothing()
    {
        using var s = new GardenStage();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Locked, GardenStage.Locked, GardenStage.Locked);
        var garden = s.Open();
        var saved = s.SavedFairies();
        var stranger = new FlowerFairyTemplate { key = "fairy_x", ElementName = "Nowhere" };
        var events = EventManager.Instance;

        // Three reports that miss in different ways: a fairy outside the table, a wheel prize
        // while no fairy's wheel is open, and a wake for a fairy who is still locked.
        events.OnEvent(FlowerFairyUIPanel.FindEvent, [1, stranger]);
        events.OnEvent(FlowerFairyUIPanel.UnlockDressEvent, [DressUpTemplate.Tem("ear_2")!, FlowerFairyUIPanel.WheelSource]);
        events.OnEvent(FlowerFairyUIPanel.WakeUpEvent, [1, GardenStage.Row(2)]);
        s.Step(0.5f);

        Assert.Null(s.State.Manager.GetLoadedUI(ConstellationUIPanel.PanelName));
        Assert.Null(garden.mFlowerFairyUnlocking);
        // Full alpha shows that the controls were not hidden for a dialog that never came.
        Assert.Equal(1f, garden.ccControlGroup_CanvasGroup!.Alpha);
        Assert.Equal(saved, s.SavedFairies());
    }

    [Fact]
    public void A_garden_destroyed_without_hiding_hears_no_more_reports_and_runs_no_more_talk()
    {
        using var s = new GardenStage();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Awake("wing_6"), GardenStage.Locked, GardenStage.Locked);
        var garden = s.Open();
        s.Step(1f);

        // Destroys the object directly, so whatever cleanup hiding would have done cannot be
        // relied on.
        garden.GameObject.Destroy();
        s.Step(0.1f);
        EventManager.Instance.OnEvent(FlowerFairyUIPanel.FindEvent, [1, GardenStage.Row(2)]);
        EventManager.Instance.OnEvent(FlowerFairyUIPanel.UnlockDressEvent, [DressUpTemplate.Tem("ear_2")!, FlowerFairyUIPanel.WheelSource]);
        // Well past the longest pause between talks, so a talk left scheduled would have run and
        // logged its error.
        s.Step(20f, 0.25f);

        Assert.DoesNotContain(Timer.Instance.mLstTimers, t => t.owner == garden);
        Assert.Null(s.State.Manager.GetLoadedUI(ConstellationUIPanel.PanelName));
        Assert.Empty(s.State.Test.Errors);
    }

    [Fact]
    public void Opening_with_every_fairy_awake_shows_the_banner_and_one_rainbow_but_no_wake_fanfare()
    {
        using var s = new GardenStage();
        var awake = GardenStage.Awake("wing_1");
        s.Save(awake, awake, awake, awake);

        var garden = s.Open();

        Assert.False(garden.ccFind!.ActiveSelf);
        Assert.True(garden.ccUnlockTip!.ActiveSelf);
        Assert.Equal("item_bgforest02", garden.ccbgImage_Image!.Sprite!.Name);
        var frame = garden.ccframe!;
        var effects = Enumerable.Range(0, frame.ChildCount).Select(i => frame.GetChild(i).Name).ToList();
        // Single guards against a second rainbow being added. The unlockfairy effect and the sound
        // belong to the moment of waking, which opening a finished garden must not replay.
        Assert.Single(effects, n => n == "Rainbow");
        Assert.DoesNotContain("unlockfairy", effects);
        Assert.DoesNotContain(FlowerFairyUIPanel.AllAwakeSound, s.State.Sounds);
        // Awake saves check as true and as many revealed as there are props, so nothing is left to
        // point at.
        Assert.False(s.RedTip);

        // The button is hidden by now, and a tap on it must not start a draw with no fairy left to
        // find.
        s.Tap(garden.ccFind);
        Assert.Null(s.State.Manager.GetLoadedUI(FindFlowerFairyDialog.PanelName));
    }

    [Fact]
    public void A_sleeping_fairy_answers_a_tap_with_a_toast_and_the_book_opens_over_the_garden()
    {
        using var s = new GardenStage();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Locked, GardenStage.Locked, GardenStage.Locked);
        var garden = s.Open();

        // Fairy 2 is locked, so she has no wheel to open.
        s.Tap(s.Spot(2));
        Assert.Equal(GlobalDefinition.GetText("@4013"), Toast(s));
        Assert.Null(s.State.Manager.GetLoadedUI(TurnTableFairy.PanelName));

        s.Tap(garden.ccBook!);
        Assert.NotNull(garden.mBookContainer);
        // The controls stay visible under the book, whereas a fairy's wheel takes their alpha to
        // 0.
        Assert.Equal(1f, garden.ccControlGroup_CanvasGroup!.Alpha);
    }
}
