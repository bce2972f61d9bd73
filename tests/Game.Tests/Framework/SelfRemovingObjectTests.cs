/*
 * Measures how long self-removing effect objects live and whether they end destroyed or merely
 * inactive. Tests build an effect on a fresh host, set the component's fields before the first
 * frame, and let SecondsUntilEnded step the clock until the object is gone. Times are compared
 * within one and a half frames, since an end can only be seen at a frame boundary. Where emission
 * is stopped early, a probe on a child object records the moment.
 */
using Engine.Core;
using Engine.Particles;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class SelfRemovingObjectTests
{
    /// <summary>
    /// Seconds per step; the tolerance of 1.5 * Frame is therefore 0.015 s.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>
    /// Records when Extinguish reaches it and whether the parent system was still emitting then.
    /// The tests never call Extinguish themselves, so At stays null unless the component under test
    /// triggers it.
    /// </summary>
    private sealed class ExtinguishProbe : Behaviour
    {
        public double? At;
        public bool WasEmitting;

        public void Extinguish()
        {
            At = Host.Time.Time;
            WasEmitting = GetComponentInParent<ParticleSystem>()!.Emission.Enabled;
        }
    }

    private static ParticleSystem System(GameObject obj, float duration, float lifetime)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Duration = duration;
        system.Main.StartLifetime = FloatRange.Constant(lifetime);
        return system;
    }

    // Steps from the frame the component starts until the object is gone or inactive; answers the seconds taken.
    private static double SecondsUntilEnded(TestHost t, GameObject obj)
    {
        // The component starts in this step, so the clock is read afterwards and the set-up frame
        // is not counted.
        t.Step(Frame);
        var start = t.Host.Time.Time;
        // The limit of 1000 frames is 10 s of game time, well above the longest expected wait of 3
        // s. IsDestroyed is tested first so that ActiveSelf is not read from a destroyed object.
        t.StepUntil(() => obj.IsDestroyed || !obj.ActiveSelf, "the effect ends", 1000, Frame);
        return t.Host.Time.Time - start;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void AutoDestroy_removes_its_object_its_delay_plus_a_hundredth_after_start(float delay)
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect/click");
        effect.AddComponent<AutoDestroy>().Delay = delay;
        Assert.Equal(delay + 0.01, SecondsUntilEnded(t, effect), 1.5 * Frame);
    }

    /// <summary>
    /// A negative value leaves that duration unset, and one set value alone is not enough to stop
    /// emission early. The wait is then max(1.5, 0.8) = 1.5 s, and the probe hears nothing.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 2f)]
    public void Without_both_durations_it_waits_out_the_longest_duration_or_lifetime(float min, float max)
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect");
        System(effect, 1.5f, 0.8f);
        var probe = new GameObject(t.Host, "Probe", effect).AddComponent<ExtinguishProbe>();
        var destroyer = effect.AddComponent<ParticleSystemAutoDestroy>();
        destroyer.minDuration = min;
        destroyer.maxDuration = max;

        Assert.Equal(1.5, SecondsUntilEnded(t, effect), 1.5 * Frame);
        Assert.True(effect.IsDestroyed);
        Assert.Null(probe.At);
    }

    [Fact]
    public void Active_descendants_count_towards_the_wait_and_inactive_ones_do_not()
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect");
        System(effect, 0.5f, 0.5f);
        System(new GameObject(t.Host, "Sparks", effect), 1f, 3f);
        var hidden = new GameObject(t.Host, "Hidden", effect);
        System(hidden, 9f, 9f);
        // Hidden before the destroyer starts, so its 9 s are left out: the wait is max(0.5, 0.5,
        // 1, 3) = 3 s.
        hidden.SetActive(false);
        var destroyer = effect.AddComponent<ParticleSystemAutoDestroy>();

        Assert.Equal(3.0, SecondsUntilEnded(t, effect), 1.5 * Frame);
        Assert.Equal(3f, destroyer.m_MaxLifetime);
    }

    [Fact]
    public void With_both_durations_emission_stops_between_them_and_the_object_ends_a_lifetime_later()
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect");
        var system = System(effect, 0.5f, 0.7f);
        var probe = new GameObject(t.Host, "Probe", effect).AddComponent<ExtinguishProbe>();
        var destroyer = effect.AddComponent<ParticleSystemAutoDestroy>();
        destroyer.minDuration = 1f;
        destroyer.maxDuration = 2f;

        var seconds = SecondsUntilEnded(t, effect);
        // The current time minus the seconds taken is the start time, so this is the stop time
        // relative to the start. A stop 1.5 s after the start should give an end at about 1.5 +
        // 0.7 = 2.2 s.
        var stoppedAfter = probe.At!.Value - (t.Host.Time.Time - seconds);
        Assert.InRange(stoppedAfter, 1.0, 2.0 + Frame);
        // Emission is already off when the probe is told, so the order is switch off first, then
        // notify.
        Assert.False(probe.WasEmitting);
        Assert.False(system.Emission.Enabled);
        Assert.Equal(stoppedAfter + 0.7, seconds, 1.5 * Frame);
    }

    [Fact]
    public void Without_real_destruction_the_played_out_object_is_only_deactivated()
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect");
        System(effect, 0.5f, 0.5f);
        effect.AddComponent<ParticleSystemAutoDestroy>().isReallyDestroy = false;
        Assert.Equal(0.5, SecondsUntilEnded(t, effect), 1.5 * Frame);
        // One more frame gives a delayed destruction the chance to show itself before the checks.
        t.Step(Frame);
        Assert.False(effect.IsDestroyed);
        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Deactivation_by_others_ends_the_object_only_when_asked(bool isReallyDestroy, bool isDisposeDisable, bool expectDestroyed)
    {
        using var t = GameTestHost.Create();
        var effect = new GameObject(t.Host, "Effect");
        System(effect, 0.5f, 0.5f);
        var destroyer = effect.AddComponent<ParticleSystemAutoDestroy>();
        destroyer.isReallyDestroy = isReallyDestroy;
        destroyer.isDisposeDisable = isDisposeDisable;
        // The component starts here and is then deactivated from outside, long before its 0.5 s
        // are over. The 2 s step below goes past that time, so an object that survives is not
        // merely still waiting.
        t.Step(Frame);

        effect.SetActive(false);
        t.Step(2f);

        Assert.Equal(expectDestroyed, effect.IsDestroyed);
        Assert.False(effect.ActiveSelf);
    }
}
