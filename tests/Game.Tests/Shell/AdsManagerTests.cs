/*
 * Exercises the static AdsManager against a ShellFixture whose recording application object lets
 * each test decide whether an ad is loaded, when it closes and whether it pays. Start initialises
 * the manager anew for each shell; the tests then set remote values, move the run's clock or the
 * wall clock, and request ads. Results are read from four places: the caller's callback, the
 * manager's global listeners, the tracked gt_ad events and the per-placement records in AdsCIs.
 * Remote values assigned by hand take effect only once InitAdsControlInformation or Initialize
 * rebuilds those records.
 */
using System.Text.Json.Nodes;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(Data.TablesCollection.Name)]
public sealed class AdsManagerTests
{
    /// <summary>
    /// Remote values, when given, go in before Initialize so that the first records are already
    /// built from them. The caller owns the returned shell and must dispose it.
    /// </summary>
    private static ShellFixture Start(DateTime? wallClock = null, string? dataFolder = null, string? remote = null)
    {
        var shell = new ShellFixture(wallClock: wallClock, dataFolder: dataFolder);
        if (remote is not null)
            shell.App.mRemoteJsonData = JsonNode.Parse(remote);
        AdsManager.Initialize();
        return shell;
    }

    private static string Prefix() => ABTestManager.abtValue + "_";

    // The run's clock in seconds when the interstitial is asked for, whether one is loaded, the shows already used today.
    [Theory]
    [InlineData(100f, true, 0, false)]
    [InlineData(180f, true, 0, false)]
    [InlineData(180.25f, true, 0, true)]
    [InlineData(181f, false, 0, false)]
    [InlineData(181f, true, 99998, true)]
    [InlineData(181f, true, 99999, false)]
    public void The_interstitial_shows_only_after_the_start_delay_with_an_ad_loaded_and_a_show_left(float atSeconds, bool loaded, int usedToday, bool shows)
    {
        using var shell = Start();
        shell.App.InterstitialAvailable = loaded;
        var record = AdsManager.AdsCIs[eAdsTag.inter_ui];
        // Today's count is stored as "day,count". With 0 nothing is written, so those rows also
        // cover a placement that has no stored count yet.
        if (usedToday > 0)
            Archive.SetString(record.usedTodayKey, $"{DateTimeManager.nowDay},{usedToday}");
        // The start delay is 180 seconds and must be exceeded, not just reached: at 180 the
        // request fails, at 180.25 it passes.
        shell.Advance(atSeconds);
        var answers = new List<bool>();
        var heard = new List<bool>();
        AdsManager.onInterstitialAdCallBack += heard.Add;

        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, answers.Add, "ShopPopupPanel");

