/*
 * Checks the scale animations of ActionHelper by playing a named preset on a GameObject and
 * reading its LocalScale after a set time. Play picks the preset from a string so that theories
 * can list them as data, and Run then moves the host's clock in fixed frames. A test creates its
 * host first, starts the preset, runs the frames and then checks the scale or the host's tween
 * list. Beyond the timings, the tests cover what happens when a preset is replaced, stopped,
 * played beside foreign tweens or run at time scale 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class ActionHelperTests
{
    /// <summary>
    /// Length of one step in seconds. The times in the theories are whole multiples of it, so each
    /// lands on a frame: 0.45 is frame 45.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>
    /// An unknown name throws, so a typo in the test data fails at once and does not pass as a
    /// preset that does nothing.
    /// </summary>
    private static void Play(string preset, GameObject obj)
    {
        switch (preset)
        {
            case "Breath": ActionHelper.PlayBreathAction(obj); break;
            case "IntenseBreath": ActionHelper.PlayIntenseBreathAction(obj); break;
            case "ScaleShow": ActionHelper.PlayGeneralScaleShow(obj); break;
            case "ScaleHide": ActionHelper.PlayGeneralScaleHide(obj); break;
            default: throw new ArgumentOutOfRangeException(nameof(preset));
        }
    }

    /// <summary>
    /// Rounds before the cast because a float quotient such as 0.35f / 0.01f may fall just under
    /// 35, and a bare cast would then lose a frame.
    /// </summary>
    private static void Run(TestHost t, float seconds) => t.Step((int)MathF.Round(seconds / Frame), Frame);

    // Scale (x and y; z where it differs) a given time after the preset starts, on scaled time.
    [Theory]
    [InlineData("Breath", 0f, 1f, 1f)]
    [InlineData("Breath", 1f, 0.95f, 1f)]
    [InlineData("Breath", 2f, 1f, 1f)]
    [InlineData("Breath", 11f, 0.95f, 1f)]
    [InlineData("IntenseBreath", 0.3f, 1.1f, 1.1f)]
    [InlineData("IntenseBreath", 0.45f, 1.075f, 1.075f)]
    [InlineData("IntenseBreath", 0.6f, 1f, 1f)]
    [InlineData("IntenseBreath", 6.3f, 1.1f, 1.1f)]
    [InlineData("ScaleShow", 0f, 0f, 0f)]
    [InlineData("ScaleShow", 0.25f, 1.2f, 1.2f)]
    [InlineData("ScaleShow", 0.35f, 0.9f, 0.9f)]
    [InlineData("ScaleShow", 0.4f, 1.05f, 1.05f)]
    [InlineData("ScaleShow", 1f, 1f, 1f)]
    [InlineData("ScaleHide", 0f, 1f, 1f)]
    [InlineData("ScaleHide", 0.15f, 1.05f, 1.05f)]
    [InlineData("ScaleHide", 0.4f, 0f, 0f)]
    public void Presets_follow_their_timings(string preset, float seconds, float expectedXy, float expectedZ)
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        // Starts at 0.5, a value no row expects, so the rows at 0 seconds show that the preset
        // sets its own start scale within the call and does not animate from the current one.
        button.Transform.LocalScale = new Vector3(0.5f);
        Play(preset, button);
        Run(t, seconds);
        var scale = button.Transform.LocalScale;
        Assert.Equal(expectedXy, scale.X, 3);
        Assert.Equal(expectedXy, scale.Y, 3);
        Assert.Equal(expectedZ, scale.Z, 3);
    }

    [Theory]
    [InlineData("ScaleShow", 0.43f)]
    [InlineData("ScaleHide", 0.4f)]
    public void Scale_bounces_end_and_leave_no_tween(string preset, float seconds)
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        Play(preset, button);
        // Two frames beyond the nominal end leave room for rounding in the summed frame times.
        Run(t, seconds + 2 * Frame);
        Assert.False(t.Host.Tweens().IsPlaying(button));
    }

    [Fact]
    public void A_second_pulse_replaces_the_first_and_starts_from_scale_1()
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        ActionHelper.PlayIntenseBreathAction(button);
        Run(t, 0.15f);
        ActionHelper.PlayIntenseBreathAction(button);
        // Read before another frame runs, so the return to scale 1 must happen inside the second
        // call. At 0.15 s the first pulse was still on its way to 1.1.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(1, t.Host.Tweens().ActiveCount);
        // The peak comes 0.3 s after the second call, as in a fresh pulse; time spent in the first
        // one does not count.
        Run(t, 0.3f);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("Breath")]
    [InlineData("IntenseBreath")]
    [InlineData("ScaleShow")]
    [InlineData("ScaleHide")]
    public void Stopping_kills_any_preset_and_sets_scale_1(string preset)
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        Play(preset, button);
        Run(t, 0.1f);
        ActionHelper.StopBreathAction(button);
        // A tween that survived the stop would have a full second to move the scale away from 1.
        Run(t, 1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(t.Host.Tweens().IsPlaying(button));
    }

    [Fact]
    public void A_replaced_bounce_does_not_run_what_was_appended_to_it()
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        var ran = new List<string>();
        ActionHelper.PlayGeneralScaleShow(button).AppendCallback(() => ran.Add("appended")).OnComplete(() => ran.Add("complete"));
        // Stops short of the bounce's end at about 0.43 s, so neither callback is due yet when the
        // hide replaces it.
        Run(t, 0.2f);
        ActionHelper.PlayGeneralScaleHide(button);
        Run(t, 1f);
        Assert.Empty(ran);
        // Reaching 0 shows that the hide ran to its end, so the empty list is not just the result
        // of nothing playing.
        Assert.Equal(0f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Presets_kill_only_the_tweens_of_their_own_object()
    {
        using var t = GameTestHost.Create();
        var first = new GameObject(t.Host, "First");
        var second = new GameObject(t.Host, "Second");
        var other = 0f;
        // An unrelated tween aimed at the Transform, not the GameObject. It starts before the
        // presets, so it has to survive PlayBreathAction on the same object; killed there, it
        // would leave other at 0.
        t.Host.Tweens().To(() => other, v => other = v, 1f, 1f).SetTarget(first.Transform);
        ActionHelper.PlayBreathAction(first);
        ActionHelper.PlayBreathAction(second);
        ActionHelper.StopBreathAction(second);
        Run(t, 0.5f);
        Assert.True(t.Host.Tweens().IsPlaying(first));
        Assert.True(other > 0f);
        Assert.True(first.Transform.LocalScale.X < 1f);
    }

    [Fact]
    public void Pulses_run_on_scaled_time()
    {
        using var t = GameTestHost.Create();
        var button = new GameObject(t.Host, "Button");
        // With scaled time standing still, 0.3 s of frames must not move the pulse. The same 0.3 s
        // at time scale 1 then brings it to its peak, so the pulse waited and skipped nothing.
        t.Host.Time.TimeScale = 0f;
        ActionHelper.PlayIntenseBreathAction(button);
        Run(t, 0.3f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        t.Host.Time.TimeScale = 1f;
        Run(t, 0.3f);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
    }
}
