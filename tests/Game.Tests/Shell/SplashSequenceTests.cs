/*
 * Plays the start scene's splash on a clock the tests step by hand and checks what is visible,
 * asked or finished at chosen moments. A test builds a SplashStage for one edition, sets any
 * application flags, calls Show and moves time on with RunTo; Completions then counts how often
 * the callback given to Show has run. The edition table covers logos, badge, tip and consent,
 * while the later tests cover the tracking permission, whose answer the test itself delivers
 * through PendingTrackingAnswer.
 */
using System.Text.Json.Nodes;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Shell;

[Collection(Data.TablesCollection.Name)]
public sealed class SplashSequenceTests
{
    /// <summary>What the splash shows at one moment after it started; a hidden badge counts as transparent.</summary>
    public sealed record Moment(float At, float Logos, float Badge, float Tip, bool Consent, int Completions);

    private static Moment Look(SplashStage s) => new(
        s.Now,
        s.Splash.ccLogoNode_CanvasGroup!.Alpha,
        s.Splash.ccAgeTip!.ActiveSelf ? s.Splash.ccAgeTip_Image!.Color.A : 0f,
        s.Splash.ccHealthTips_CanvasGroup!.Alpha,
        s.Consent is not null,
        s.Completions);

    // Each row is an edition: the moments (seconds after Show) and what shows then. Logos and badge fade in from
    // 0.3 s to 0.6 s; at 3 s the tip step either goes straight on or fades the logos out and the tip in, and goes on 2 s later.
    public static TheoryData<string, bool, bool, bool, bool, Moment[]> Editions => new()
    {
        { "nothing on", false, false, false, false, [new(0.25f, 0, 0, 0, false, 0), new(2.875f, 1, 0, 0, false, 0), new(3f, 1, 0, 0, false, 1)] },
        { "logos and badge", true, true, false, false, [new(0.25f, 0, 0, 0, false, 0), new(0.625f, 1, 1, 0, false, 0), new(2.875f, 1, 1, 0, false, 0), new(3f, 1, 1, 0, false, 1)] },
        { "health tip", true, true, true, false, [new(0.625f, 1, 1, 0, false, 0), new(2.875f, 1, 1, 0, false, 0), new(3.625f, 0, 1, 1, false, 0), new(4.875f, 0, 1, 1, false, 0), new(5f, 0, 1, 1, false, 1)] },
        { "health tip and consent", true, true, true, true, [new(4.875f, 0, 1, 1, false, 0), new(5f, 0, 1, 1, true, 0), new(8f, 0, 1, 1, true, 0)] },
        { "consent only", false, false, false, true, [new(2.875f, 1, 0, 0, false, 0), new(3f, 1, 0, 0, true, 0)] },
    };

    [Theory]
    [MemberData(nameof(Editions))]
    public void Each_edition_plays_its_steps_on_the_clock(string what, bool logos, bool badge, bool tip, bool consent, Moment[] moments)
    {
        using var s = new SplashStage(SplashStage.Edition(logos, badge, tip, consent));
        s.Show();

        // The group alpha in Look reaches 1 even in the row with nothing on, so only the active
        // state of each logo object tells whether the edition shows it.
        Assert.All(
            new[] { s.Splash.ccLogoImage, s.Splash.ccFunLogoImage, s.Splash.cctaptapLogo, s.Splash.ccfablewickLogo },
            logo => Assert.Equal(logos, logo!.ActiveSelf));
        Assert.Equal(badge, s.Splash.ccAgeTip!.ActiveSelf);
        foreach (var expected in moments)
        {
            // RunTo only moves forward, so a row's moments must rise. From a start of 0, 0.625 s
            // takes five ticks of 0.125 s.
            s.RunTo(expected.At);
            var seen = Look(s);
            Assert.True(Close(expected, seen), $"{what} at {expected.At} s: expected {expected}, saw {seen}");
        }
    }

    [Fact]
    public void The_logos_grow_to_1_06_over_four_seconds_and_the_tip_stays_under_what_follows()
    {
        using var s = new SplashStage(SplashStage.Edition(logos: true, healthTips: true, privacy: true));
        s.Show();

        s.RunTo(4f);
        Assert.Equal(1.06f, s.Splash.ccLogoNode!.Transform.LocalScale.X, 3);
        // The tip step runs from 3 s to 5 s, so by 6 s the consent is up and the tip must still be
        // active behind it.
        s.RunTo(6f);
        Assert.NotNull(s.Consent);
        Assert.True(s.Splash.ccHealthTips!.ActiveInHierarchy);
        Assert.Same(s.Splash.ccCanvas, s.Consent!.GameObject.Parent);
    }

    [Fact]
    public void Where_no_permission_is_needed_the_tracking_step_asks_nothing()
    {
        using var s = new SplashStage(SplashStage.Edition());
        s.Show();
        s.RunTo(10f);

        Assert.Equal(0, s.App.TrackingRequests);
        Assert.Equal(0f, s.Splash.ccATT_CanvasGroup!.Alpha);
        Assert.Equal(1, s.Completions);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void The_permission_is_asked_three_seconds_into_its_step_and_the_sequence_waits_for_the_answer(bool induce, float panelAlpha)
    {
        using var s = new SplashStage(SplashStage.Edition());
        s.App.mRemoteJsonData = new JsonObject { ["attInduce"] = induce };
        s.App.NeedsTrackingPermission = true;
        s.Show();

        // With neither tip nor consent the permission step begins at 3 s, so its request is due at
        // 3 + 3 = 6 s; 5.875 s is the last tick before it.
        s.RunTo(5.875f);
        Assert.Equal(0, s.App.TrackingRequests);
        Assert.Equal(panelAlpha, s.Splash.ccATT_CanvasGroup!.Alpha);
        s.RunTo(6f);
        Assert.Equal(1, s.App.TrackingRequests);
        s.RunTo(9f);
        Assert.Equal(0, s.Completions);

        // The answer completes the sequence within the call itself; no further clock step is
        // needed.
        s.App.PendingTrackingAnswer!();
        Assert.Equal(1, s.Completions);
    }

    [Fact]
    public void A_tap_on_the_panel_asks_at_once_and_the_delayed_request_then_does_nothing()
    {
        using var s = new SplashStage(SplashStage.Edition());
        s.App.NeedsTrackingPermission = true;
        s.Show();
        s.RunTo(4f);

        s.Shell.Test.Pointer.Tap(s.Splash.ccATT!);
        Assert.Equal(1, s.App.TrackingRequests);
        // The tap came one second into the step. Running to 8 s passes the 6 s mark where the
        // delayed request falls due, and the count must stay at 1.
        s.RunTo(8f);

        Assert.Equal(1, s.App.TrackingRequests);
        Assert.Equal(0, s.Completions);
        s.App.PendingTrackingAnswer!();
        Assert.Equal(1, s.Completions);
    }

    /// <summary>
    /// Compares everything but At, with a tolerance of 0.02 on the alphas because they come from
    /// fades; record equality would demand exact floats.
    /// </summary>
    private static bool Close(Moment a, Moment b) =>
        Math.Abs(a.Logos - b.Logos) < 0.02f && Math.Abs(a.Badge - b.Badge) < 0.02f && Math.Abs(a.Tip - b.Tip) < 0.02f
        && a.Consent == b.Consent && a.Completions == b.Completions;
}
