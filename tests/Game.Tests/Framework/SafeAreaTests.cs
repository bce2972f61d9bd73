/*
 * Checks how the safe area of a screen turns into fractions and into rectangle offsets. The first
 * theory reads the fractions from OrbUtils after simulating pixel insets. The other two check a
 * child rectangle inset by a fixed share of the screen, and a component that insets its own
 * rectangle by the simulated fractions.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class SafeAreaTests
{
    private const float Notch = 0.054187194f; // 44 / 812

    /// <summary>
    /// Left and right are divided by the width 1125, bottom and top by the height 2436. Four
    /// different insets in the last row would expose swapped sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 88f, 0f, 0f, 0f, 88f / 2436f)]
    [InlineData(30f, 60f, 45f, 88f, 30f / 1125f, 60f / 2436f, 45f / 1125f, 88f / 2436f)]
    public void The_insets_are_fractions_of_the_screen(float left, float bottom, float right, float top, float l, float b, float r, float t)
    {
        using var test = new TestHost(1125, 2436);
        GameRuntime.Begin(test.Host);
        test.Host.UI.SimulatedSafeAreaInsets = new SafeAreaInsets(left, bottom, right, top);

        Assert.Equal(l, OrbUtils.safeAreaLeft, 6);
        Assert.Equal(b, OrbUtils.safeAreaBottom, 6);
        Assert.Equal(r, OrbUtils.safeAreaRight, 6);
        Assert.Equal(t, OrbUtils.safeAreaTop, 6);
    }

    /// <summary>
    /// The expected offsets come from the 576 x 960 window, about 52 or 31 pixels, and not from the
    /// 300 x 500 parent.
    /// </summary>
    [Theory]
    [InlineData(UIOrientation.Portrait, 0f, 960f * Notch)]
    [InlineData(UIOrientation.Landscape, 576f * Notch, 0f)]
    public void SafeAreaRefer_insets_a_stretched_child_by_44_812_of_the_screen_in_pixels(UIOrientation orientation, float dx, float dy)
    {
        using var stage = GameTestHost.Ui();
        var parent = stage.Rect("SafeArea", new Vector2(300f, 500f));

        var refer = SafeAreaRefer.Create(parent, orientation);

        var rect = refer.selfRect!;
        Assert.Equal("SafeAreaRefer", refer.GameObject.Name);
        Assert.Same(parent.GameObject, refer.GameObject.Parent);
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(new Vector2(dx, dy), rect.OffsetMin);
        // The upper offset is measured from the top right anchor, so a negative value moves the
        // edge inwards.
        Assert.Equal(new Vector2(-dx, -dy), rect.OffsetMax);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(24f, 36f, 48f, 72f)]
    public void ScreenAdapter_insets_its_rectangle_by_the_safe_area_fractions_of_its_size(float left, float bottom, float right, float top)
    {
        using var stage = GameTestHost.Ui();
        stage.Host.UI.SimulatedSafeAreaInsets = new SafeAreaInsets(left, bottom, right, top);
        var rect = stage.Rect("Panel", Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One; // 768 x 1280 over the canvas

        // The insets and anchors are set beforehand because the offsets are read with no frame run
        // in between. For example, left 24 of 576 on a width of 768 gives 32, and top 72 of 960 on
        // 1280 gives -96.
        rect.GameObject.AddComponent<ScreenAdapter>();

        AssertNear(new Vector2(768f * left / 576f, 1280f * bottom / 960f), rect.OffsetMin);
        AssertNear(new Vector2(-768f * right / 576f, -1280f * top / 960f), rect.OffsetMax);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
