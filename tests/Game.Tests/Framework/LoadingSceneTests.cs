/*
 * Follows the loading scene through real state changes, from its appearance to its removal. The
 * first change to the hub uses a picture that fades to black, and a later change uses an animated
 * curtain. Both tests step frames until named objects appear or vanish, and check that the new
 * scene arrives while the screen is covered.
 */
using Engine.Animation;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>The shipped loading scenes, driven through real scene changes.</summary>
[Collection(Data.TablesCollection.Name)]
public sealed class LoadingSceneTests
{
    // The hub puts up the coin counter, which reads the tables.
    private static TestSupport.TestHost Start()
    {
        var t = GameTestHost.Create();
        // ConfigManager is used statically and outlives a test, so it is pointed at the new host
        // before it is reset.
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        return t;
    }

    [Fact]
    public void The_first_hub_entry_fades_to_black_loads_behind_it_and_fades_back()
    {
        using var t = Start();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        t.StepUntil(() => t.Host.Find("bg") is not null, "the default loading scene");
        var bg = t.Host.Find("bg")!.GetComponent<Image>()!;
        Assert.True(bg.Color.A < 0.5f, "the fade starts from clear");

        var darkest = 0f;
        var darkWhenHubArrived = 0f;
        // The condition doubles as a probe: it keeps the darkest alpha so far and the alpha at the
        // first sight of GameScene, with 0 meaning not yet seen.
        t.StepUntil(() =>
        {
            darkest = MathF.Max(darkest, bg.Color.A);
            if (darkWhenHubArrived == 0f && t.Host.Find("GameScene") is not null)
                darkWhenHubArrived = bg.Color.A;
            return t.Host.Find("LoadingSceneDefault") is null;
        }, "the loading scene to leave");
        Assert.Equal(1f, darkest, 2);
        Assert.True(darkWhenHubArrived > 0.8f, "the hub arrives behind the black picture");
        Assert.False(SceneSystem.Instance.IsLoading());
    }

    [Fact]
    public void Later_changes_play_the_curtain_animation_in_and_out()
    {
        using var t = Start();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        // The first change has to be finished, loading scene included, because the curtain is
        // expected from the second change on.
        t.StepUntil(() => t.Host.Find("GameScene") is not null && t.Host.Find("LoadingSceneDefault") is null, "the hub");

        GameMain.Instance.Translate(GameStateName.Diy, false);
        t.StepUntil(() => t.Host.Find("Canvas-Loading") is not null, "the curtain");
        var curtain = t.Host.Find("Canvas-Loading")!;
        var animator = curtain.GetComponent<Animator>()!;
        var group = curtain.GetComponent<CanvasGroup>()!;
        t.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Enter"));

        t.StepUntil(() => t.Host.Find("DiyScene") is not null, "the DIY scene to load");
        Assert.Equal(1f, group.Alpha, 2); // covering the screen while the scene loads
        t.StepUntil(() => t.Host.Find("Canvas-Loading") is null, "the curtain to leave");
        Assert.Empty(t.Warnings);
    }
}
