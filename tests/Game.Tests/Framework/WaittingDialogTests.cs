/*
 * Drives the waiting overlay on a headless host, one frame at a time, through its static Show and
 * Hide. Each test builds its own host, finds the overlay by searching that host by type, and reads
 * the canvas group's alpha or the destroyed flag to see how far a fade has got.
 */
using Engine.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class WaittingDialogTests
{
    private static List<WaittingDialog> Overlays(TestSupport.TestHost t)
    {
        var overlays = new List<WaittingDialog>();
        t.Host.FindObjectsOfType(overlays);
        return overlays;
    }

    [Fact]
    public void It_fades_in_over_everything_and_survives_a_scene_load()
    {
        using var t = GameTestHost.Create();
        t.Host.Scenes.Register("Next", _ => { });
        WaittingDialog.Show();
        var overlay = Overlays(t).Single();
        Assert.Equal(0f, overlay.mCanvasGroup.Alpha);

        t.Host.Scenes.Load("Next");
        t.Step(20);

        Assert.False(overlay.IsDestroyed);
        Assert.Equal(1f, overlay.mCanvasGroup.Alpha);
    }

    [Fact]
    public void Show_while_it_fades_out_takes_the_same_overlay_back_fully_shown()
    {
        using var t = GameTestHost.Create();
        WaittingDialog.Show();
        var overlay = Overlays(t).Single();
        t.Step(20);

        WaittingDialog.Hide();
        // The 20 frames above complete the fade in; these 6 stop part-way through the fade out, so
        // the next Show meets an overlay that still exists.
        t.Step(6); // 0.1 s
        WaittingDialog.Show();
        // Long enough for a removal left pending by Hide to happen and be noticed.
        t.Step(40);

        Assert.Equal([overlay], Overlays(t));
        Assert.Equal(1f, overlay.mCanvasGroup.Alpha);
    }

    [Fact]
    public void Hide_fades_it_out_and_removes_it_and_without_an_overlay_does_nothing()
    {
        using var t = GameTestHost.Create();
        WaittingDialog.Hide();
        WaittingDialog.Show();
        var overlay = Overlays(t).Single();

        WaittingDialog.Hide();
        t.Step(20);

        Assert.True(overlay.IsDestroyed);
        WaittingDialog.Hide();
        Assert.Empty(Overlays(t));
    }
}
