/*
 * Checks the life of a screen under UIPanelManager. ScreenStage supplies the manager and
 * templates, and the ProbePanel on a screen logs its hooks in Calls and counts taps in Clicks. A
 * show runs PreShow, then the enter clip if there is one, then OnShow. A hide runs PreHide, the
 * exit clip and OnHide, after which a kept screen stays loaded while another gets OnUnload and is
 * destroyed. Clips need time to pass, so tests step frames before expecting the later hooks.
 */
using Engine.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class UIPanelManagerTests
{
    /// <summary>
    /// Clip lengths in scaled seconds. Steps are measured by them, so they must agree with the
    /// clips of the animated templates.
    /// </summary>
    private const float EnterSeconds = 0.5f;
    private const float ExitSeconds = 0.3f;

    // Screen, hooks run inside the show call, whether its button ignores the pointer until the enter clip ends.
    [Theory]
    [InlineData("Plain", new[] { "PreShow", "OnShow" }, false)]
    [InlineData("Animated", new[] { "PreShow" }, true)]
    public void A_show_runs_PreShow_at_once_and_OnShow_after_the_enter_clip_which_blocks_input(string name, string[] insideTheCall, bool blocksInput)
    {
        using var s = new ScreenStage();
        var panel = s.Show(name);

        Assert.Equal(insideTheCall, panel.Calls);
        Assert.True(panel.IsShow());
        // At 0.25 s Animated is still in its enter clip and ignores the tap, while Plain was fully
        // shown inside the call.
        s.Test.Step(EnterSeconds / 2f);
        s.TapCentre();
        Assert.Equal(blocksInput ? 0 : 1, panel.Clicks);
        Assert.Equal(blocksInput ? UIPanelPhase.Showing : UIPanelPhase.Shown, panel.Phase);

        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the screen to be shown");
        Assert.Equal(["PreShow", "OnShow"], panel.Calls);
        s.TapCentre();
        // Clicks adds up over both taps: the blocked screen counts only the second.
        Assert.Equal(blocksInput ? 1 : 2, panel.Clicks);
    }

    [Fact]
    public void The_enter_clip_holds_OnShow_back_for_its_length_in_scaled_seconds()
    {
        using var s = new ScreenStage();
        var panel = s.Show("Animated");
        s.Test.Step(27); // 0.45 s
        Assert.DoesNotContain("OnShow", panel.Calls);
        // 27 and 4 frames make 31, about 0.517 s, just past the 0.5 s clip.
        s.Test.Step(4);
        Assert.Contains("OnShow", panel.Calls);
    }

    [Fact]
    public void OnShow_gets_null_then_exactly_the_array_given_to_the_show()
    {
        using var s = new ScreenStage();
        object[] args = ["@3001", 2];
        var panel = (ProbePanel)s.Manager.ShowUIPanel("Plain", args)!;

        Assert.Same(args, panel.PreShowArgs);
        Assert.Equal(2, panel.OnShowArgs!.Length);
        // The given array also has two elements, so the null at index 0 is what tells the wrapper
        // from the array itself. An OnShow hook finds its arguments at index 1.
        Assert.Null(panel.OnShowArgs[0]);
        Assert.Same(args, panel.OnShowArgs[1]);
    }

    [Fact]
    public void A_new_screen_is_made_inactive_named_after_its_template_under_its_layer_and_announced()
    {
        using var s = new ScreenStage();
        var begun = new List<string>();
        // Subscribed before the show, because the event is raised during that call.
        s.Manager.onBeginShowUI += begun.Add;
        var panel = s.Show("Plain");

        Assert.Equal("Plain", panel.Name);
        Assert.Same(s.Manager.layers[(int)UILayer.Default], panel.GameObject.Parent);
        Assert.Equal(["Plain"], begun);
        Assert.Equal([panel], s.Manager.GetAllLoadedUIPanelList());
        Assert.Same(panel, s.Manager.GetLoadedUI("Plain"));
        Assert.True(s.Manager.IsUiShow("Plain"));
    }

    [Theory]
    [InlineData("Plain")]
    [InlineData("KeptPlain")]
    public void Showing_a_shown_screen_reruns_its_hooks_on_the_same_object_at_the_top_of_its_layer(string name)
    {
        using var s = new ScreenStage();
        var first = s.Show(name);
        var other = s.Show("Animated");
        // A higher sibling index is nearer the top of the layer. The later screen starts above, so
        // the repeated show has something to change.
        Assert.True(other.GameObject.SiblingIndex > first.GameObject.SiblingIndex);

        var again = s.Show(name, "again");

        Assert.Same(first, again);
        // Showing a shown screen again runs no hide hooks in between.
        Assert.Equal(["PreShow", "OnShow", "PreShow", "OnShow"], again.Calls);
        Assert.True(again.GameObject.SiblingIndex > other.GameObject.SiblingIndex);
        Assert.Equal(2, s.Manager.GetAllLoadedUIPanelList().Count);
    }

    [Fact]
    public void A_hidden_Hide_screen_is_gone_and_the_next_show_makes_a_new_object()
    {
        using var s = new ScreenStage();
        var ended = new List<string>();
        s.Manager.onEndHideUI += ended.Add;
        var first = s.Show("Animated");
        s.Test.StepUntil(() => first.Phase == UIPanelPhase.Shown, "the first showing");

        s.Manager.HideUIPanel(first, false);
        // PreHide runs inside the hide call; the other hooks wait for the exit clip.
        Assert.Equal(["PreShow", "OnShow", "PreHide"], first.Calls);
        s.Test.Step(ExitSeconds);
        // The extra frame lets the hide finish after its clip has run out.
        s.Test.Step();

        Assert.Equal(["PreShow", "OnShow", "PreHide", "OnHide", "OnUnload"], first.Calls);
        Assert.Equal(["Animated"], ended);
        Assert.True(first.IsDestroyed);
        Assert.Null(s.Manager.GetLoadedUI("Animated"));
        var second = s.Show("Animated");
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_second_hide_during_a_hide_runs_nothing_twice()
    {
        using var s = new ScreenStage();
        var panel = s.Show("Animated");
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the showing");

        s.Manager.HideUIPanel(panel, false);
        // 0.1 s lies within the 0.3 s exit clip, so the second hide meets the first still under
        // way.
        s.Test.Step(0.1f);
        s.Manager.HideUIPanel("Animated");
        s.Test.Step(60);

        Assert.Equal(["PreShow", "OnShow", "PreHide", "OnHide", "OnUnload"], panel.Calls);
    }

    [Fact]
    public void A_show_during_a_hide_keeps_the_same_object_and_the_hide_never_ends()
    {
        using var s = new ScreenStage();
        var ended = new List<string>();
        s.Manager.onEndHideUI += ended.Add;
        var panel = s.Show("Animated");
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the showing");
        s.Manager.HideUIPanel(panel, false);
        s.Test.Step(0.1f);

        Assert.Same(panel, s.Show("Animated"));
        s.Test.Step(60);

        // The show takes the screen back: OnHide and OnUnload of the interrupted hide are dropped,
        // not just delayed, as 60 frames without them show.
        Assert.Equal(["PreShow", "OnShow", "PreHide", "PreShow", "OnShow"], panel.Calls);
        Assert.Empty(ended);
        Assert.False(panel.IsDestroyed);
        Assert.Equal(UIPanelPhase.Shown, panel.Phase);
        s.TapCentre();
        Assert.Equal(1, panel.Clicks);
    }

    [Fact]
    public void A_show_from_a_hide_handler_keeps_the_screen_it_would_have_destroyed()
    {
        using var s = new ScreenStage();
        var panel = s.Show("Plain");
        // The callback runs after OnHide but before the screen is destroyed, so a show made here
        // must call the destruction off.
        panel.AfterHide = () =>
        {
            // Cleared before the show so that a later hide does not bring the screen back again.
            panel.AfterHide = null;
            s.Manager.ShowUIPanel("Plain");
        };

        s.Manager.HideUIPanel(panel, false);
        s.Test.Step();

        Assert.False(panel.IsDestroyed);
        Assert.Equal(["PreShow", "OnShow", "PreHide", "OnHide", "PreShow", "OnShow"], panel.Calls);
    }

    [Fact]
    public void A_hide_during_the_enter_clip_means_OnShow_never_runs()
    {
        using var s = new ScreenStage();
        var panel = s.Show("Animated");
        s.Test.Step(0.1f);
        s.Manager.HideUIPanel(panel, false);
        s.Test.Step(60);

        // The hide at 0.1 s cancels the pending OnShow but still runs PreHide and OnHide, so a
        // screen's hide hooks cannot count on OnShow having run.
        Assert.Equal(["PreShow", "PreHide", "OnHide", "OnUnload"], panel.Calls);
    }

    // A kept screen stays loaded, active and "shown" after its hide, but takes no input until it is shown again.
    [Theory]
    [InlineData("KeptPlain")]
    [InlineData("Kept")]
    public void A_kept_screen_after_its_hide_stays_loaded_and_ignores_input_until_shown_again(string name)
    {
        using var s = new ScreenStage();
        var panel = s.Show(name);
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the showing");

        s.Manager.HideUIPanel(panel, false);
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Hidden, "the hide");
        s.Test.Step();

        Assert.Equal(["PreShow", "OnShow", "PreHide", "OnHide"], panel.Calls);
        Assert.Same(panel, s.Manager.GetLoadedUI(name));
        // IsShow stays true for a kept screen, so Phase is what tells that it is hidden.
        Assert.True(panel.IsShow());
        s.TapCentre();
        Assert.Equal(0, panel.Clicks);

        s.Manager.HideUIPanel(name);
        // Hiding a kept screen that is already hidden runs no hook, so the count stays at four.
        Assert.Equal(4, panel.Calls.Count);

        Assert.Same(panel, s.Show(name));
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the second showing");
        s.TapCentre();
        Assert.Equal(1, panel.Clicks);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("hiding")]
    public void DestroyUI_unloads_a_kept_screen_that_is_hidden_or_hiding(string when)
    {
        using var s = new ScreenStage();
        var panel = s.Show("Kept");
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the showing");
        s.Manager.HideUIPanel(panel, false);
        // In the "hiding" case no frame passes, so DestroyUI arrives during the exit clip. OnHide
        // must still run once, before OnUnload, which gives both cases the same log.
        if (when == "hidden")
            s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Hidden, "the hide");

        s.Manager.DestroyUI("Kept");
        s.Test.Step(60);

        Assert.Equal(["PreShow", "OnShow", "PreHide", "OnHide", "OnUnload"], panel.Calls);
        Assert.True(panel.IsDestroyed);
        Assert.Empty(s.Manager.GetAllLoadedUIPanelList());
    }

    [Theory]
    [InlineData("hide", "HideUI: 需要隐藏的界面 [Missing]不存在!")]
    [InlineData("destroy", "DestroyUI的界面 [Missing]不存在!")]
    public void Hiding_or_destroying_a_screen_that_is_not_loaded_warns_and_changes_nothing(string how, string warning)
    {
        using var s = new ScreenStage();
        // A loaded screen is there to show that a wrong name leaves the others alone.
        var panel = s.Show("Plain");
        if (how == "hide")
            s.Manager.HideUIPanel("Missing");
        else
            s.Manager.DestroyUI("Missing");

        // Messages are compared whole, so a change of wording in the manager must be made in the
        // test data too.
        Assert.Equal([warning], s.Test.Warnings.Select(w => w.Message));
        Assert.Equal(["PreShow", "OnShow"], panel.Calls);
    }

    [Fact]
    public void UnInitialize_unloads_every_screen_from_the_last_made_without_animations()
    {
        using var s = new ScreenStage();
        var order = new List<string>();
        var plain = s.Show("Plain");
        var kept = s.Show("Kept");
        plain.AfterHide = () => order.Add("Plain");
        kept.AfterHide = () => order.Add("Kept");

        s.Manager.UnInitialize();
        s.Test.Step(60);

        Assert.Equal(["Kept", "Plain"], order);
        // The enter clip had not ended, so OnShow is missing, and UnInitialize goes straight to
        // OnHide without PreHide. Being a kept screen does not spare it.
        Assert.Equal(["PreShow", "OnHide", "OnUnload"], kept.Calls);
        Assert.True(plain.IsDestroyed && kept.IsDestroyed);
        Assert.Empty(s.Manager.GetAllLoadedUIPanelList());
    }

    [Fact]
    public void After_a_scene_load_Instance_is_the_new_scenes_manager_with_nothing_loaded()
    {
        using var s = new ScreenStage();
        var managers = new List<UIPanelManager>();
        // The scene builds a root of its own when it loads, and the list holds its manager to
        // compare with Instance.
        s.Host.Scenes.Register("Next", _ => managers.Add(ScreenStage.BuildRoot(s.Host)));
        // Reading Instance before the load makes sure it has already resolved to the old manager,
        // so the test would catch a stale reference.
        var old = UIPanelManager.Instance;
        Assert.Same(s.Manager, old);
        var panel = s.Show("Plain");

        s.Host.Scenes.Load("Next");
        s.Test.Step();

        Assert.Same(managers.Single(), UIPanelManager.Instance);
        Assert.Empty(UIPanelManager.Instance.GetAllLoadedUIPanelList());
        Assert.True(old.IsDestroyed && panel.IsDestroyed);
    }

    [Fact]
    public void A_template_without_a_screen_component_is_refused_with_an_error()
    {
        using var s = new ScreenStage();
        // Announced before the show, since the error is logged during that call.
        s.Test.ExpectError("UI/Prefabs/NoPanel' has no screen component");
        Assert.Null(s.Manager.ShowUIPanel("NoPanel"));
        Assert.Empty(s.Manager.GetAllLoadedUIPanelList());
    }
}
