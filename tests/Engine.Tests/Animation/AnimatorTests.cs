/*
 * Exercises the animator at run time against the Panel controller: starting states, playing and
 * cross-fading, parameter-driven and timed transitions, clip events, and warnings for bad input.
 * Each test creates its own fixture, issues commands, steps frames of 1/16 s and then inspects the
 * state info, the animated objects or the event log. The frame arithmetic rests on one rule: the
 * first frame after Play shows the state at its start time, and time advances from the frame after
 * that. N steps after a Play therefore amount to N - 1 frames of clip time.
 */
using Engine.Animation;
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void The_controller_lists_its_clips_with_their_lengths_by_name()
    {
        using var f = new AnimatorFixture();
        var controller = f.Animator.Controller!;

        // Clips are compared in order, so reordering the states or clips of the fixture controller
        // can break this assertion.
        Assert.Equal(["Panel_Init", "Panel_Enter", "Panel_Loop", "Panel_Exit", "Panel_Point"], controller.Clips.Select(c => c.Name));
        Assert.Equal(0.5f, controller.FindClip("Panel_Enter")!.LengthSeconds);
        Assert.Null(controller.FindClip("Panel_Missing"));
        Assert.Equal(2, f.Animator.LayerCount);
        Assert.Equal("Overlay", f.Animator.GetLayerName(1));
    }

    [Fact]
    public void Enabling_starts_at_the_default_state()
    {
        using var f = new AnimatorFixture();
        f.Step();

        var info = f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Init"));
        Assert.True(info.IsName("Base Layer.Init"));
        // The hash covers the full name with the layer, whereas IsName accepts the short name as
        // well.
        Assert.Equal(Animator.StringToHash("Base Layer.Init"), info.FullPathHash);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(1).IsName("Overlay.Idle"));
        Assert.Equal(-100f, f.FrameY);
    }

    [Fact]
    public void An_animator_set_up_from_a_template_loads_its_controller_by_path_when_enabled()
    {
        using var f = new AnimatorFixture();
        var panel = new GameObject(f.Host, "Panel");
        panel.SetActive(false);
        var animator = panel.AddComponent<Animator>();
        // Set while the object is inactive, so that activating it is what triggers the load; Play
        // comes afterwards, when the controller's states are known.
        animator.ControllerPath = "Animation/Panel";

        panel.SetActive(true);
        animator.Play("Point");
        f.Step();

        Assert.Equal("Panel", animator.Controller!.Name);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Point"));
    }

    /// <summary>
    /// Exit lowers the frame from 0 to -100 over 0.5 s, so a normalized time of 0.5 gives -50. The
    /// title is still active at the halfway point and is switched off at the end.
    /// </summary>
    [Theory]
    [InlineData("Exit", 0.5f, -50f, true)]
    [InlineData("Base Layer.Exit", 0f, 0f, true)]
    [InlineData("Base Layer.Exit", 1f, -100f, false)]
    public void Play_switches_at_once_to_a_state_by_short_or_full_name(string state, float normalizedTime, float expectedY, bool titleActive)
    {
        using var f = new AnimatorFixture();
        f.Step();

        f.Animator.Play(state, 0, normalizedTime);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Exit")); // before the frame runs
        f.Step();

        var info = f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Base Layer.Exit"));
        // The start time is unchanged after one step, because the first frame after Play does not
        // advance the state.
        Assert.Equal(normalizedTime, info.NormalizedTime, 4);
        Assert.Equal(0.5f, info.LengthSeconds);
        Assert.Equal(expectedY, f.FrameY, 3);
        Assert.Equal(titleActive, f.Title.GameObject.ActiveSelf);
        Assert.False(f.Animator.IsInTransition(0));
    }

    [Fact]
    public void A_played_state_advances_from_the_next_frame_and_keys_objects()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Enter");
        f.Step();
        Assert.Equal("Art/closed", f.Title.Sprite!.Name);

        f.Step(4); // 0.25 s
        // Four frames past the start are 0.25 s, half of the 0.5 s clip, so the frame has risen
        // halfway from -100 to 0.
        Assert.Equal(-50f, f.FrameY, 3);
        Assert.Equal("Art/open", f.Title.Sprite!.Name);
    }

    /// <summary>
    /// Frames needed are the duration divided by 0.0625 s, rounded up: 0.25 s takes exactly 4, and
    /// 0.3 s is 4.8 frames, so it ends on the fifth. A duration of 0 switches at once and the loop
    /// below never runs.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 4)]
    [InlineData(0.3f, 5)]
    public void CrossFade_reaches_the_state_on_the_right_frame(float durationSeconds, int framesInTransition)
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Enter", 0, 1f);
        f.Step();

        f.Animator.CrossFade("Exit", durationSeconds);
        var transitionFrames = 0;
        while (!f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Exit"))
        {
            Assert.True(f.Animator.IsInTransition(0));
            Assert.True(f.Animator.GetNextAnimatorStateInfo(0).IsName("Exit"));
            f.Step();
            transitionFrames++;
        }

        Assert.Equal(framesInTransition, transitionFrames);
        Assert.False(f.Animator.IsInTransition(0));
        // With no transition running there is no next state, which shows as a hash of 0.
        Assert.Equal(0, f.Animator.GetNextAnimatorStateInfo(0).FullPathHash);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Enter", 0, 1f); // frame at y 0
        f.Step();

        f.Animator.CrossFade("Init", 0.25f); // Init holds y -100
        f.Step(2); // halfway
        // Two of the four fade frames weigh both states equally: half of 0 plus half of -100 is
        // -50.
        Assert.Equal(-50f, f.FrameY, 3);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_used_up()
    {
        using var f = new AnimatorFixture();
        f.Step();
        f.Animator.SetTrigger("Go");
        f.Step();
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Enter"));

        // Back in Init, the transition to Enter could fire again if the trigger were still set;
        // staying there for three frames shows it was consumed.
        f.Animator.Play("Init");
        f.Step(3);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Init"));

        f.Animator.SetTrigger("Go");
        // Reset before a frame runs, so the transition never sees the trigger.
        f.Animator.ResetTrigger("Go");
        f.Step();
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Init"));
    }

    [Fact]
    public void An_exit_time_transition_fades_once_the_clip_has_played()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Enter");
        // The first of the eight frames shows the start, leaving seven of 1/16 s: 0.4375 s, one
        // frame short of the exit time.
        f.Step(8); // 0.4375 s in
        Assert.False(f.Animator.IsInTransition(0));

        f.Step(); // 0.5 s: reaches the exit time
        Assert.True(f.Animator.IsInTransition(0));
        // Four frames, 0.25 s, are enough for the fade to finish and make Loop the current state.
        f.Step(4);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
    }

    /// <summary>
    /// Exit needs both conditions: the second case fails on the stage alone, the third on the bool
    /// alone, and both stay in Init.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "Exit")]
    [InlineData(true, 2, "Init")]
    [InlineData(false, 3, "Init")]
    public void Bool_and_int_conditions_all_have_to_hold(bool succeeded, int stage, string expected)
    {
        using var f = new AnimatorFixture();
        f.Step();
        f.Animator.SetBool("isSucceed", succeeded);
        f.Animator.SetInteger("Stage", stage);
        f.Step();

        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName(expected));
        Assert.Equal(succeeded, f.Animator.GetBool("isSucceed"));
        Assert.Equal(stage, f.Animator.GetInteger("Stage"));
    }

    [Fact]
    public void An_event_calls_its_method_by_name_with_its_argument_once_at_its_time()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Enter");
        f.Step(12);

        Assert.Equal(["OnEntered done at 9"], f.Receiver.Log); // 8 frames of 1/16 s after the first
    }

    /// <summary>
    /// At normal speed the event comes 8 frames after the start on frame 1, then every 16 frames,
    /// one 1 s pass of the clip. At speed 24 a frame of 1/12 s covers 2 s, so each frame after the
    /// first must report two events instead of merging them.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 9, 25, 41 })]
    [InlineData(24f, new[] { 2, 2, 3, 3, 4, 4 })] // 2 passes per frame of 1/12 s × 24
    public void A_looping_event_fires_once_per_pass_even_on_long_frames(float speed, int[] expectedFrames)
    {
        using var f = new AnimatorFixture();
        f.Animator.Speed = speed;
        f.Animator.Play("Loop");
        f.Step(); // frame 1 shows the start
        var frameSeconds = speed == 1f ? AnimatorFixture.Frame : 1f / 12f;
        while (f.Receiver.Log.Count < expectedFrames.Length)
            f.Test.Step(frameSeconds);

        Assert.Equal(expectedFrames.Select(n => $"OnBeat 7 at {n}"), f.Receiver.Log);
    }

    [Fact]
    public void Replaying_a_state_from_its_start_fires_its_end_event_again()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Point");
        f.Step(10);
        f.Animator.Play("Point");
        f.Step(10);

        // The second Play is issued after frame 10, so frame 11 shows the start and the event
        // follows four frames later, just as frame 5 follows frame 1.
        Assert.Equal(["ScoreEnd at 5", "ScoreEnd at 15"], f.Receiver.Log);
    }

    [Fact]
    public void Unknown_states_and_parameters_warn_and_change_nothing()
    {
        using var f = new AnimatorFixture();
        f.Step();
        f.Animator.Play("Nowhere");
        // Enter exists in the base layer but not in Overlay, so a full name is not matched by its
        // last part alone.
        f.Animator.Play("Overlay.Enter");
        f.Animator.SetBool("Go", true);
        f.Step();

        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("Init"));
        Assert.Contains(f.Test.Warnings, w => w.Message.Contains("no state 'Nowhere'"));
        Assert.Contains(f.Test.Warnings, w => w.Message.Contains("no state 'Overlay.Enter'"));
        Assert.Contains(f.Test.Warnings, w => w.Message.Contains("'Go' is a Trigger, not a Bool"));
    }

    [Fact]
    public void A_track_on_a_missing_descendant_is_skipped_with_a_warning()
    {
        using var f = new AnimatorFixture();
        f.FrameObject.Find("Title")!.Destroy();
        f.Step();
        // Switched off and on after the title is gone, so the animator is enabled on a hierarchy
        // that lacks it.
        f.Animator.Enabled = false;
        f.Animator.Enabled = true;
        f.Animator.Play("Enter", 0, 1f);
        f.Step();

        // The missing title costs only its own tracks: the frame is still moved to its end
        // position.
        Assert.Equal(0f, f.FrameY);
        Assert.Contains(f.Test.Warnings, w => w.Message.Contains("no descendant 'Frame/Title'"));
    }

    [Fact]
    public void A_controller_with_an_unknown_field_does_not_load_and_names_the_line()
    {
        using var f = new AnimatorFixture();
        // Announced before the load that raises it, with the file name and line the message must
        // contain.
        f.Test.ExpectError("Broken.controller.yaml:6");

        Assert.Null(f.Host.Resources.Load<AnimatorController>("Animation/Broken"));
    }
}
