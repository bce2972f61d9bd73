/*
 * Covers two ways the workshop can go without a saved design: a write that fails and is tried
 * again, and leaving by the back button. Designed builds the same decorated dress for each run and
 * PressNext finishes it. The bytes saved by an undisturbed run are the yardstick for those of the
 * retry.
 */
using System.Numerics;
using Game.Data;
using Game.Diy;
using Game.Framework;
using Xunit;

namespace Game.Tests.Diy;

public sealed class FinishTests
{
    // The same design each time: the blank dress with one sticker moved up and to the left.
    private static WorkshopStage Designed(Action<WorkshopStage>? beforeEntry = null)
    {
        var w = new WorkshopStage(beforeEntry: beforeEntry);
        w.Make("diy_dress_a");
        w.Decorate();
        var sticker = w.AddSticker();
        var from = TestSupport.PointerScript.CentreOf(sticker.GameObject);
        w.Test.Pointer.Gesture(from, from + new Vector2(-20, 20), from + new Vector2(-40, 40));
        w.Test.Step();
        return w;
    }

    private static void PressNext(WorkshopStage w)
    {
        // A tap needs an active button, so this waits for Next to be shown, within a limit of 400.
        w.Test.StepUntil(() => w.Scene.ccDiyNextButton is { ActiveInHierarchy: true }, "the Next button", 400);
        w.Tap(w.Scene.ccDiyNextButton!);
    }

    private static string SavedPath => ChooseDiyTemplateDialog.SavedDesignPath(DiyTemplate.Tem("diy_dress_a")!);

    [Fact]
    public void A_failed_write_says_so_gives_the_stickers_and_Next_back_and_a_retry_saves_what_a_first_try_saves()
    {
        byte[] firstTry;
        // Both stages run on the same static game singletons, so the first is disposed before the
        // second starts, and its file is read while it still lives.
        using (var w = Designed())
        {
            PressNext(w);
            firstTry = File.ReadAllBytes(SavedPath);
        }

        // A plain file named Diy takes the path of the save folder before the workshop is entered,
        // so no design can be written below it until the test deletes it.
        using var retry = Designed(w => File.WriteAllText(Path.Combine(w.Host.DataFolder, "Diy"), "a file where the folder goes"));
        PressNext(retry);

        // mState is still 1 after the failed write and becomes 2 only once the retry has saved.
        Assert.Equal(1, retry.Scene.mState);
        Assert.True(retry.Scene.ccStickerRoot!.ActiveSelf);
        Assert.True(retry.Scene.ccDiyNextButton!.ActiveInHierarchy);
        Assert.Contains(retry.Test.Warnings, e => e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(GlobalDefinition.GetText("@4128"), retry.Host.FindObjectOfType<Tips>()?.ccText_Text?.Value);
        Assert.DoesNotContain(retry.Process, p => p.StartsWith("state=end", StringComparison.Ordinal));

        File.Delete(Path.Combine(retry.Host.DataFolder, "Diy"));
        retry.Tap(retry.Scene.ccDiyNextButton!);

        Assert.Equal(2, retry.Scene.mState);
        Assert.Equal(firstTry, File.ReadAllBytes(SavedPath));
        Assert.Contains(retry.Process, p => p.StartsWith("state=end, dresskey=diy_dress_a", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_button_confirmed_drops_the_work_and_the_hub_puts_nothing_on()
    {
        using var w = new WorkshopStage();
        w.Make("diy_dress_a");

        w.Tap(w.Scene.ccGoBack!);
        w.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog") is { Phase: UIPanelPhase.Shown }, "the confirmation");
        w.Tap(((ConfirmTipDialog)UIPanelManager.Instance.GetLoadedUI("ConfirmTipDialog")!).ccOk!);

        w.Test.StepUntil(() => GameMain.Instance.GetCurGameState().Equals(GameStateName.DressUp), "the hub");
        Assert.Null(GlobalDefinition.needWearDiyTemplate);
        Assert.False(File.Exists(SavedPath));
    }
}
