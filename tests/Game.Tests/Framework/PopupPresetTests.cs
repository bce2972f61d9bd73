/*
 * Checks the show and hide presets for pop-ups in ActionHelper, and the PopupPanel component that
 * plays an entrance and closes itself. Popup builds the small object tree the presets search, with
 * a "bg" image and a "frame". Run then advances the host in fixed frames, so colour, position,
 * tilt and scale can be compared at chosen moments. Game time is stopped where a test has to show
 * that the tweens follow unscaled time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class PopupPresetTests
{
    private const float Frame = 0.01f;

    // A pop-up as the screens build it: the dimming image sits one level down, the frame is a direct child.
    private sealed class Popup
    {
        public Popup(EngineHost host)
        {
            Root = new GameObject(host, "Popup");
            // The extra Backdrop level shows that "bg" is found at any depth, not only among
            // direct children.
            Bg = new GameObject(host, "bg", new GameObject(host, "Backdrop", Root)).AddComponent<Image>();
            Frame = new GameObject(host, "frame", Root).AddComponent<RectTransform>();
        }

        public GameObject Root { get; }

        public Image Bg { get; }

        public RectTransform Frame { get; }
    }

    /// <summary>
    /// Rounding keeps a quotient that falls just below a whole number from losing a frame. Zero
    /// seconds runs no frame and so shows the state right after the call.
    /// </summary>
    private static void Run(TestHost t, float seconds) => t.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the absolute dot product is 1 when
    /// the tilts match.
    /// </summary>
    private static void AssertTilt(Vector3 eulerDegrees, Quaternion actual) =>
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(eulerDegrees), actual)), 4);

    // Both presets run on unscaled time, so they are stepped here with the game paused.
    [Theory]
    [InlineData(true, 0f, 0.3f, 150f, 30f)]
    [InlineData(true, 0.25f, 0.5f, 35.156f, -1f)]
    [InlineData(true, 0.5f, 0.7f, 0f, 0f)]
    [InlineData(false, 0f, 0.7f, 0f, 0f)]
    [InlineData(false, 0.25f, 0.5f, 35.156f, -1f)]
    [InlineData(false, 0.5f, 0.3f, 150f, 30f)]
    public void Popup_presets_dim_the_background_and_bounce_the_frame(bool show, float seconds, float alpha, float frameY, float tilt)
    {
        using var t = GameTestHost.Create();
        var popup = new Popup(t.Host);
        // Starting off centre proves that the presets set the position themselves: x must end at
        // 0, not 40.
        popup.Frame.LocalPosition = new Vector3(40f, -60f, 0f);
        t.Host.Time.TimeScale = 0f;

        if (show)
            ActionHelper.PlayPopupPanelShow(popup.Root);
        else
            ActionHelper.PlayPopupPanelHide(popup.Root);
        Run(t, seconds);

        var color = popup.Bg.Color;
        Assert.Equal((0.04f, 0.04f, 0.08f), (color.R, color.G, color.B));
        Assert.Equal(alpha, color.A, 4);
        Assert.Equal(0f, popup.Frame.LocalPosition.X);
        Assert.Equal(frameY, popup.Frame.LocalPosition.Y, 2);
        if (tilt >= 0f)
            AssertTilt(new Vector3(tilt, tilt, 0f), popup.Frame.LocalRotation);
    }

    [Fact]
    public void Missing_children_skip_their_part_and_a_frame_must_be_a_direct_child()
    {
        using var t = GameTestHost.Create();
        var root = new GameObject(t.Host, "Popup");
        var deepFrame = new GameObject(t.Host, "frame", new GameObject(t.Host, "Body", root)).Transform;
        ActionHelper.PlayPopupPanelShow(root);
        ActionHelper.PlayPopupPanelHide(root);
        Run(t, 0.5f);
        Assert.Equal(Vector3.Zero, deepFrame.LocalPosition);
        // Skipped parts must not leave tweens running on nothing.
        Assert.Equal(0, t.Host.Tweens().ActiveCount);
    }

    [Fact]
    public void Popup_presets_leave_the_objects_other_tweens_running()
    {
        using var t = GameTestHost.Create();
        var popup = new Popup(t.Host);
        ActionHelper.PlayBreathAction(popup.Root);
        ActionHelper.PlayPopupPanelShow(popup.Root);
        Run(t, 0.5f);
        // The breathing tween belongs to the root, the object handed to the preset, so a preset
        // that stopped that object's tweens would end it.
        Assert.True(t.Host.Tweens().IsPlaying(popup.Root));
        Assert.True(popup.Root.Transform.LocalScale.X < 1f);
    }

    private sealed class TwoItemPopup : PopupPanel
    {
        /// <summary>
        /// The items are looked up by path when the property is read, and a missing one throws, so
        /// they must exist before the panel needs them.
        /// </summary>
        protected override Transform[]? popupTransforms =>
            [GameObject.Find("frame/First")!.Transform, GameObject.Find("frame/Second")!.Transform];
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.3f, 1f, 0f)]
    [InlineData(0.45f, 1f, 1.0877f)]
    [InlineData(0.6f, 1f, 1f)]
    public void A_popup_panel_enters_then_pops_its_items_in_one_after_another(float seconds, float first, float second)
    {
        using var t = GameTestHost.Create();
        var popup = new Popup(t.Host);
        var items = new[] { "First", "Second" }.Select(n => new GameObject(t.Host, n, popup.Frame.GameObject).Transform).ToArray();
        t.Host.Time.TimeScale = 0f;

        // Adding the component is enough to start the entrance, as the frame is at its raised
        // start before any step.
        popup.Root.AddComponent<TwoItemPopup>();
        Assert.Equal(150f, popup.Frame.LocalPosition.Y);
        Run(t, seconds);

        Assert.Equal(first, items[0].LocalScale.X, 3);
        // The second item waits for the first. At 0.45 s it is halfway through its 0.3 s and past
        // full size: 1 - 2.70158 * 0.125 + 1.70158 * 0.25 = 1.0877.
        Assert.Equal(second, items[1].LocalScale.X, 3);
    }

    [Fact]
    public void Closing_a_popup_panel_destroys_it_before_telling_the_listener()
    {
        using var t = GameTestHost.Create();
        var panel = new GameObject(t.Host, "Popup").AddComponent<PopupPanel>();
        var pendingWhenTold = false;
        // The state is recorded inside the callback, because after the step the object is gone
        // either way and the order could no longer be seen.
        panel.onClose = () => pendingWhenTold = panel.GameObject.IsDestroyPending;
        panel.Close();
        t.Step();
        Assert.True(pendingWhenTold);
        Assert.True(panel.GameObject.IsDestroyed);
    }
}
