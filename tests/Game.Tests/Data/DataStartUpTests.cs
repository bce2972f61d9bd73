/*
 * Checks what GlobalDefinition.Initialize sets up and the rules that work on it afterwards. It
 * reads the saved sign-in state, caches tables and takes defaults from the constants; the daily
 * rating prompt and the count of paid videos towards DIY build on that. Values that are read at
 * start-up are put into Archive before Initialize is called. Dialogs need frames to open and
 * close, and a video started through AdsManager lasts until s.EndVideo reports how it ended.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class DataStartUpTests
{
    [Fact]
    public void Start_up_reads_the_saved_sign_in_state_caches_the_tables_and_takes_the_defaults_from_the_constants()
    {
        using var s = new StateStage();
        // The time is stored as text because 63900000000 does not fit into an int; it is read back
        // as a long.
        Archive.SetString("__next_signin_time__", "63900000000");
        Archive.SetInt("__signin__times__", 3);

        GlobalDefinition.Initialize();

        Assert.Equal((3, 63900000000L), (GlobalDefinition.signinTimes, GlobalDefinition.sNextSigninTime));
        // Here the keys are compared in order, as a sign-in count only makes sense against a fixed
        // order of days. The lists below are compared by length.
        Assert.Equal(SigninTemplate.Lis().Select(r => r.key), GlobalDefinition.signinTemplateList.Select(r => r.key));
        Assert.Equal(DressUpScrollViewTemplate.Lis().Count, GlobalDefinition.dressUpScrollViewTemplateList.Count);
        Assert.Equal(PostTemplate.Lis().Count, GlobalDefinition.postTemplateList.Count);
        Assert.Equal(FlowerFairyTemplate.Lis().Count, GlobalDefinition.flowerFairyTemplateList.Count);
        Assert.Equal(new Vector4(0f, 0.16f, -0.32f, 0f), GlobalDefinition.skinChangeHSVArray[0]);
        Assert.Equal(new Vector4(3f, -0.4f, 0.1f, 0f), GlobalDefinition.skinChangeHSVArray[2]);
        Assert.Equal(Constant("DefaultCharacter3D"), GlobalDefinition.dancingCharacter3DTemplate!.key);
        Assert.Equal((Constant("DancePattern0"), Constant("DanceType0"), Constant("DanceScene0")),
            (GlobalDefinition.dancePattern, GlobalDefinition.dancingType, GlobalDefinition.dancingScene));
        // The constants are written with a decimal point, so they are parsed independently of the
        // machine's language.
        Assert.Equal(float.Parse(Constant("DancingResultDelay"), CultureInfo.InvariantCulture), GlobalDefinition.dancingResultDelay);
        Assert.Equal(int.Parse(Constant("DefaultSkinColorIndex"), CultureInfo.InvariantCulture), GlobalDefinition.characterSkinColorIndex);
        // Start-up makes one entry for each ad tag, so a tag added to the enum raises the expected
        // number by itself.
        Assert.Equal(Enum.GetValues<eAdsTag>().Length, AdsManager.AdsCIs.Count);
        Assert.Equal([$"gt_init_info: {s.Common}"], s.Events);
        Assert.False(GlobalDefinition.isHaveShow);
    }

    // Saved sign-in count, then the count read at start-up: clamped to 0 ... the calendar's length.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(999, 7)]
    [InlineData(-3, 0)]
    public void The_saved_sign_in_count_is_clamped_to_the_calendar(int saved, int read)
    {
        using var s = new StateStage();
        Archive.SetInt("__signin__times__", saved);

        GlobalDefinition.Initialize();

        // The rows above are written for a calendar of seven days. If the table changes its
        // length, this line fails first and points to the cause.
        Assert.Equal(7, SigninTemplate.Lis().Count);
        Assert.Equal(read, GlobalDefinition.signinTimes);
    }

    [Fact]
    public void The_rating_prompt_shows_at_most_once_per_calendar_day_whatever_the_answer()
    {
        using var s = new StateStage();
        GlobalDefinition.Initialize();
        var answers = new List<string>();

        // The callback waits until the dialog has closed, so "first" is not in the list yet.
        GlobalDefinition.ShowRateDialog(() => answers.Add("first"));
        var dialog = (ConfirmTipDialog)s.Manager.GetLoadedUI("ConfirmTipDialog")!;
        Assert.Equal((true, 200), (dialog.mCanvas.OverrideSorting, dialog.mCanvas.SortingOrder));
        Assert.Equal(StringTemplate.Tem("@4027")!.text, dialog.ccContent_Text!.Value);
        // A second request on the same day opens nothing and calls back at once, which is why
        // "same day" comes before "first" in the list.
        GlobalDefinition.ShowRateDialog(() => answers.Add("same day"));
        Assert.Equal(["same day"], answers);

        // The tap has to wait until the dialog has popped in, and the answer is looked at once the
        // dialog is gone.
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the prompt to pop in");
        s.Screens.Tap(dialog.ccOk!);
        s.Test.StepUntil(() => dialog.IsDestroyed, "the prompt to close");
        Assert.Equal(["same day", "first"], answers);
        Assert.Equal(1, s.Facade.RateRequests);

        // The clock moves to the next midnight, which can be much less than 24 hours away: the
        // limit goes by the date and not by the time passed.
        s.Test.Wall.LocalNow = s.Test.Wall.LocalNow.Date.AddDays(1);
        GlobalDefinition.ShowRateDialog(() => answers.Add("next day"));
        // The first dialog has been destroyed, so the new one must be fetched again.
        var next = (ConfirmTipDialog)s.Manager.GetLoadedUI("ConfirmTipDialog")!;
        s.Test.StepUntil(() => next.Phase == UIPanelPhase.Shown, "the next day's prompt");
        s.Screens.Tap(next.ccClose!);
        s.Test.StepUntil(() => next.IsDestroyed, "the next day's prompt to close");
        Assert.Equal(["same day", "first", "next day"], answers);
        // Closing the prompt still runs the callback but asks for no rating, so the count stays at
        // one.
        Assert.Equal(1, s.Facade.RateRequests);
        Assert.Equal(DateTimeManager.nowDay, s.Saved(store => store.GetInt("RateTimeDay")));
        // Three requests leave two log entries, because the one refused on the same day is not
        // logged.
        Assert.Equal(2, s.Test.Log.Entries.Count(e => e.Message == "<color=#FFFF00>Show Rate Dialog</color>" && e.Level == Engine.Diagnostics.LogLevel.Info));
    }

    [Fact]
    public void An_edition_without_the_rating_prompt_answers_at_once()
    {
        using var s = new StateStage("cn_an");
        GlobalDefinition.Initialize();
        var answered = 0;

        GlobalDefinition.ShowRateDialog(() => answered++);

        Assert.Equal(1, answered);
        Assert.Null(s.Manager.GetLoadedUI("ConfirmTipDialog"));
        // The day is not marked as used, since no prompt was shown.
        Assert.Equal(0, GlobalDefinition.RateTimeDay);
    }

    // Saved DIY state, the remote switch of the player's group, then the state read and the paid videos counted
    // after one paid and one unpaid video.
    [Theory]
    [InlineData(0, null, 0, 1)]
    [InlineData(1, null, 1, 0)]
    [InlineData(0, true, 1, 0)]
    [InlineData(0, false, 0, 1)]
    public void Paid_videos_count_towards_DIY_only_while_it_is_closed(int saved, bool? remote, int state, int counted)
    {
        using var s = new StateStage();
        GlobalDefinition.Initialize();
        GlobalDefinition.DiyFunctionEnableState = saved;
        if (remote is { } on)
            s.Facade.mRemoteJsonData = new JsonObject { ["diyfunction_0"] = on };

        // The unpaid video comes second and must not add to the count, so an open count ends at 1
        // and not 2.
        foreach (var rewarded in new[] { true, false })
        {
            AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, null);
            s.EndVideo(rewarded);
        }

        Assert.Equal((state, counted), (GlobalDefinition.DiyFunctionEnableState, GlobalDefinition.UnlockAdsCountForDiy));
        // The remote switch changes only what is read: with 0 saved and the switch on, the state
        // reads 1 while the store still holds 0.
        Assert.Equal(saved, s.Saved(store => store.GetInt("DiyFunctionEnableState")));
    }

    private static string Constant(string key) => ConstantTemplate.Tem(key)!.Standard;
}
