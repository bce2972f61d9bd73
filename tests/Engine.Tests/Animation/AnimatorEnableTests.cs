/*
 * Checks which state an animator shows after its object is activated: a state played while the
 * object was still inactive survives the first activation, but deactivating and activating again
 * returns to the default state.
 */
using Engine.Animation;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Animation;

public sealed class AnimatorEnableTests
{
    private static TestHost MakeHost() =>
        new(contentFolder: Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Animation", "Fixtures"));

    [Fact]
    public void A_state_played_before_the_first_enable_is_kept_and_a_re_enable_starts_over()
    {
        using var t = MakeHost();
        var root = new GameObject(t.Host, "Root");
        root.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = t.Host.Resources.Load<AnimatorController>("Animation/Panel");
        // Played while the object is inactive; without this call the first activation would show
        // Init.
        animator.Play("Base Layer.Enter");

        root.SetActive(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Enter"));

        root.SetActive(false);
        root.SetActive(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Init"));
    }
}
