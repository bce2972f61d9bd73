/*
 * Drives the sign-in calendar through a CalendarStage, which opens the real panel over the shipped
 * gifts. A case presets the claims and the due time, opens the panel, taps a button and, where a
 * video starts, ends it with or without a reward. The results are read from the static
 * GlobalDefinition counters, from the cell and button strings, and from the sounds, tracking and
 * grants the stage records. Clock changes go through the stage's wall clock, which decides when
 * the free gift falls due again.
 */
using Engine.Tweening;
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Tests.Data;

namespace Game.Tests.Rewards;

/// <summary>
/// Signin state and tables are static, and xUnit runs the classes of one collection one after
/// another, so this attribute keeps the wheel screen's tests from running at the same time.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class SigninPopupPanelTests
{
    [Fact]
    public void On_the_first_run_day_one_is_next_and_free()
    {
        using var s = new CalendarStage();
        var panel = s.Open();

        Assert.Equal("*......", s.Cells());
        Assert.Equal("get~", s.Button());
        // The text is filled with the day numbers 1 to 7, so this checks the order of the cells as
        // well as their wording.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => GlobalDefinition.GetText("@3005", d)),
            panel.mItems.Select(c => OrbUtils.FindComponent<Engine.UI.Text>(c, "title")!.Value));
        Assert.Equal(GlobalDefinition.signinTemplateList.Take(7).Select(r => UGUIAtlas.GetSprite(AtlasType.Game, r.Icon)),
            panel.mItems.Select(c => OrbUtils.FindComponent<Engine.UI.Image>(c, "icon")!.Sprite));
        Assert.Equal(GlobalDefinition.GetText("@2051"), panel.ccget!.GetComponentInChildren<Engine.UI.Text>()!.Value);
        // The free button is the one on show here, so the search has to take in inactive objects
        // to reach the video button's label.
        Assert.Equal(GlobalDefinition.GetText("@2052"), panel.ccwatchAds!.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.Value);
    }

    [Fact]
    public void The_free_claim_unlocks_the_days_part_then_videos_claim_the_next_gifts_at_once()
    {
        using var s = new CalendarStage();
        var panel = s.Open();
        var first = GlobalDefinition.signinTemplateList[0].DressUpTemplate!;

        s.Tap(panel.ccget!);

        // One claim both raises the count and ends canSignin, because the next due time moves to
        // the coming midnight.
        Assert.Equal((1, false), (GlobalDefinition.signinTimes, GlobalDefinition.canSignin));
        Assert.Equal(DateTimeManager.nextDay00Time, GlobalDefinition.sNextSigninTime);
        Assert.False(ItemManager.IsLocked(first.ItemTemplate!.key));
        Assert.Equal([first.key], s.Granted);
        Assert.Equal([$"unlock_type=signin, item_id={first.ItemTemplate.key}, {s.State.Common}"], s.State.Tracked("gt_unlock_item"));
        Assert.Equal(["2004", "2001"], s.State.Sounds);
        Assert.NotNull(panel.mItems[0].Find("unlock"));
        Assert.Equal(("+*.....", "watchAds~"), (s.Cells(), s.Button()));

        // Each rewarded video claims one more gift with no wait: "+*....." becomes "++*....", then
        // "+++*...".
        for (var day = 2; day <= 3; day++)
        {
            s.Tap(panel.ccwatchAds!);
            s.State.EndVideo(true);
        }

        Assert.Equal(("+++*...", "watchAds~", 3), (s.Cells(), s.Button(), GlobalDefinition.signinTimes));
        // Video claims leave the free gift's due time at the same midnight; only the free claim
        // set it.
        Assert.Equal(DateTimeManager.nextDay00Time, GlobalDefinition.sNextSigninTime);
        Assert.Equal(3, s.Granted.Count);
    }

    [Fact]
    public void A_video_without_a_reward_claims_nothing()
    {
        using var s = new CalendarStage(claimed: 2, freeDue: false);
        var panel = s.Open();

        s.Tap(panel.ccwatchAds!);
        // Ending the video without its reward must leave the count at 2 and raise no unlock event.
        s.State.EndVideo(false);

        Assert.Equal((2, "++*...."), (GlobalDefinition.signinTimes, s.Cells()));
        Assert.Empty(s.Granted);
    }

    [Fact]
    public void The_next_day_brings_the_free_gift_back()
    {
        using var s = new CalendarStage();
        s.State.Test.Wall.LocalNow = new DateTime(2026, 12, 27, 23, 59, 0, DateTimeKind.Local);
        var panel = s.Open();
        s.Tap(panel.ccget!);
        // Due times are in whole seconds, so a claim at 23:59:00 leaves exactly 60 until midnight.
        Assert.Equal(60, GlobalDefinition.sNextSigninTime - DateTimeManager.nowTime);

        s.State.Test.Wall.LocalNow = new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Local);
        // Moving the clock alone does not redraw the panel; these frames give its once-a-second
        // look time to bring the free button back.
        s.State.Test.Step(70);

        Assert.Equal(("+*.....", "get~"), (s.Cells(), s.Button()));
        s.Tap(panel.ccget!);
        Assert.Equal(("++*....", "watchAds~"), (s.Cells(), s.Button()));
    }

    // The video button on show when midnight passes: a tap before the once-a-second look takes the new day's free
    // gift instead of a video, so no video is spent and the next free gift is the following midnight's.
    [Fact]
    public void A_tap_on_the_video_button_after_midnight_takes_the_free_gift()
    {
        using var s = new CalendarStage();
        s.State.Test.Wall.LocalNow = new DateTime(2026, 12, 27, 23, 59, 59, 500, DateTimeKind.Local);
        var panel = s.Open();
        s.Tap(panel.ccget!);
        Assert.Equal("watchAds~", s.Button());

        s.State.Test.Wall.LocalNow = new DateTime(2026, 12, 28, 0, 0, 1, DateTimeKind.Local);
        // No step is called between the clock change and this tap, so the video button is still
        // the one on show.
        s.Tap(panel.ccwatchAds!);

        Assert.False(s.State.IsVideoPlaying);
        Assert.Equal(0, s.State.Facade.RewardedShown);
        Assert.Equal(2, GlobalDefinition.signinTimes);
        // A tick is 100 ns, so dividing by 10,000,000 gives seconds. The claim counts for the
        // 28th, which puts the next one at the start of the 29th.
        Assert.Equal(new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Local).Ticks / 10000000, GlobalDefinition.sNextSigninTime);
        Assert.Equal(("++*....", "watchAds~"), (s.Cells(), s.Button()));
    }

    [Fact]
    public void The_seventh_claim_fills_the_calendar_and_greys_both_buttons()
    {
        using var s = new CalendarStage(claimed: 6);
        var panel = s.Open();
        Assert.Equal(("++++++*", "get~"), (s.Cells(), s.Button()));

        s.Tap(panel.ccget!);

        // The last gift adds a sound between the two an ordinary claim plays, and an effect on the
        // panel's frame besides the one on the cell.
        Assert.Equal(["2004", "2007", "2001"], s.State.Sounds);
        Assert.NotNull(panel.mItems[6].Find("unlock"));
        Assert.NotNull(panel.ccframe!.Find("unlockbest"));
        Assert.Equal(("+++++++", "watchAds#"), (s.Cells(), s.Button()));
        // Button() reports only the button on show, so the hidden free button's material and
        // stopped pulse are checked directly.
        Assert.Same(UGUIAtlas.UGUIMaterial.Gray, panel.ccget_Image!.Material);
        Assert.False(s.State.Host.Tweens().IsPlaying(panel.ccget!));
    }

    [Fact]
    public void The_free_button_gives_nothing_once_the_gift_is_no_longer_due_and_shows_the_video_button()
    {
        using var s = new CalendarStage(claimed: 2);
        var panel = s.Open();
        // The due time moves after opening, so the panel still shows the free button although its
        // gift is gone; the tap itself has to check again.
        GlobalDefinition.sNextSigninTime = DateTimeManager.nextDay00Time;

        s.Tap(panel.ccget!);

        Assert.Equal((2, "watchAds~"), (GlobalDefinition.signinTimes, s.Button()));
        Assert.False(s.State.IsVideoPlaying);
        Assert.Empty(s.Granted);
    }

    // Claimed, free gift due, then the button on show.
    [Theory]
    [InlineData(7, true, "get#")]
    [InlineData(7, false, "watchAds#")]
    public void A_full_calendar_answers_the_button_with_a_toast_and_changes_nothing(int claimed, bool freeDue, string button)
    {
        using var s = new CalendarStage(claimed, freeDue);
        var panel = s.Open();
        Assert.Equal(("+++++++", button), (s.Cells(), s.Button()));

        // The button on show is the one tapped, so both routes to the toast are covered.
        s.Tap(freeDue ? panel.ccget! : panel.ccwatchAds!);

        Assert.Equal(7, GlobalDefinition.signinTimes);
        Assert.False(s.State.IsVideoPlaying);
        Assert.Empty(s.Granted);
        Assert.Equal(GlobalDefinition.GetText("@4007"), s.State.Host.FindObjectOfType<Tips>()!.ccText_Text!.Value);
    }

    [Fact]
    public void Close_closes_the_calendar_without_an_interstitial()
    {
        using var s = new CalendarStage();
        var panel = s.Open();

        s.Tap(panel.ccclose!);

        s.State.Test.StepUntil(() => panel.IsDestroyed, "the calendar to close");
        Assert.Equal(0, s.State.Facade.InterstitialsShown);
    }
}
