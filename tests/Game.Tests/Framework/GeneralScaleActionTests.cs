/*
 * Checks the scale animation of GeneralScaleAction by stepping a host in frames of 0.01 s and
 * reading the object's local scale at chosen times. mState is 0 on a new action, 1 after Show and
 * 2 after Hide. Show waits, pops in and then pulses; Hide shrinks the object to 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class GeneralScaleActionTests
{
    private const float Frame = 0.01f;

    /// <summary>
    /// Rounds because the float quotient can fall just below a whole number, and a plain cast would
    /// then lose a frame.
    /// </summary>
    private static void Run(TestHost t, float seconds) => t.Step((int)MathF.Round(seconds / Frame), Frame);

    private static (TestHost T, GeneralScaleAction Action) Make()
    {
        var t = GameTestHost.Create();
        return (t, new GameObject(t.Host, "ChooseDance").AddComponent<GeneralScaleAction>());
    }

    [Fact]
    public void A_new_one_is_hidden_at_scale_0()
    {
        var (t, action) = Make();
        using var _ = t;
        Assert.Equal(Vector3.Zero, action.Transform.LocalScale);
        Assert.Equal(0, action.mState);
    }

    // Show(0.5) at 0 and again at 0.2: one bounce from 0.5 s (peak 1.2 at 0.75 s, rest at 0.93 s), then the pulse.
    [Theory]
    [InlineData(0.49f, 0f)]
    [InlineData(0.75f, 1.2f)]
    [InlineData(0.93f, 1f)]
    [InlineData(1.24f, 1.1f)]
    [InlineData(1.84f, 1.1f)]
    public void Show_pops_in_after_its_delay_once_then_pulses(float seconds, float expected)
    {
        var (t, action) = Make();
        using var _ = t;
        action.Show(0.5f);
        Run(t, 0.2f);
        // If this second call restarted the delay, the pop would begin at 0.7 s and miss its 1.2
        // peak at 0.75 s.
        action.Show(0.5f);
        Run(t, seconds - 0.2f);
        Assert.Equal(expected, action.Transform.LocalScale.X, 2);
        Assert.Equal(1, action.mState);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.15f, 1.05f)]
    [InlineData(0.4f, 0f)]
    public void Hide_right_after_creation_jumps_to_1_and_shrinks_to_0(float seconds, float expected)
    {
        var (t, action) = Make();
        using var _ = t;
        action.Hide();
        Run(t, seconds);
        Assert.Equal(expected, action.Transform.LocalScale.X, 3);
        Assert.Equal(2, action.mState);
    }

    [Fact]
    public void Hide_ends_the_pulse_and_a_second_hide_is_ignored()
    {
        var (t, action) = Make();
        using var _ = t;
        action.Show(0f);
        Run(t, 1f);
        action.Hide();
        Run(t, 0.2f);
        // Arrives 0.2 s into a shrink that takes 0.4 s. After a further second the scale must be 0
        // and no tween may be left, the pulse included.
        action.Hide();
        Run(t, 1f);
        Assert.Equal(Vector3.Zero, action.Transform.LocalScale);
        Assert.False(t.Host.Tweens().IsPlaying(action.GameObject));
    }
}
