/*
 * Checks the OrbUtils safe-area and root canvas helpers on a host whose window size and insets are
 * set by hand.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class OrbUtilsScreenTests
{
    [Fact]
    public void A_full_screen_safe_area_has_no_insets_and_a_notch_takes_its_share_of_the_top()
    {
        using var t = GameTestHost.Create();
        t.Backend.Window.Width = 1125;
        t.Backend.Window.Height = 2436;
        Assert.Equal((0f, 0f, 0f, 0f), (OrbUtils.safeAreaLeft(), OrbUtils.safeAreaRight(), OrbUtils.safeAreaBottom(), OrbUtils.safeAreaTop()));

        t.Host.UI.SimulatedSafeAreaInsets = new SafeAreaInsets(0, 0, 0, 88);
        // Insets are shares of the window and not pixels: 88 of 2436 is about 0.036.
        Assert.Equal(88f / 2436f, OrbUtils.safeAreaTop(), 5);
        Assert.Equal(0f, OrbUtils.safeAreaBottom(), 5);
    }

    [Fact]
    public void The_root_canvas_is_the_active_object_named_Canvas_or_nothing_with_a_warning()
    {
        using var t = GameTestHost.Create();
        Assert.Null(OrbUtils.RootCanvas());
        Assert.Single(t.Warnings);
        var canvas = new GameObject(t.Host, "Canvas").AddComponent<Canvas>();
        // The earlier null must not be cached, or the canvas created since would be missed.
        Assert.Same(canvas, OrbUtils.RootCanvas());
    }
}
