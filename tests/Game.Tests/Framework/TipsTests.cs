/*
 * Checks a toast from Tips.Show through its whole life: it slides in while turning opaque, stays,
 * then fades out and is destroyed. Live finds the current toast in the host, and the tests step 60
 * frames to the second, so frame counts stand for times. AssertFadesOutFromNow has to be called
 * just as the stay ends, because it checks the alpha before it steps on.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Framework;

[Collection(TablesCollection.Name)]
public sealed class TipsTests
{
    private static Tips? Live(ScreenStage s) => s.Host.FindObjectOfType<Tips>();

    /// <summary>At the moment its fade-out should begin: still fully there, and gone once the 0.3 s fade has run.</summary>
    private static void AssertFadesOutFromNow(ScreenStage s, Tips tips)
    {
        Assert.False(tips.IsDestroyed);
        Assert.True(tips.ccTips_CanvasGroup!.Alpha > 0.9f);
        // 20 frames are about 0.33 s, just past the fade.
        s.Test.Step(20);
        Assert.True(tips.IsDestroyed);
    }

    [Fact]
    public void A_toast_slides_in_from_the_right_stays_and_fades_out_then_is_gone()
    {
        using var s = ScreenStage.WithGameContent();
        Tips.Show("Not enough coins.", 500, 32, 2);
        var tips = Live(s)!;

        Assert.Same(OrbUtils.RootCanvas()!.GameObject, tips.GameObject.Parent);
        // The toast starts 128 units to the right of its resting place at x 0, at the height
        // passed in.
        Assert.Equal((128f, 500f), (tips.Transform.LocalPosition.X, tips.Transform.LocalPosition.Y));
        Assert.Equal(0f, tips.ccTips_CanvasGroup!.Alpha);
        var label = tips.ccText_Text!;
        Assert.Equal(("Not enough coins.", 32), (label.Value, label.FontSize));
        Assert.Equal(label.PreferredWidth + 64, tips.ccTips_RectTransform!.SizeDelta.X, 3);
        Assert.Equal(64f, tips.ccTips_RectTransform.SizeDelta.Y);

        s.Test.Step(30); // 0.5 s
        Assert.Equal((0f, 1f), (tips.Transform.LocalPosition.X, tips.ccTips_CanvasGroup.Alpha));
        // 30 and 90 frames make 2 s since the call, so the stay of 2 includes the slide.
        s.Test.Step(90); // 2 s
        AssertFadesOutFromNow(s, tips);
    }

    [Fact]
    public void A_second_toast_a_second_later_restarts_the_same_one_with_the_new_text()
    {
        using var s = ScreenStage.WithGameContent();
        Tips.Show("first", 500, 32, 2);
        var tips = Live(s)!;
        s.Test.Step(60); // 1 s

        Tips.Show("second", 500, 32, 2);

        Assert.Same(tips, Live(s));
        // A single component under the canvas rules out a second toast stacked on the first.
        Assert.Single(s.Host.Find("Canvas")!.GetComponentsInChildren<Tips>());
        Assert.Equal("second", tips.ccText_Text!.Value);
        Assert.Equal((0f, 128f), (tips.ccTips_CanvasGroup!.Alpha, tips.Transform.LocalPosition.X));
        s.Test.Step(120); // 3 s after the first call, 2 s after the second: the first fade-out was cancelled
        AssertFadesOutFromNow(s, tips);
    }

    [Fact]
    public void A_toast_whose_scene_was_unloaded_is_made_again()
    {
        using var s = ScreenStage.WithGameContent();
        // The next scene gets a screen root, with its canvas, of its own.
        s.Host.Scenes.Register("Next", scene => { _ = UIPanelManager.Instance; });
        Tips.Show("first", 500, 32, 2);
        var first = Live(s)!;

        // The load destroys the toast, so the next Show must notice that and build another.
        s.Host.Scenes.Load("Next");
        s.Test.Step();
        Tips.Show("again", 500, 32, 2);

        Assert.True(first.IsDestroyed);
        var again = Live(s)!;
        Assert.NotSame(first, again);
        Assert.Equal("again", again.ccText_Text!.Value);
    }
}
