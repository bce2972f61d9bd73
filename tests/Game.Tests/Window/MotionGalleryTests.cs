/*
 * Plays the moving popup gallery and checks it at chosen moments, headless on the CPU renderer
 * and, in the window facts, through Raylib. Each gallery test builds the gallery, opens it, steps
 * a known number of frames or until a condition holds, and then asserts on state or pixels. The
 * picture tests hand their images to MotionGalleryLook, with a delegate that redraws the
 * mid-animation moment. The frame counts decide which moment is caught, so a change to the clip
 * timings has to be matched here.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Particles;
using Engine.RaylibBackend;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Window;

public sealed class MotionGalleryTests
{
    private const int Width = 576;
    private const int Height = 960;
    private const float Frame = 1f / 60f;

    /// <summary>Frames after the Enter clip starts: the top of the bounce (0.33 s), and two seconds later.</summary>
    private const int MidFrames = 20;
    /// <summary>
    /// Counted from the same start as MidFrames, not from the mid picture: 140 - 20 = 120 further
    /// frames, which is 2 s at 1/60 s each.
    /// </summary>
    private const int SettledFrames = 140;

    [Fact]
    public void The_popup_pops_in_bursts_and_settles_on_the_cpu_renderer()
    {
        // Only the pictured moments are filled in: the CPU rasteriser is slow with large glows.
        using var t = GameTestHost.Create();
        var gallery = MotionGallery.Build(t.Host);
        t.Step();
        Assert.Equal(0f, gallery.Group.Alpha); // the Init clip hides it until it enters

        Assert.Equal(0.5f, gallery.Open());
        t.Step(MidFrames, Frame);
        var mid = Redraw(t);
        Screenshots.Save("window", "motion-gallery-headless-mid-576x960", mid);
        MotionGalleryLook.AssertMidAnimation(gallery, mid, () => Redraw(t));

        t.Step(SettledFrames - MidFrames, Frame);
        var settled = Redraw(t);
        Screenshots.Save("window", "motion-gallery-headless-after-576x960", settled);
        MotionGalleryLook.AssertSettled(gallery, settled);
    }

    [Fact]
    public void The_exit_clip_shrinks_and_fades_the_popup_away()
    {
        using var t = GameTestHost.Create();
        var gallery = MotionGallery.Build(t.Host);
        gallery.Open();
        // Forty frames are about 0.67 s, longer than the 0.5 s that Open returns, so Exit starts
        // from a popup that has finished entering.
        t.Step(40, Frame);

        var seconds = ActionHelper.PlayUIPanelAnimator(gallery.Animator, UIAnimationState.Exit);
        // Normalized time counts in clip lengths, so 1 is the end of the clip whatever its
        // seconds; alpha and scale are read only after that.
        t.StepUntil(() => gallery.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f, "the Exit clip has played", seconds: Frame);

        Assert.Equal(0.3f, seconds);
        Assert.Equal(0f, gallery.Group.Alpha, 3);
        Assert.Equal(0.7f, gallery.Frame.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_click_on_the_button_plays_the_click_and_bursts_again()
    {
        using var t = GameTestHost.Create();
        var gallery = MotionGallery.Build(t.Host);
        gallery.Open();
        // Both conditions matter: a burst with no live particles could also be one that has not
        // begun, while four callbacks (three stars and "stars done") show that the opening
        // sequence has run through. Particles left from it would spoil the count below.
        t.StepUntil(() => !gallery.Burst.IsAlive() && gallery.Callbacks.Count == 4, "the first burst is over");

        t.Backend.Input.PointerPosition = UiGallery.ScreenPoint((Engine.UI.RectTransform)gallery.Button.Transform);
        t.Backend.Input.Press();
        // Press and release each get a frame of their own, so the button sees the pointer down
        // before it sees it up.
        t.Step(Frame);
        t.Backend.Input.Release();
        t.Step(Frame);

        Assert.True(gallery.Click.IsPlaying, "The click does not play.");
        Assert.Single(t.Backend.Audio.Voices);
        // The sum runs over the burst and its child systems together, 36 particles in all.
        Assert.Equal(14 + 12 + 10, gallery.Burst.GameObject.GetComponentsInChildren<ParticleSystem>().Sum(s => s.ParticleCount));
        t.Step(gallery.Click.Clip!.LengthSeconds);
        Assert.False(gallery.Click.IsPlaying, "The click plays on past its length.");
    }

    [WindowFact]
    public void The_gpu_blends_alpha_and_additive_materials_as_the_cpu_does()
    {
        WindowFactAttribute.AssertDisplay();
        using var backend = new RaylibBackend(64, 64, "Blending", new Log());
        using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = Path.GetTempPath() });
        BlendFixture.DrawReadAndCheck(host.Graphics);
    }

    [WindowFact]
    public void Under_a_window_the_popup_is_caught_mid_animation_and_at_rest()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("motion-gallery-").FullName;
        try
        {
            using var backend = new RaylibBackend(Width, Height, "Motion gallery", new Log());
            using var host = new EngineHost(new EngineHostOptions { Backend = backend, DataFolder = dataFolder, ContentFolder = ContentFolders.Repository });
            GameRuntime.Begin(host);
            var gallery = MotionGallery.Build(host);
            Present(host, Frame);
            gallery.Open();
            for (var i = 0; i < MidFrames; i++)
                Present(host, Frame);
            var mid = backend.Renderer.CaptureScreen();
            Screenshots.Save("window", "motion-gallery-mid-576x960", mid);
            // The look check switches renderers off between calls, so each redraw must render
            // anew; zero seconds keeps the animation where it was.
            MotionGalleryLook.AssertMidAnimation(gallery, mid, () =>
            {
                Present(host, 0f);
                return backend.Renderer.CaptureScreen();
            });

            // Starts at MidFrames because those frames have already been played; the redraws in
            // between added no time.
            for (var i = MidFrames; i < SettledFrames; i++)
                Present(host, Frame);
            var settled = backend.Renderer.CaptureScreen();
            Screenshots.Save("window", "motion-gallery-after-576x960", settled);
            MotionGalleryLook.AssertSettled(gallery, settled);
        }
        finally
        {
            // The host and the backend are declared inside the try, so they are disposed before
            // this runs and no longer use the folder when it goes.
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    // The same moment drawn again, with pixels: a frame of no time.
    private static PixelImage Redraw(TestHost t)
    {
        // Pixels are filled in for this one frame only, then switched off again so that the many
        // steps between pictures stay quick. The capture afterwards returns what that frame drew.
        t.Backend.Renderer.Rasterize = true;
        t.Step(0f);
        t.Backend.Renderer.Rasterize = false;
        return t.Backend.Renderer.CaptureScreen();
    }

    private static void Present(EngineHost host, float seconds)
    {
        host.RunFrame(seconds);
        host.Backend.Window.Present();
    }
}
