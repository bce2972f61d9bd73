/*
 * Checks that ActionHelper.PlayUIPanelAnimator switches a panel's animator to the state for a
 * UIAnimationState and returns a clip length. The animated tests get host and animator from Make;
 * the last one uses objects without a controller, which must give 0 without a warning.
 */
using Engine.Animation;
using Engine.Core;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class PlayUIPanelAnimatorTests
{
    private static (TestHost T, Animator Animator) Make() => FrameworkFixtures.HostWithAnimator("Canvas-Loading", "Animation/Panel");

    // The length is that of the clip named after the controller ("Panel_Exit" does not exist; Exit plays "Panel_Fade").
    [Theory]
    [InlineData(UIAnimationState.Init, "Init", 0.1f)]
    [InlineData(UIAnimationState.Enter, "Enter", 0.5f)]
    [InlineData(UIAnimationState.Exit, "Exit", 0f)]
    public void Switches_at_once_and_answers_the_clip_length(UIAnimationState state, string expectedState, float expectedLength)
    {
        var (t, animator) = Make();
        // Deconstruction cannot declare a using variable, so this one only makes sure the host is
        // disposed.
        using var _ = t;
        animator.Play("Enter");
        // Moving into Enter first makes the Enter row prove a restart: its time must go back from
        // 0.2 seconds to 0.
        t.Step(0.2f);

        var length = ActionHelper.PlayUIPanelAnimator(animator.GameObject, state);

        Assert.Equal(expectedLength, length, 4);
        var current = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(current.IsName("Base Layer." + expectedState));
        Assert.Equal(0f, current.NormalizedTime);
        // Being in no transition shows that the switch is immediate and not a blend from the old
        // state.
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void An_unknown_state_value_answers_0_and_switches_nothing()
    {
        var (t, animator) = Make();
        using var _ = t;
        animator.Play("Enter");
        // A value the method does not know must leave the running state alone.
        Assert.Equal(0f, ActionHelper.PlayUIPanelAnimator(animator.GameObject, (UIAnimationState)3));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Enter"));
    }

    [Fact]
    public void Objects_without_a_controller_answer_0_quietly()
    {
        using var t = GameTestHost.Create();
        var bare = new GameObject(t.Host, "Bare");
        var empty = new GameObject(t.Host, "Empty").AddComponent<Animator>();
        Assert.Equal(0f, ActionHelper.PlayUIPanelAnimator(bare, UIAnimationState.Enter));
        Assert.Equal(0f, ActionHelper.PlayUIPanelAnimator(empty.GameObject, UIAnimationState.Enter));
        // The cast names the GameObject overload for the null argument.
        Assert.Equal(0f, ActionHelper.PlayUIPanelAnimator((GameObject?)null, UIAnimationState.Enter));
        Assert.Empty(t.Warnings);
    }
}
