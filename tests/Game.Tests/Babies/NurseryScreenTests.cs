/*
 * Checks what the player sees and can tap in the nursery: the baby slots, the find button, the
 * talk bubbles, the album and the birth dialog. Each test builds a NurseryStage over a chosen
 * save, opens the panel and taps real objects, then reads the outcome from the panel's fields and
 * from the sounds, events and toasts the stage recorded. The save has to be given to the
 * constructor, because it is written before the panel opens.
 */
using Game.Babies;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Babies;

[Collection(TablesCollection.Name)]
public sealed class NurseryScreenTests
{
    // (born babies, greeted) -> find shown, tip shown, red tip on
    [Theory]
    [InlineData(0, true, true, false, false)]
    [InlineData(2, true, true, false, false)]
    [InlineData(2, false, true, false, true)]
    [InlineData(6, true, false, true, false)]
    public void Opening_shows_the_born_babies_and_sets_the_find_button_and_the_red_tip(int born, bool greeted, bool find, bool unlockTip, bool redTip)
    {
        // Zero babies is tested with no file at all, so the first row also covers a fresh start.
        using var s = new NurseryStage(born == 0 ? null : NurseryStage.Born(born, greeted));

        var panel = s.Open();

        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < born), Enumerable.Range(0, 6).Select(i => s.Slot(i).ActiveSelf));
        Assert.Equal((find, unlockTip), (panel.ccFind!.ActiveSelf, panel.ccUnlockTip!.ActiveSelf));
        Assert.Equal(redTip, GameUtils.IsPlaying(panel.ccredTip_Animator, "Enter", 0));
        // Find gives way to the unlock tip when all six are born, so the two are expected to be
        // opposites.
        Assert.Equal(!find, panel.mIsUnlockAll);
        Assert.Equal(GlobalDefinition.GetText(find ? "@7242" : "@7243"), (find ? panel.ccFind : panel.ccUnlockTip).GetComponentInChildren<Engine.UI.Text>()!.Value);
        // Entries are cut at the first colon to leave the event name. A second baby event on
        // opening would make the list longer and fail.
        Assert.Equal(["gt_start_baby"], s.State.Events.Select(e => e.Split(':')[0]).Where(e => e.Contains("baby", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tap_on_a_baby_not_yet_born_answers_with_a_toast()
    {
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 1, false)));
        s.Open();
        s.Slot(0).SetActive(true); // shown against the rules, as an old template might

        s.Tap(s.Slot(0));

        Assert.Equal(GlobalDefinition.GetText("@4013"), s.ToastText);
        Assert.DoesNotContain(BabyBirthUIPanel.TalkSoundKey, s.State.Sounds);
    }

    [Fact]
    public void A_second_tap_while_the_bubble_is_held_keeps_its_text_and_timer_and_the_bubble_closes_after_the_hold()
    {
        using var s = new NurseryStage(NurseryStage.Born(2));
        var panel = s.Open();
        var slot = s.Slot(0);
        var text = slot.Find("TalkBubbleContainer/TalkContent")!.GetComponent<Engine.UI.Text>()!;

        s.Tap(slot);
        var said = text.Value;
        // The id is read between the two taps on this slot: had the second tap restarted the hold,
        // the map would carry a different one.
        var timer = panel.mBabyTalkHoldTimerIdMap["BabyChild_0"];
        s.Tap(slot);
        s.Tap(s.Slot(1));

        Assert.Equal(said, text.Value);
        Assert.Equal(timer, panel.mBabyTalkHoldTimerIdMap["BabyChild_0"]);
        Assert.NotEqual(0u, panel.mBabyTalkHoldTimerIdMap["BabyChild_1"]);
        // Three taps give two sounds, one for each baby, while the tap made during the hold still
        // counts as a click in the tracking below.
        Assert.Equal(2, s.State.Sounds.Count(k => k == BabyBirthUIPanel.TalkSoundKey));
        Assert.Equal(3, s.State.Tracked("gt_click_unlocbaby").Count);
        Assert.True(GameUtils.IsPlaying(slot.GetComponent<Engine.Animation.Animator>(), "Enter", 0));

        s.State.Test.Step(panel.mBabyTalkHoldTime);
        s.State.Test.Step();

        // An id of 0 stands for no hold running.
        Assert.Equal(0u, panel.mBabyTalkHoldTimerIdMap["BabyChild_0"]);
        Assert.True(GameUtils.IsPlaying(slot.GetComponent<Engine.Animation.Animator>(), "Exit", 0));
    }

    [Fact]
    public void The_album_greets_each_newly_born_child_once_and_closing_it_saves_and_turns_the_red_tip_off()
    {
        // Babies 0 and 2 are born with Check false, so two greetings are due. Baby 1 was greeted
        // before, 3 is not born yet, and 4 and 5 have no record here and stay locked.
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 2, false), ("BabyChild_1", 2, true), ("BabyChild_2", 2, false), ("BabyChild_3", 1, false)));
        var panel = s.Open();
        var before = s.FileText;
        Assert.True(GameUtils.IsPlaying(panel.ccredTip_Animator, "Enter", 0));

        s.Tap(panel.ccBook!);
        var book = s.Shown<BabyChildrenBookDialog>(BabyChildrenBookDialog.PanelName);
        Assert.Equal(2, s.State.Sounds.Count(k => k == BabyChildrenBookDialog.GreetSoundKey));
        Assert.Equal(before, s.FileText); // the album writes nothing itself
        s.Tap(book.ccBabyChildrenRoot!.Find("BabyChild_3")!);
        Assert.Equal(GlobalDefinition.GetText("@4026"), s.ToastText);
        Assert.Same(UGUIAtlas.UGUIMaterial.LockGray, book.ccBabyChildrenRoot.Find("BabyChild_3/Icon")!.GetComponent<Engine.UI.Image>()!.Material);
        s.Tap(book.ccclose!);
        s.WaitGone(BabyChildrenBookDialog.PanelName);

        Assert.All(Enumerable.Range(0, 3), i => Assert.True(panel.mBabyChildInfoMap["BabyChild_" + i].check));
        // FileOf puts no space after the colon, so this text cannot come from the starting file,
        // where BabyChild_1 already had Check true. Finding it proves the file was rewritten.
        Assert.Contains("\"Check\": true", s.FileText);
        Assert.True(GameUtils.IsPlaying(panel.ccredTip_Animator, "Init", 0));

        s.Tap(panel.ccBook!);
        s.Shown<BabyChildrenBookDialog>(BabyChildrenBookDialog.PanelName);
        // The count runs over the whole test, so staying at 2 means the second opening greeted
        // nobody.
        Assert.Equal(2, s.State.Sounds.Count(k => k == BabyChildrenBookDialog.GreetSoundKey));
    }

    [Fact]
    public void Find_with_a_baby_pending_reopens_her_birth_dialog_instead_of_the_draw()
    {
        // Two babies are pending, and the dialog is expected to take the first in table order,
        // baby_1.
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 2, true), ("BabyChild_1", 1, false), ("BabyChild_2", 1, false)));
        GlobalDefinition.babyBornTime = long.MaxValue;
        var panel = s.Open();

        s.Tap(panel.ccFind!);

        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
        Assert.Equal("baby_1", born.mBabyChildTemplate!.key);
        Assert.False(born.mBeginBorn);
        Assert.Null(s.State.Manager.GetLoadedUI(FindBabyChildDialog.PanelName));
        // The time left until long.MaxValue does not fit an int, and the label is expected to show
        // it capped at int.MaxValue.
        Assert.Equal(GlobalDefinition.GetText("@4011", int.MaxValue), born.ccTimeContent_Text!.Value);
    }
}
