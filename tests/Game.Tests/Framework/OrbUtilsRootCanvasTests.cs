/*
 * Checks that OrbUtils.RootCanvas looks the canvas up by name, warns when it finds none, and does
 * not remember that failure once a canvas is added.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class OrbUtilsRootCanvasTests
{
    [Fact]
    public void The_root_canvas_is_the_active_object_named_Canvas_or_nothing_with_a_warning()
    {
        using var t = GameTestHost.Create();
        Assert.Null(OrbUtils.RootCanvas());
        Assert.Single(t.Warnings);
        var canvas = new GameObject(t.Host, "Canvas").AddComponent<Canvas>();
        Assert.Same(canvas, OrbUtils.RootCanvas());
    }
}
