/*
 * Plays one design through the whole workshop, from template choice to hub: a painted stroke, one
 * jewel, the save, then checks on the file and the tracked events. WorkshopStage supplies the
 * running game and the taps. The steps can't be reordered, because OnDiyNextClick acts on whatever
 * stage the scene has reached: the first call leads to decorating, the second saves.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Diy;
using Game.Framework;
using Xunit;

namespace Game.Tests.Diy;

public sealed class DiyWorkshopTests
{
    [Fact]
    public void A_design_is_painted_decorated_saved_at_the_blank_size_and_handed_to_the_hub()
    {
        using var w = new WorkshopStage();
        w.Make("diy_dress_a");
        var scene = w.Scene;
        var paint = scene.ccDressPaint_RectTransform!;

        // A stroke across the middle of the dress with the first colour.
        w.Test.Pointer.Gesture(w.ScreenAt(paint, new Vector2(0.3f, 0.35f)), w.ScreenAt(paint, new Vector2(0.7f, 0.35f)));
        w.Test.Step();
        // One non-zero byte is enough, so this shows that paint landed, not where or in which
        // colour.
        Assert.Contains(scene.ccDressPaint_RawImagePaintCanvas!.Layer!.Texture.Pixels.Data, b => b != 0);

        scene.OnDiyNextClick();
        w.Test.StepUntil(() => scene.ccDecorateContainer_CanvasGroup!.BlocksRaycasts, "the decoration panel");
        w.Tap(FirstCell(scene.mDecorateScrollViewMap["DecorateScrollView_Jewel"]));
        Assert.Single(scene.mRawImageDecorationList);

        scene.OnDiyNextClick();
        // No frame is stepped after the click, so the save has to be complete when OnDiyNextClick
        // returns.
        var saved = GameUtils.LoadTexture(ChooseDiyTemplateDialog.SavedDesignPath(DiyTemplate.Tem("diy_dress_a")!));
        var blank = w.Host.Resources.Load<Texture>("Diy/Templates/diy_dress_a")!;
        Assert.NotNull(saved);
        Assert.Equal((blank.Width, blank.Height), (saved.Width, saved.Height));
        Assert.False(scene.ccStickerRoot!.ActiveSelf);

        w.Test.StepUntil(() => GameMain.Instance.GetCurGameState().Equals(GameStateName.DressUp), "the hub", 200);
        Assert.Equal("diy_dress_a", GlobalDefinition.needWearDiyTemplate?.key);
        // Events are compared up to ", ABT"; for one without that text IndexOf gives -1 and the
        // range throws.
        Assert.Equal(
            ["state=start, dresskey=", "state=color, dresskey=diy_dress_a", "state=decorate , dresskey=diy_dress_a", "state=end, dresskey=diy_dress_a"],
            w.Process.Select(p => p[..p.IndexOf(", ABT", StringComparison.Ordinal)]));
        Assert.Single(w.State.Tracked("gt_diy_unlockdress"));
    }

    private static DiyScrollItem FirstCell(ScrollView list) => list.GetScrollItems().OfType<DiyScrollItem>().First();
}
