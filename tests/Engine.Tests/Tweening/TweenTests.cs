/*
 * Covers single tweens, and sequences of them, on a TestHost stepped by hand, mostly in quarter
 * seconds. A test starts a tween on a local variable or a Transform, steps the host, then compares
 * the value reached with one worked out from the elapsed share of the duration. Most use a linear
 * ease so that this share is also the share of the distance. Kill, completion and error behaviour
 * is read from counters, call logs and the host's own error list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using TestSupport;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void The_default_ease_is_OutQuad()
    {
        using var t = new TestHost();
        var value = 0f;
        var tween = t.Host.Tweens().To(() => value, v => value = v, 1f, 1f);
        t.Step(Quarter);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at a quarter of the time is 1 - 0.75 * 0.75 = 0.4375; a linear ease would give
        // 0.25.
        Assert.Equal(0.4375f, value, 5);
    }

    /// <summary>
    /// One step of a 1 second tween to 10 reaches 2.5. Killing with completion jumps to 10 and runs
    /// OnComplete; a plain kill leaves 2.5. OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 2.5f, 0)]
    public void Kill_by_id_completes_only_when_asked(bool complete, float expectedValue, int expectedCompletions)
    {
        using var t = new TestHost();
        var value = 0f;
        var completions = 0;
        var kills = 0;
        var id = new object();
        t.Host.Tweens().To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetId(id)
            .OnComplete(() => completions++).OnKill(() => kills++);
        t.Step(Quarter);

        Assert.True(t.Host.Tweens().IsPlaying(id));
        Assert.Equal(1, t.Host.Tweens().Kill(id, complete));
        // A further step shows that the killed tween no longer writes its value or repeats a
        // callback.
        t.Step(Quarter);

        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
        Assert.False(t.Host.Tweens().IsPlaying(id));
        Assert.Equal(0, t.Host.Tweens().ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 3.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    public void Endless_loops_keep_playing(LoopType loopType, float seconds, float expected)
    {
        using var t = new TestHost();
        var value = 0f;
        var completed = false;
        var tween = t.Host.Tweens().To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .SetLoops(-1, loopType).OnComplete(() => completed = true);

        // Whole quarter steps: 1.25 seconds is 5 steps, which is 0.25 into the second pass.
        // Restart then gives 0.25, while Yoyo runs that pass backwards and gives 0.75.
        t.Step((int)(seconds / Quarter), Quarter);

        Assert.Equal(expected, value, 4);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
    }

    [Fact]
    public void An_endless_restarting_sequence_starts_each_pass_from_its_first_step()
    {
        using var t = new TestHost();
        var node = new GameObject(t.Host, "Button").Transform;
        var sequence = t.Host.Tweens().Sequence()
            .Append(node.ScaleTo(new Vector3(0.5f, 0.5f, 1f), 1f).SetEase(Ease.Linear))
            .Append(node.ScaleTo(Vector3.One, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);
        var seen = new List<float>();
        // Each turn of the loop covers half a second and a pass lasts two, so twelve samples span
        // three passes. The first tween shrinks the scale from 1 to 0.5 and the second restores
        // it, so a pass that began from a wrong scale would break the repeating pattern.
        for (var i = 0; i < 12; i++)
        {
            t.Step(2, 0.25f);
            seen.Add(node.LocalScale.X);
        }

        Assert.Equal([0.75f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.75f, 1f], seen);
        Assert.True(sequence.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Unscaled_tweens_run_while_the_time_scale_is_0(bool unscaled, float expected)
    {
        using var t = new TestHost();
        var value = 0f;
        t.Host.Time.TimeScale = 0f;
        t.Host.Tweens().To(() => value, v => value = v, 1f, 0.5f).SetUnscaled(unscaled);

        // One second of steps is twice the duration, so the unscaled tween has time to finish
        // while the scaled one must not have moved at all.
        t.Step(4, Quarter);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_without_an_error()
    {
        using var t = new TestHost();
        var node = new GameObject(t.Host, "Doomed").Transform;
        var calls = new List<string>();
        node.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        t.Host.Tweens().Sequence()
            .Append(node.ScaleTo(2f, 1f))
            .AppendCallback(() => calls.Add("sequence callback"));
        t.Step(Quarter);

        node.GameObject.Destroy();
        // Two seconds would take both the move and the sequence past their ends. With the target
        // gone they are dropped silently: neither OnComplete nor OnKill runs, nor the callback
        // after the scale tween.
        t.Step(8, Quarter);

        Assert.Empty(calls);
        Assert.Equal(0, t.Host.Tweens().ActiveCount);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The resting angle is the target brought into 0 to 360: 1200 - 3 * 360 = 120, -1200 + 4 * 360
    /// = 240, and 720 comes back to 0.
    /// </summary>
    [Theory]
    [InlineData(1200, 120f)]
    [InlineData(-1200, 240f)]
    [InlineData(720, 0f)]
    public void A_full_turn_rotation_goes_through_the_whole_difference(int targetDegrees, float restingDegrees)
    {
        using var t = new TestHost();
        var wheel = new GameObject(t.Host, "TurnTable").Transform;
        var finished = 0;
        t.Host.Tweens().Sequence()
            .Append(wheel.RotateTo(new Vector3(0f, 0f, targetDegrees), 2f, RotateMode.FullTurns).SetEase(Ease.Linear))
            .AppendCallback(() => finished++)
            .SetId(wheel);

        // The first 0.25 of 2 seconds turns a 1200 degree target by 150; the shortest way to the
        // same resting angle of 120 would have turned only 15.
        t.Step(Quarter);
        // A quarter of the way at 1/8 of the time proves it turns the long way, not the shortest one.
        Assert.Equal(Wrap(targetDegrees / 8f), wheel.EulerAnglesWorld.Z, 2);
        t.Step(7, Quarter);

        Assert.Equal(restingDegrees, wheel.EulerAnglesWorld.Z, 2);
        Assert.Equal(1, finished);
        Assert.False(t.Host.Tweens().IsPlaying(wheel));
    }

    [Fact]
    public void A_shortest_rotation_turns_less_than_half_a_turn()
    {
        using var t = new TestHost();
        var node = new GameObject(t.Host, "Frame").Transform;
        node.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        node.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);

        t.Step(2, Quarter);

        // Halfway along the 20 degrees from 350 to 10 is 360, which may read as just above 0 or
        // just below 360. Shifting by 180 around the wrap maps both to values near 0, so the
        // tolerance works across the seam.
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z + 180f) - 180f, 2);
    }

    [Fact]
    public void Delay_relative_from_and_snapping_shape_the_values()
    {
        using var t = new TestHost();
        var node = new GameObject(t.Host, "N").Transform;
        node.LocalPosition = new Vector3(5f, 0f, 0f);
        // Relative makes the end 5 + 10 = 15, and the delay holds the start back to 0.5 seconds,
        // so the move ends at 1.5.
        var relative = node.LocalMoveXTo(10f, 1f).SetRelative().SetDelay(0.5f).SetEase(Ease.Linear);
        var fromValue = 0f;
        t.Host.Tweens().To(() => fromValue, v => fromValue = v, 0f, 1f).SetEase(Ease.Linear).From(8f);
        var snapped = 0f;
        t.Host.Tweens().To(() => snapped, v => snapped = v, 10f, 1f).SetEase(Ease.Linear).SetSnapping();
        Assert.Equal(8f, fromValue); // written at once

        t.Step(Quarter);
        Assert.Equal(5f, node.LocalPosition.X); // still waiting
        Assert.Equal(6f, fromValue);
        Assert.Equal(2f, snapped); // 2.5 rounds to even
        // One second has now passed, half of it delay, so the move is halfway from 5 to 15.
        t.Step(3, Quarter);

        Assert.Equal(10f, node.LocalPosition.X, 4);
        Assert.Equal(15f, relative.EndValue);
        t.Step(2, Quarter);
        Assert.Equal(15f, node.LocalPosition.X, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_goes_on()
    {
        using var t = new TestHost();
        // Announces the error the throwing callback will log, before the steps that cause it.
        t.ExpectError("Tween on-update callback");
        var value = 0f;
        var completed = false;
        t.Host.Tweens().To(() => value, v => value = v, 1f, 0.5f)
            .OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => completed = true);

        t.Step(2, Quarter);

        Assert.Equal(1f, value);
        Assert.True(completed);
    }

    /// <summary>
    /// The remainder keeps the sign of its input, so 360 is added and the remainder taken again:
    /// -150 becomes 210, and 390 becomes 30. The result lies from 0 up to 360.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