        Assert.Equal([shows], answers);
        Assert.Equal([shows], heard);
        Assert.Equal(shows ? 1 : 0, shell.App.InterstitialsShown);
        // Only a real show uses up the allowance. With the default cap of 99999, a count of 99998
        // leaves one show and becomes 99999, while a count of 99999 is refused and stays as it is.
        Assert.Equal(shows ? usedToday + 1 : usedToday, record.usedToday);
        // A refused request still sends one end event, marked failed, but no gt_ad_show, so the
        // two event counts differ by the refusals.
        var end = shell.App.Named("gt_ad_show_end").Single();
        Assert.Equal(shows ? "success" : "failed", end["result"]);
        Assert.Equal(["ad_type", "ad_position", "extra_info", "result", "ABT", "AppTag"], end.Keys);
        Assert.Equal(shows ? 1 : 0, shell.App.Named("gt_ad_show").Count);
    }

    [Fact]
    public void The_cool_down_runs_from_the_close_of_the_last_interstitial_and_a_paid_video_restarts_it()
    {
        using var shell = Start();
        // Holding the close back separates the moment of showing (181 s) from the moment of
        // closing (186 s), so the test can tell which of them starts the cool-down.
        shell.App.InterstitialClosesAtOnce = false;
        var answers = new List<string>();
        shell.Advance(181f);
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, ok => answers.Add("first " + ok), "");
        shell.Advance(5f);
        Assert.Empty(answers);
        shell.App.PendingInterstitial!();
        Assert.Equal(["first True"], answers);
        shell.App.InterstitialClosesAtOnce = true;

        // The clock now reads 246 s, exactly 60 s after the close but 65 s after the show. The
        // refusal proves that counting starts at the close and that 60 s must be exceeded.
        shell.Advance(60f);
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, ok => answers.Add("at 60 s " + ok), "");
        shell.Advance(0.25f);
        // At 246.25 s an interstitial would be allowed again, but the paid video restarts the
        // wait. The request at 306.25 s is therefore refused and the one at 306.5 s succeeds.
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, ok => answers.Add("video " + ok), "");
        shell.Advance(60f);
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, ok => answers.Add("60 s after the video " + ok), "");
        shell.Advance(0.25f);
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, ok => answers.Add("then " + ok), "");

        Assert.Equal(["first True", "at 60 s False", "video True", "60 s after the video False", "then True"], answers);
    }

    [Fact]
    public void The_daily_cap_holds_across_a_restart_and_starts_again_after_midnight()
    {
        var folder = Directory.CreateTempSubdirectory("ads-cap-").FullName;
        var evening = new DateTime(2026, 12, 27, 23, 0, 0);
        // A local function, so the prefix is read at each call, after the shell has started.
        string Remote() => $$"""{"{{Prefix()}}reward_shop_maxTimes": 2}""";
        try
        {
            var answers = new List<bool>();
            using (var first = Start(evening, folder))
            {
                first.App.mRemoteJsonData = JsonNode.Parse(Remote());
                AdsManager.InitAdsControlInformation();
                AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, answers.Add, "");
                // The cap is 2 and one video was paid for, which leaves 1. The next shell opens
                // the same folder and must find that count.
                Assert.Equal(1, AdsManager.AdsCIs[eAdsTag.reward_shop].dayRemainTimes);
            }

            using (var second = Start(evening.AddMinutes(30), folder))
            {
                second.App.mRemoteJsonData = JsonNode.Parse(Remote());
                AdsManager.InitAdsControlInformation();
                AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, answers.Add, "");
                AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, answers.Add, "");
                Assert.Equal([true, true, false], answers);
                // Each shell has its own application object, so this counts the second run only:
                // one video shown, the other request refused before reaching the ad.
                Assert.Equal(1, second.App.RewardedShown);
                Assert.Equal(0, AdsManager.AdsCIs[eAdsTag.reward_shop].dayRemainTimes);
                Assert.Equal(GlobalDefinitionText("@1004"), Toast(second));

                // The wall clock moves from 23:30 to 00:30. The stored count belongs to the day
                // before, so the full cap of 2 is back without a restart or a rebuild of the
                // records.
                second.Test.Wall.Advance(TimeSpan.FromHours(1));
                Assert.Equal(2, AdsManager.AdsCIs[eAdsTag.reward_shop].dayRemainTimes);
                AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, answers.Add, "");
                Assert.Equal([true, true, false, true], answers);
            }

            // This run has no remote values, so the default cap applies: 99999 less the one video
            // used after midnight gives 99998. The shell is disposed when the try block ends,
            // before the folder is deleted.
            using var third = Start(evening.AddHours(2), folder);
            Assert.Equal(99998, AdsManager.AdsCIs[eAdsTag.reward_shop].dayRemainTimes);
            Assert.Equal($"{DateTimeManager.nowDay},1", Archive.GetString(AdsManager.AdsControlInformation.UsedTodayKeyPrefix + "reward_shop"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_new_remote_cap_applies_at_once_to_what_was_used_today()
    {
        using var shell = Start();
        for (var i = 0; i < 3; i++)
            AdsManager.PlayRewardsVideoAds(eAdsTag.reward_dressup, null, "");

        // Three shows are used, so a cap of 4 leaves 1.
        shell.App.mRemoteJsonData = JsonNode.Parse($$"""{"{{Prefix()}}reward_dressup_maxTimes": 4, "{{Prefix()}}reward_dressup_open": true}""");
        AdsManager.InitAdsControlInformation();
        Assert.Equal(1, AdsManager.AdsCIs[eAdsTag.reward_dressup].dayRemainTimes);

        // A cap below the three shows already used leaves 0, not -1.
        shell.App.mRemoteJsonData = JsonNode.Parse($$"""{"{{Prefix()}}reward_dressup_maxTimes": 2}""");
        AdsManager.InitAdsControlInformation();
        Assert.Equal(0, AdsManager.AdsCIs[eAdsTag.reward_dressup].dayRemainTimes);
    }

    // Each row: the situation of the request and what the caller and the global listener hear, and the tracked result.
    [Theory]
    [InlineData("paid", true, "success", 1)]
    [InlineData("unpaid", false, "interrupt", 0)]
    [InlineData("replaced", false, "interrupt", 0)]
    [InlineData("not loaded", false, "failed", 0)]
    [InlineData("closed placement", false, "failed", 0)]
    public void Every_rewarded_request_is_answered_exactly_once(string situation, bool outcome, string result, int paidCount)
    {
        using var shell = Start();
        // Null keeps the video's answer back. In the two failed cases nothing releases it, so the
        // expected false can only come from the manager refusing before it shows a video.
        shell.App.RewardOutcome = situation switch { "paid" => true, "unpaid" => false, _ => null };
        shell.App.IncentivizedAvailable = situation != "not loaded";
        if (situation == "closed placement")
        {
            shell.App.mRemoteJsonData = JsonNode.Parse($$"""{"{{Prefix()}}reward_turntable_open": false}""");
            AdsManager.InitAdsControlInformation();
        }

        var answers = new List<bool>();
        var heard = new List<bool>();
        AdsManager.onRewardsVideoAdsCallBack += heard.Add;
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_turntable, answers.Add, "wheel");
        // Here the video did start, and its answer arrives late as false. That counts as an
        // interrupt, the same as a video closed without a reward.
        if (situation == "replaced")
            shell.App.PendingReward!(false);

        Assert.Equal([outcome], answers);
        Assert.Equal([outcome], heard);
        Assert.Equal(paidCount, AdsManager.playRewardsVideoTimes);
        Assert.Equal(result, shell.App.Named("gt_ad_show_end").Single()["result"]);
        Assert.Single(shell.App.Named("gt_ad_button_click"));
        var toast = situation switch { "paid" => null, "unpaid" or "replaced" => "@1005", _ => "@1004" };
        Assert.Equal(toast is null ? null : GlobalDefinitionText(toast), Toast(shell));
    }

    [Fact]
    public void In_debug_skip_mode_a_rewarded_request_succeeds_at_once_with_nothing_tracked_or_counted()
    {
        using var shell = Start();
        AdsManager.isDebugSkipToPassAds = true;
        var answers = new List<bool>();
        var heard = new List<bool>();
        AdsManager.onRewardsVideoAdsCallBack += heard.Add;

        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_shop, answers.Add, "");

        Assert.Equal([true], answers);
        // Skip mode answers the caller only. The global listener stays silent, unlike on the
        // normal path, where both hear the result.
        Assert.Empty(heard);
        Assert.DoesNotContain(shell.App.Events, e => e.Name.StartsWith("gt_ad", StringComparison.Ordinal));
        Assert.Equal(0, AdsManager.AdsCIs[eAdsTag.reward_shop].usedToday);
        // Initialize also clears the skip flag, which is static and would otherwise outlast this
        // shell.
        AdsManager.Initialize();
        Assert.False(AdsManager.isDebugSkipToPassAds);
    }

    [Fact]
    public void The_banner_is_hidden_first_and_shown_at_the_bottom_while_the_placement_has_shows_left()
    {
        using var shell = Start();
        shell.App.mRemoteJsonData = JsonNode.Parse($$"""{"{{Prefix()}}banner_game_maxTimes": 1}""");
        AdsManager.InitAdsControlInformation();

        // The first call hides, then shows and uses up the cap of 1. The second call still hides
        // first but finds no show left, so the banner stays hidden.
        AdsManager.ShowBanner();
        AdsManager.ShowBanner();

        var bannerLines = shell.Test.Log.Entries.Select(e => e.Message).Where(m => m.EndsWith("Banner", StringComparison.Ordinal)).ToList();
        Assert.Equal(["HideBanner", "ShowBanner", "HideBanner"], bannerLines);
        Assert.DoesNotContain(shell.App.Events, e => e.Name.StartsWith("gt_ad", StringComparison.Ordinal));
    }

    [Fact]
    public void Records_are_named_by_the_ab_value_and_rebuilt_from_remote_values_on_each_arrival()
    {
        // The open value is the text "false", not a JSON boolean. It is not taken as false, so the
        // placement is expected to stay open while the two numbers apply.
        using var server = new StandInConfigServer().Reply("""{"v0.0.0.0_inter_ui_cdSeconds": 5, "v0.0.0.0_inter_ui_startAdSeconds": 10, "v0.0.0.0_inter_ui_open": "false"}""");
        using var shell = new ShellFixture(configServer: server.Address);
        AdsManager.Initialize();
        // A record exists for each enum value, none included.
        Assert.Equal(Enum.GetValues<eAdsTag>(), AdsManager.AdsCIs.Keys);
        var record = AdsManager.AdsCIs[eAdsTag.reward_shop];
        Assert.Equal("v0.0.0.0_reward_shop", record.name);
        Assert.Equal((true, 99999, 60, 180), (record.open, record.maxTimes, record.cdSeconds, record.startAdSeconds));

        // The test does not call InitAdsControlInformation: the arrival of the reply must itself
        // rebuild the records. The defaults checked above hold until then.
        shell.StepUntilLanded(() => shell.App.GetRemoteOriginalJsonData() is not null, "the reply");

        var inter = AdsManager.AdsCIs[eAdsTag.inter_ui];
        Assert.Equal((true, 5, 10), (inter.open, inter.cdSeconds, inter.startAdSeconds));
    }

    [Fact]
    public void A_click_on_the_ad_is_tracked_with_the_last_placement_handed_over()
    {
        using var shell = Start();
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_fairy_turntable, null, "fairy_3");

        // The click callback carries an empty tag, so placement and extra info must come from what
        // the last request left in the manager.
        shell.App.callback_didClickAdWithTag("");

        var click = shell.App.Named("gt_ad_click").Single();
        Assert.Equal(["ad_type", "ad_position", "extra_info", "ABT", "AppTag"], click.Keys);
        Assert.Equal(("rv", "reward_fairy_turntable", "fairy_3"), (click["ad_type"], click["ad_position"], click["extra_info"]));
    }

    /// <summary>
    /// Matching is case-sensitive and by name only. Enum.TryParse would accept "9" as a number, but
    /// here it gives none, as do null, empty and unknown names.
    /// </summary>
    [Theory]
    [InlineData("reward_shop", eAdsTag.reward_shop)]
    [InlineData("inter_ui_enter", eAdsTag.inter_ui_enter)]
    [InlineData("Reward_Shop", eAdsTag.none)]
    [InlineData("", eAdsTag.none)]
    [InlineData(null, eAdsTag.none)]
    [InlineData("9", eAdsTag.none)]
    public void Placement_names_match_exactly(string? name, eAdsTag expected) => Assert.Equal(expected, AdsManager.GetAdsTag(name));

    /// <summary>
    /// Null means that no toast object exists or that it has no text component, which is how the
    /// paid case sees that nothing was said.
    /// </summary>
    private static string? Toast(ShellFixture shell) => shell.Host.FindObjectOfType<Tips>()?.ccText_Text?.Value;

    private static string GlobalDefinitionText(string key) => Game.Data.GlobalDefinition.GetText(key);
}
