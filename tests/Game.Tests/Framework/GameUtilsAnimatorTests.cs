/*
 * Checks the GameUtils animator helpers against the Door controller from the fixtures folder. Make
 * returns a host and its animator as a pair, so a test disposes the host through a separate using
 * variable. A missing animator gives length 0 or false.
 */
using Engine.Animation;
using Engine.Core;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class GameUtilsAnimatorTests
{
    private static (TestHost T, Animator Animator) Make() => FrameworkFixtures.HostWithAnimator("Door", "Animation/Door");

    [Theory]
    [InlineData("Door_Open", 0.4f)]
    [InlineData("Door_Closed", 0.6f)]
    [InlineData("Door_Missing", 0f)]
    [InlineData("", 0f)]
    public void Clip_lengths_by_name(string clip, float expected)
    {
        var (t, animator) = Make();
        using var _ = t;
        Assert.Equal(expected, GameUtils.GetClipLength(animator, clip), 3);
        Assert.Equal(0f, GameUtils.GetClipLength(null, clip));
    }

    [Fact]
    public void During_a_transition_both_states_count_as_playing()
    {
        var (t, animator) = Make();
        using var _ = t;
        t.Step();
        Assert.True(GameUtils.IsPlaying(animator, "Closed", 0));
        animator.CrossFade("Open", 0.3f);
        t.Step();
        Assert.True(GameUtils.IsPlaying(animator, "Closed", 0));
        Assert.True(GameUtils.IsPlaying(animator, "Open", 0));
        // Enough frames to finish the crossfade, leaving Open as the only playing state. It is
        // then asked for by its layer-qualified name, which must match as the short name does.
        t.Step(30);
        Assert.False(GameUtils.IsPlaying(animator, "Closed", 0));
        Assert.True(GameUtils.IsPlaying(animator, "Base Layer.Open", 0));
        Assert.False(GameUtils.IsPlaying(null, "Open", 0));
    }
}
