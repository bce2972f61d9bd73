/*
 * Follows a baby from being found to being born, through the nursery panel and the BabyBornDialog
 * it opens. A saved state of 0 is locked, 1 is found and waiting for birth, and 2 is born. Most
 * tests open a nursery from a file with baby 0 pending, set GlobalDefinition.babyBornTime, and
 * only then tap ccFind to bring up the dialog. The birth time is compared with a clock that the
 * tests move by hand.
 */
using Game.Babies;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Babies;

[Collection(TablesCollection.Name)]
public sealed class BirthTests
{
    /// <summary>
    /// The birth time comes first and the current time second. Half of long.MaxValue is used so
    /// that adding 1,000,000 does not itself overflow, while the difference is still far beyond an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(-3600L, 0)]
    [InlineData(5L, 5)]
    [InlineData(4_000_000_000L, int.MaxValue)] // far ahead: capped, not wrapped below zero
    [InlineData(long.MaxValue / 2, int.MaxValue)]
    public void The_time_left_is_never_negative_and_a_far_birth_is_capped(long ahead, int remaining) =>
        Assert.Equal(remaining, BabyBornDialog.RemainingSeconds(1_000_000 + ahead, 1_000_000));

    // A pending baby reopened: ready at once, or counting down from the saved time.
    [Theory]
    [InlineData(0, "@3051", false)]
    [InlineData(3, "@3050", true)]
    [InlineData(4_000_000_000L, "@3050", true)]
    public void Reopening_a_pending_baby_counts_down_from_the_saved_birth_time(long ahead, string title, bool waiting)
    {
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 1, false)));
        var panel = s.Open();
        // Set before the tap, because the dialog chooses between counting down and ready when it
        // opens.
        GlobalDefinition.babyBornTime = s.Now + ahead;

        s.Tap(panel.ccFind!);
        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);

        Assert.Equal(GlobalDefinition.GetText(title), born.ccTitle_Text!.Value);
        Assert.Equal((waiting, !waiting), (born.ccWakeUp!.ActiveSelf, born.ccGrowUp!.ActiveSelf));
        // A timer id of 0 means that no countdown is running.
        Assert.Equal(waiting, born.mBabyBornTimerId != 0);
        Assert.True(GameUtils.IsPlaying(born.ccHeart_Animator, waiting ? "Hold" : "BabyEnter", 0));
        Assert.Equal(!waiting, s.State.Sounds.Contains(BabyBornDialog.ReadySoundKey));
        Assert.Equal(GlobalDefinition.GetText(waiting ? "@7248" : "@7249"), (waiting ? born.ccWakeUp : born.ccGrowUp).GetComponentInChildren<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_countdown_ticks_to_ready_when_the_clock_reaches_the_birth()
    {
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 1, false)));
        var panel = s.Open();
        GlobalDefinition.babyBornTime = s.Now + 3;
        s.Tap(panel.ccFind!);
        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
        Assert.Equal(GlobalDefinition.GetText("@4011", 3), born.ccTimeContent_Text!.Value);

        // The clock and the frames move separately. Two seconds pass on the clock but only one in
        // frames, and the text must go from 3 to 1: the time left is worked out anew from the
        // clock, not lowered by one per tick.
        s.State.Test.Wall.Advance(TimeSpan.FromSeconds(2));
        s.State.Test.Step(1f);
        Assert.Equal(GlobalDefinition.GetText("@4011", 1), born.ccTimeContent_Text.Value);
        s.State.Test.Wall.Advance(TimeSpan.FromSeconds(1));
        s.State.Test.Step(1f);

        Assert.True(born.ccGrowUp!.ActiveSelf);
        Assert.Equal(0u, born.mBabyBornTimerId);
    }

    [Fact]
    public void A_rewarded_wake_up_sets_the_birth_to_now_and_a_refused_one_changes_nothing()
    {
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 1, false)));
        var panel = s.Open();
        GlobalDefinition.babyBornTime = s.Now + 600;
        s.Tap(panel.ccFind!);
        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);

        s.Tap(born.ccWakeUp!);
        // False ends the video without its reward, so the birth stays 600 s away and the button
        // can be tapped again.
        s.State.EndVideo(false);
        Assert.Equal(s.Now + 600, GlobalDefinition.babyBornTime);
        Assert.True(born.ccWakeUp!.ActiveSelf);

        s.Tap(born.ccWakeUp);
        s.State.EndVideo(true);
        // Reads the stored value and not the static field, so this also proves the save. A missing
        // key would give 0 and fail.
        Assert.Equal(s.Now, s.State.Saved(store => long.Parse(store.GetString("__baby_born_time__", "0"), System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(born.ccGrowUp!.ActiveSelf);
    }

    // The whole way: find, born, back in the nursery; then a restart sees the same.
    [Fact]
    public void A_found_baby_stays_pending_across_a_restart_and_the_reveal_shows_her_with_a_save_and_the_red_tip()
    {
        // This call already creates the file, so the copy below has to overwrite it.
        var saved = Path.GetTempFileName();
        using (var s = new NurseryStage())
        {
            var panel = s.Open();
            s.Tap(s.DrawFather().ccOK!);
            var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
            // Accepting the father sets the birth 60 s ahead. Until then the baby is only pending,
            // which is why her slot stays hidden and her state is 1.
            Assert.Equal(s.Now + 60, GlobalDefinition.babyBornTime);
            s.Tap(born.ccClose!);
            s.WaitGone(BabyBornDialog.PanelName);
            Assert.Equal(1f, panel.ccControlGroup_CanvasGroup!.Alpha);
            Assert.False(s.Slot(0).ActiveSelf);
            Assert.Equal("1,0,0,0,0,0", s.States);
            File.Copy(s.FilePath, saved, true);
        }

        // The first stage is disposed by now, so the second knows only what the copied file tells
        // it, as after a restart.
        using var again = new NurseryStage(File.ReadAllText(saved));
        File.Delete(saved);
        var nursery = again.Open();
        // Makes her due at once, so the dialog opens ready and no minute has to be stepped
        // through.
        GlobalDefinition.babyBornTime = again.Now;
        Assert.Same(nursery.mBabyChildInfoMap["BabyChild_0"], nursery.mBabyChildUnlocking);
        again.Tap(nursery.ccFind!);
        var dialog = again.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
        again.Tap(dialog.ccGrowUp!);
        again.State.Test.Step(30);
        Assert.Equal("baby_child_0", dialog.ccGetIcon_Image!.Sprite!.Name);
        Assert.Equal(0f, dialog.ccframe_CanvasGroup!.Alpha); // the panel stays hidden behind the reveal
        Assert.False(dialog.ccClose_CanvasGroup!.BlocksRaycasts);

        // Tapping the tip closes the dialog. The nursery then shows her slot, saves state 2 and
        // plays the red tip.
        again.Tap(dialog.ccGetTipContainer!);
        again.WaitGone(BabyBornDialog.PanelName);

        Assert.Equal("2,0,0,0,0,0", again.States);
        Assert.Contains("\"State\": 2", again.FileText);
        Assert.True(again.Slot(0).ActiveSelf);
        Assert.True(GameUtils.IsPlaying(nursery.ccredTip_Animator, "Enter", 0));
        Assert.Equal(BabyBirthUIPanel.BirthSoundKey, again.State.Sounds[^1]);
        Assert.Equal(["babyKey=baby_0, state=get_unlok, " + again.State.Common], again.State.Tracked("gt_baby_process"));
    }

    [Fact]
    public void The_shared_birth_photo_goes_without_the_watermark_when_it_is_missing_with_one_warning()
    {
        using var s = new NurseryStage(NurseryStage.FileOf(("BabyChild_0", 1, false)));
        var panel = s.Open();
        GlobalDefinition.babyBornTime = s.Now;
        s.Tap(panel.ccFind!);
        var born = s.Shown<BabyBornDialog>(BabyBornDialog.PanelName);
        var camera = new Engine.Core.GameObject(s.State.Host, BabyBornDialog.CameraName).AddComponent<Engine.Graphics.Camera>();
        // This changes a row of the shared string table, so the finally block must put the path
        // back even when an assertion fails, or later tests would read the wrong one.
        StringTemplate.Tem("@10000")!.text = "UI/Textures/Watermark/none";
        try
        {
            var photo = born.TakePicture(camera);
            // The photo must still be made at its full size when the watermark cannot be loaded.
            Assert.Equal((576, 960), (photo.Width, photo.Height));
            Assert.Single(s.State.Test.Warnings, w => w.Message.Contains("watermark", StringComparison.Ordinal));
        }
        finally
        {
            StringTemplate.Tem("@10000")!.text = "UI/Textures/Watermark";
        }
    }
}
