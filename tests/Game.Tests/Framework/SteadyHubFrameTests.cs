/*
 * Boots the game to its hub and checks that stepping further frames there allocates no managed
 * memory.
 */
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Framework;

[Collection(TablesCollection.Name)]
public sealed class SteadyHubFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_running_hub_allocates_nothing()
    {
        using var t = GameTestHost.Create();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        // Loading a scene allocates, so measuring starts only once all three conditions hold.
        t.StepUntil(() => t.Host.Find("GameScene") is not null && t.Host.Find("LoadingSceneDefault") is null && !SceneSystem.Instance.IsLoading(), "the hub, with the loading scene gone");

        Assert.Equal(0, Allocations.Of(() => t.Step(), times: 60));
    }
}
