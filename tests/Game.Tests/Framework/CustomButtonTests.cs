/*
 * Checks CustomButton through simulated pointer input: clicks, sounds, haptic taps and the dimming
 * while pressed. Rig places a 200 by 100 button at the centre of a UI stage and records what it
 * sets off: clicks in a counter, sound keys in a list, taps from the host's info log. Most tests
 * run a gesture, let enough frames pass for the fade to finish and then compare these records. One
 * test drives the raw input instead, because it needs control of the frame length.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class CustomButtonTests
{
    private static readonly Vector2 On = Vector2.Zero;
    private static readonly Vector2 OnFurther = new(60f, 0f); // still on the 200-unit button, past the drag threshold
    /// <summary>
    /// The button reaches 100 units to each side of its centre, so 300 is well outside it.
    /// </summary>
    private static readonly Vector2 Off = new(300f, 0f);

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Button = Stage.Image("Button", new Vector2(200f, 100f)).GameObject.AddComponent<CustomButton>();
            Button.onClick = () => Clicks++;
            // Replaces the lookup from sound key to audio, so the key is noted even though no clip
            // exists.
            SampleSound2D.OnKey2Audio = (string key, out bool isLoop, out float delay, out float volume) =>
            {
                Sounds.Add(key);
                (isLoop, delay, volume) = (false, 0f, 1f);
                return null; // nothing to play; the key is what counts
            };
            // One frame lets the new button start up before the first press.
            Stage.Test.Step();
        }

        public UiStage Stage { get; } = GameTestHost.Ui();

        public CustomButton Button { get; }

        public int Clicks { get; set; }

        public List<string> Sounds { get; } = [];

        public float Alpha => Button.GetComponent<CanvasGroup>()!.Alpha;

        /// <summary>
        /// Cuts the prefix off the logged lines and joins the rest in order, so a normal click
        /// reads "Light Medium".
        /// </summary>
        public string Taps => string.Join(' ', Stage.InfoLines("TapticImpact => ").Select(line => line["TapticImpact => ".Length..]));

        /// <summary>
        /// Presses at the first point, moves through the others and releases at the last. At least
        /// one point is needed; a single one is a plain tap.
        /// </summary>
        public void Gesture(params Vector2[] path)
        {
            Stage.Press(path[0]);
            foreach (var point in path[1..])
                Stage.MoveTo(point);
            Stage.Release();
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Light comes whenever the finger lands on the button, including on sliding back, hence "Light
    /// Light Medium". Medium comes with the click, so sliding off gives neither. Turning off the
    /// click sound leaves the taps as they are.
    /// </summary>
    public static TheoryData<string, bool, int, string, string> GestureCases() => new()
    {
        // Gesture, click sound wanted, clicks, sounds, haptic taps.
        { "press, release", true, 1, "2001", "Light Medium" },
        { "press, slide off, release", true, 0, "", "Light" },
        { "press, slide off, slide back, release", true, 1, "2001", "Light Light Medium" },
        { "press, drag on the button, release", true, 1, "2001", "Light Medium" },
        { "press, release, without the click sound", false, 1, "", "Light Medium" },
    };

    [Theory]
    [MemberData(nameof(GestureCases))]
    public void A_click_needs_the_finger_on_the_button_at_release(string gesture, bool needSound, int clicks, string sounds, string taps)
    {
        using var rig = new Rig();
        rig.Button.NeedClickUpSound = needSound;

        // Both plain taps fall to the last arm; they differ only in needSound.
        rig.Gesture(gesture switch
        {
            "press, slide off, release" => [On, Off],
            "press, slide off, slide back, release" => [On, Off, On],
            "press, drag on the button, release" => [On, OnFurther],
            _ => [On],
        });
        rig.Stage.Test.Step(10);

        Assert.Equal(clicks, rig.Clicks);
        Assert.Equal(sounds, string.Join(' ', rig.Sounds));
        Assert.Equal(taps, rig.Taps);
        Assert.False(rig.Button.mTouched);
        Assert.Equal(1f, rig.Alpha);
    }

    [Fact]
    public void A_press_dims_to_80_percent_in_a_tenth_of_a_second_of_unscaled_time()
    {
        using var rig = new Rig();
        // Stops scaled time, so a fade that depended on it would stay at alpha 1.
        rig.Stage.Host.Time.TimeScale = 0f;

        rig.Stage.Press(On);
        Assert.True(rig.Button.mTouched);
        // The press has already run a frame, so the alpha must have left 1 without jumping
        // straight to 0.8.
        Assert.True(rig.Alpha is < 1f and > 0.8f, $"alpha {rig.Alpha} one frame into the fade");
        rig.Stage.Test.Step(6);

        Assert.Equal(CustomButton.PressedAlpha, rig.Alpha, 5);
        Assert.Equal(0.8f, CustomButton.PressedAlpha);
    }

    [Fact]
    public void A_second_press_during_a_fade_starts_from_the_current_alpha()
    {
        using var rig = new Rig();
        // A quarter of the 0.1 s fade, so each frame covers a quarter of the distance: (1 - 0.8) /
        // 4 = 0.05.
        const float frame = 0.025f;
        rig.Stage.Test.Backend.Input.PointerPosition = rig.Stage.ToScreen(On);
        rig.Stage.Test.Backend.Input.Press();
        rig.Stage.Test.Step(frame); // 1 -> 0.95
        rig.Stage.Test.Step(frame); // 0.95 -> 0.9
        rig.Stage.Test.Backend.Input.Release();
        // The fade back starts at 0.9, and a quarter of the remaining 0.1 is 0.025.
        rig.Stage.Test.Step(frame); // back up: 0.9 -> 0.925
        var before = rig.Alpha;

        rig.Stage.Test.Backend.Input.Press();
        rig.Stage.Test.Step(frame);

        Assert.Equal(0.925f, before, 4);
        // Expects 0.925 - 0.125 / 4 = 0.89375. A fade that restarted from 1 would give 0.95, a
        // visible jump upwards.
        Assert.Equal(before + (CustomButton.PressedAlpha - before) * (frame / CustomButton.FadeSeconds), rig.Alpha, 4);
    }

    [Fact]
    public void A_button_hidden_while_pressed_comes_back_undimmed()
    {
        using var rig = new Rig();
        rig.Stage.Press(On);
        rig.Stage.Test.Step(10);

        // Hidden before the release, so the button cannot count on a release to clear its pressed
        // state and alpha.
        rig.Button.GameObject.SetActive(false);
        rig.Stage.Release();
        rig.Button.GameObject.SetActive(true);
        rig.Stage.Test.Step(10);

        Assert.False(rig.Button.mTouched);
        Assert.Equal(1f, rig.Alpha);
        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_button_still_sounds_and_undims()
    {
        using var rig = new Rig();
        rig.Button.onClick = () => throw new InvalidOperationException("boom");
        // Registered before the tap, so the logged error is already expected when the handler
        // throws.
        rig.Stage.Test.ExpectError("Click of 'Button'.*boom");

        rig.Gesture(On);
        rig.Stage.Test.Step(10);

        Assert.Equal("2001", string.Join(' ', rig.Sounds));
        Assert.Equal("Light Medium", rig.Taps);
        Assert.Equal(1f, rig.Alpha);
    }

    [Fact]
    public void A_drag_that_begins_on_a_button_does_not_scroll_the_list_behind_it()
    {
        using var rig = new Rig();
        var stage = rig.Stage;
        var viewport = stage.Image("Viewport", new Vector2(400f, 600f));
        var content = stage.Rect("Content", new Vector2(400f, 1200f), viewport.GameObject);
        var list = viewport.GameObject.AddComponent<ScrollRect>();
        list.Content = content;
        // The list scrolls vertically, the direction of the drag below, so it would move if the
        // drag got through to it.
        list.Horizontal = false;
        // Keeping the world position leaves the button under the point On after it joins the
        // list's content.
        rig.Button.GameObject.SetParent(content.GameObject, worldPositionStays: true);
        stage.Test.Step();
        var start = content.AnchoredPosition;

        // The button reaches 50 units above its centre, so a drag up to 40 ends on it and still
        // counts as a click.
        rig.Gesture(On, new Vector2(0f, 20f), new Vector2(0f, 40f));
        // Gives any scroll movement or inertia time to show before the position is compared.
        stage.Test.Step(30);

        Assert.Equal(start, content.AnchoredPosition);
        Assert.Equal(1, rig.Clicks);
    }
}
