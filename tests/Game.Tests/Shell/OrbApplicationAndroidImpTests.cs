/*
 * Checks the Android application object from both sides of its native bridge. Outgoing calls land
 * in RecordingNativeSide.Calls as text, and incoming callbacks are sent by name with Send, which
 * finds the facade object and broadcasts to it. The constructor builds a fresh host, recorder and
 * application for each test and then empties the call list, so a test sees only what it caused
 * itself. Ad tests also step game time, because an answer can depend on how long after the close a
 * reward message arrives.
 */
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Promotion;
using Game.Shell;
using TestSupport;

namespace Game.Tests.Shell;

public sealed class OrbApplicationAndroidImpTests : IDisposable
{
    private readonly TestHost _test;
    private readonly RecordingNativeSide _native;
    private readonly OrbApplicationAndroidImp _app;

    public OrbApplicationAndroidImpTests()
    {
        _test = GameTestHost.Create();
        _native = new RecordingNativeSide(_test.Host);
        // Set before the component is added, because creation already asks the native side for the
        // activity. The field is static, so each construction replaces the recorder of the one
        // before.
        OrbApplicationAndroidImp.sNativeSide = _native;
        _app = new GameObject(_test.Host, "Application").AddComponent<OrbApplicationAndroidImp>();
        _app.analyticsGate.Open();
        // Drops the calls made by creation and by opening the gate, which would otherwise stand
        // ahead of the ones a test expects.
        _native.Calls.Clear();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Creation_finds_the_bridge_and_the_activity_before_the_facade_sets_itself_up()
    {
        // Uses a host and recorder of its own, since the constructor has already emptied the
        // shared recorder and the creation calls are what is examined here.
        using var test = GameTestHost.Create();
        var native = new RecordingNativeSide(test.Host);
        OrbApplicationAndroidImp.sNativeSide = native;

        var app = new GameObject(test.Host, "Application").AddComponent<OrbApplicationAndroidImp>();

        // Being first in the list shows that the activity is fetched before any other recorded
        // native call.
        Assert.Equal("GetAppActivity()", native.Calls[0]);
        Assert.Equal(OrbApplication.ObjectName, app.GameObject.Name);
        Assert.NotNull(app.GameObject.GetComponent<MoreGameManager>());
        Assert.NotNull(app.GameObject.GetComponent<Sound2D>());
        Assert.NotNull(app.GameObject.GetComponent<OnlineTime>());
    }

    /// <summary>
    /// Each key selects a case of the switch in Each_operation_makes_its_native_call, and the array
    /// is the complete list of calls in order. The text has the recorder's form: strings in quotes,
    /// longs with an L, lower-case booleans, and an "activity." prefix for calls on an object. An
    /// empty array means that nothing may reach the native side. A new operation needs both a row
    /// here and a case there.
    /// </summary>
    public static TheoryData<string, string[]> Wire => new()
    {
        { "ShowAdDebugger", ["ShowAdDebugger()"] },
        { "ShowBanner", ["ShowBanner(true, \"Banner\")"] },
        { "HideBanner", ["HideBanner()"] },
        { "SetBannerVisible", ["SetBannerVisible(false)"] },
        { "IsInterstitialAdAvailable", ["IsInterstitialAdAvailableForTag(\"Interstitial\")"] },
        { "IsIncentivizedAdAvailable", ["IsIncentivizedAdAvailableForTag(\"Incentivized\")"] },
        { "IsNativeAdReady", ["IsNativeAdReady()"] },
        { "ShowNativeAd", ["ShowNativeAd(\"NativeAd\", 0)"] },
        { "HideNativeAd", ["HideNativeAd()"] },
        { "SendEmail", ["SendEmail(\"s\", \"r\", \"b\")"] },
        { "SetKeyValue2NativeCode", ["SetKeyValue2NativeCode(\"k\", \"v\")"] },
        { "GetKeyValueFromNativeCode", ["GetKeyValueFromNativeCode(\"k\")"] },
        { "QuitApp", ["QuitApp()"] },
        { "RateByUrl", ["RateByUrl()"] },
        { "RateInGame", [] },
        { "TapticLight", ["TapticImpactLight()"] },
        { "TapticMedium", ["TapticImpactMedium()"] },
        { "TapticHeavy", ["TapticImpactHeavy()"] },
        { "TapticNone", [] },
        { "TapticOff", [] },
        { "Share", ["Share(\"t\", \"/p.png\")"] },
        { "AnalyticsMap", ["AnalyticsCustom(\"e\", \"a#%#1#%#b#%#x\")"] },
        { "AnalyticsEmptyMap", ["AnalyticsCustom(\"e\", \"\")"] },
        { "AnalyticsPair", ["AnalyticsCustom(\"e\", \"k#%#2.5\")"] },
        { "AnalyticsName", ["AnalyticsCustom(\"e\", null)"] },
        { "AnalyticsSingle", ["AnalyticsCustomSingleParam(\"e\", \"False\")"] },
        { "AnalyticsToken", ["AnalyticsCustom(\"e\", null)", "AnalyticsCustomWithEventToken(\"e\", \"t\")"] },
        { "appTag", ["GetTag()"] },
        { "udid", ["GetUDID()"] },
        { "deviceInfo", ["GetDeviceInformation()"] },
        { "debug", ["IsDebug()"] },
        { "leaderboardSupported", ["IsLeaderboardSupported()"] },
        { "ReportScoreToLeaderboard", ["ReportScoreToLeaderboard(12L, \"board\")"] },
        { "ShowLeaderboard", ["ShowLeaderboard()", "IsLeaderboardSupported()"] },
        { "WriteText2Pasteboard", ["WritePasteboard(\"c\")"] },
        { "SaveAppIcon2Png", ["SaveAppIcon2Png(\"/i.png\")"] },
        { "CallAndroid", ["activity.JumpLeisureSubject()"] },
        { "InstallApk", ["InstallApk(\"/a.apk\")"] },
        { "Withdraw", ["Withdraw(20001, 300)"] },
        { "Notifications", [] },
    };

    [Theory]
    [MemberData(nameof(Wire))]
    public void Each_operation_makes_its_native_call(string operation, string[] calls)
    {
        switch (operation)
        {
            case "ShowAdDebugger": _app.ShowAdDebugger(); break;
            // Called with one argument, so the "Banner" in the expected call comes from the
            // default tag.
            case "ShowBanner": _app.ShowBanner(true); break;
            case "HideBanner": _app.HideBanner(); break;
            case "SetBannerVisible": _app.SetBannerVisible(false); break;
            case "IsInterstitialAdAvailable": _app.IsInterstitialAdAvailable(); break;
            case "IsIncentivizedAdAvailable": _app.IsIncentivizedAdAvailable(); break;
            case "IsNativeAdReady": _app.IsNativeAdReady(); break;
            case "ShowNativeAd": _app.ShowNativeAd(); break;
            case "HideNativeAd": _app.HideNativeAd(); break;
            case "SendEmail": _app.SendEmail("s", "r", "b"); break;
            case "SetKeyValue2NativeCode": _app.SetKeyValue2NativeCode("k", "v"); break;
            case "GetKeyValueFromNativeCode": _app.GetKeyValueFromNativeCode("k"); break;
            case "QuitApp": _app.QuitApp(); break;
            case "RateByUrl": _app.RateByUrl(); break;
            case "RateInGame": _app.RateInGame(); break;
            case "TapticLight": _app.TapticImpact(TapticImpactType.Light); break;
            case "TapticMedium": _app.TapticImpact(TapticImpactType.Medium); break;
            case "TapticHeavy": _app.TapticImpact(TapticImpactType.Heavy); break;
            // None is accepted but sends nothing, unlike the three strengths above.
            case "TapticNone": _app.TapticImpact(TapticImpactType.None); break;
            // The switch has to be turned off first; Heavy would otherwise send TapticImpactHeavy,
            // as in the case above.
            case "TapticOff": _app.IsTapticImpactOpened = false; _app.TapticImpact(TapticImpactType.Heavy); break;
            case "Share": _app.Share("t", "/p.png"); break;
            // Names and values are flattened into one string with #%# between all items, in
            // insertion order: a=1, b=x becomes a#%#1#%#b#%#x.
            case "AnalyticsMap": _app.AnalyticsCustom("e", new TrackParameters { { "a", 1 }, { "b", "x" } }); break;
            // An empty map is sent as an empty string, while the overload without parameters below
            // sends null.
            case "AnalyticsEmptyMap": _app.AnalyticsCustom("e", new TrackParameters()); break;
            case "AnalyticsPair": _app.AnalyticsCustom("e", "k", 2.5f); break;
            case "AnalyticsName": _app.AnalyticsCustom("e"); break;
            // The value is turned into text in .NET style, so false arrives as the string "False"
            // and not as a boolean.
            case "AnalyticsSingle": _app.AnalyticsCustomSingleParam("e", false); break;
            // Makes two calls: the plain event first, then the one with the token.
            case "AnalyticsToken": _app.AnalyticsCustomWithEventToken("e", "t"); break;
            case "appTag": _ = _app.appTag; break;
            case "udid": _ = _app.udid; break;
            case "deviceInfo": _ = _app.deviceInfo; break;
            case "debug": _ = _app.debug; break;
            case "leaderboardSupported": _ = _app.leaderboardSupported; break;
            // The score crosses the bridge as a long, which is why 12 is recorded as 12L.
            case "ReportScoreToLeaderboard": _app.ReportScoreToLeaderboard(12, "board"); break;
            // Expects the support query after the show call, in that order.
            case "ShowLeaderboard": _app.ShowLeaderboard(); break;
            case "WriteText2Pasteboard": _app.WriteText2Pasteboard("c"); break;
            case "SaveAppIcon2Png": _app.SaveAppIcon2Png("/i.png"); break;
            // The method name is passed through and called on the activity object, not on the
            // static bridge class.
            case "CallAndroid": _app.CallAndroid("JumpLeisureSubject"); break;
            case "InstallApk": _app.InstallApk("/a.apk"); break;
            // The enum member is sent as its number, 20001 for zhifubao, and the null callback is
            // accepted.
            case "Withdraw": _app.Withdraw(OrbApplication.WithdrawWay.zhifubao, 300, null); break;
            case "Notifications":
                // All three notification operations run in one case, as none of them may produce a
                // native call.
                _app.RegisterLocalNotification();
                _app.AddLocalNotification("x", 5);
                _app.ClearAllLocalNotifications();
                break;
        }

        // Compares the whole list, so an extra call fails as surely as a missing one.
        Assert.Equal(calls, _native.Calls);
        // This operation has no native call to show for itself, so its log line is checked
        // instead.
        if (operation == "RateInGame")
            Assert.Equal("未提供内评价", _test.Log.Entries[^1].Message);
    }

    [Fact]
    public void While_remote_ads_are_off_no_availability_is_asked_and_no_banner_is_sent()
    {
        // The native side would answer true to each query, so a false below can only come from the
        // remote switch.
        foreach (var method in new[] { "IsInterstitialAdAvailableForTag", "IsIncentivizedAdAvailableForTag", "IsNativeAdReady" })
            _native.Answers[method] = true;
        _app.CanAdsByRemote = false;

        Assert.False(_app.IsInterstitialAdAvailable());
        Assert.False(_app.IsInterstitialAdAvailableForTag("x"));
        Assert.False(_app.IsIncentivizedAdAvailable());
        Assert.False(_app.IsIncentivizedAdAvailableForTag("x"));
        Assert.False(_app.IsNativeAdReady());
        _app.ShowBanner(false, "b");
        _app.HideBanner();

        // Hiding still goes through while ads are off. The absence of any query shows that the
        // availability methods return before they reach the native side.
        Assert.Equal(["HideBanner()"], _native.Calls);
    }

    [Fact]
    public void The_channel_is_asked_once_and_read_ignoring_case()
    {
        // The mixed-case answer must match the lower-case enum member.
        _native.Answers["GetChannel"] = "Android_GooglePlay";

        Assert.Equal(OrbApplication.Channel.android_googleplay, _app.channel);
        Assert.Equal(OrbApplication.Channel.android_googleplay, _app.channel);
        // Two reads with one recorded call show that the first answer is kept.
        Assert.Equal(["GetChannel()"], _native.Calls);
    }

    [Fact]
    public void Native_messages_raise_their_events_and_set_the_reward_flag_and_the_volume()
    {
        // The handlers read the reward flag and the volume while they run, so the recorded text
        // shows that both were updated before the event was raised.
        var heard = new List<string>();
        _app.onLoginSucceed += m => heard.Add("login " + m);
        _app.onLoginFailed += m => heard.Add("login failed " + m);
        _app.onBannerWasShowed += () => heard.Add("banner shown");
        _app.onBannerWasClicked += () => heard.Add("banner clicked");
        _app.onDidShowAd += () => heard.Add($"shown, volume {Engine.Audio.AudioMixer.Of(_test.Host).MasterVolume}");
        _app.onDidCompleteAdRewards += () => heard.Add($"rewarded {_app.HasGettedADRewards}");
        _app.onDidCompleteAdRewardsFailed += () => heard.Add($"not rewarded {_app.HasGettedADRewards}");
        _app.onDidHideAd += () => heard.Add($"hidden, volume {Engine.Audio.AudioMixer.Of(_test.Host).MasterVolume}");
        _app.onADWasClicked += () => heard.Add("ad clicked");
        _app.onRequestAppTrackingTransparencyAuthorization += () => heard.Add("att");
        _app.onWithdrawSucceed += () => heard.Add("withdrawn");
        _app.onWithdrawFailed += m => heard.Add("withdraw failed " + m);

        // The order carries state: the show message mutes before the hide message restores the
        // volume, and the completed reward sets the flag that the failed one must clear again.
        foreach (var (message, argument) in new[]
        {
            ("callback_loginSucceed", "hi"), ("callback_loginFailed", "no"), ("callback_bannerWasShowed", ""),
            ("callback_bannerWasClicked", ""), ("callback_didShowAdWithTag", ""), ("callback_didCompleteAdWithTag", ""),
            ("callback_didFailToCompleteAdWithTag", ""), ("callback_didHideAdWithTag", ""), ("callback_didClickAdWithTag", ""),
            ("callback_request_att", ""), ("callback_withdrawSucceed", ""), ("callback_withdrawFailed", "limit"),
        })
        {
            _native.Send(message, argument);
        }

        Assert.Equal(
        [
            "login hi", "login failed no", "banner shown", "banner clicked", "shown, volume 0", "rewarded True",
            "not rewarded False", "hidden, volume 1", "ad clicked", "att", "withdrawn", "withdraw failed limit",
        ], heard);
        var navLines = _test.Log.Entries.Where(e => e.Message.StartsWith("NAV-", StringComparison.Ordinal)).ToList();
        // Twelve messages are sent but eleven are logged with the NAV- prefix; the tracking
        // request is the one without a line.
        Assert.Equal(11, navLines.Count);
        Assert.DoesNotContain(navLines, e => e.Message.Contains("att", StringComparison.Ordinal));
    }

    // Each row: the native messages and game-time steps after the show request; the answer and when it came.
    [Theory]
    [InlineData("complete hide", "true at step 2")]
    [InlineData("hide wait1 complete", "true at step 3")]
    [InlineData("hide wait1 wait1", "false at step 3")]
    [InlineData("fail hide", "false at step 2")]
    [InlineData("show complete hide", "true at step 3")]
    public void A_rewarded_video_is_answered_once_after_it_closed(string script, string expected)
    {
        var answers = new List<string>();
        var step = 0;
        // The lambda captures the variable and not its value, so it records the step at which the
        // answer really came.
        _app.ShowIncentivizedAd(ok => answers.Add($"{(ok ? "true" : "false")} at step {step}"));
        Assert.Equal(["ShowIncentivizedAdForTag(\"Incentivized\")"], _native.Calls);

        foreach (var action in script.Split(' '))
        {
            // Counted before the action runs, so the first action is step 1. In "complete hide"
            // the answer comes during the hide, at step 2.
            step++;
            switch (action)
            {
                case "show": _native.Send("callback_didShowAdWithTag"); break;
                case "complete": _native.Send("callback_didCompleteAdWithTag"); break;
                case "fail": _native.Send("callback_didFailToCompleteAdWithTag"); break;
                case "hide": _native.Send("callback_didHideAdWithTag"); break;
                case "wait1":
                    // Four quarter-second frames make one second. After a hide without a reward,
                    // the answer is still open after the first wait and turns false during the
                    // second, so a late completion at step 3 of "hide wait1 complete" still
                    // counts.
                    for (var i = 0; i < 4; i++)
                        _test.Step(0.25f);
                    break;
            }
        }

        // Five more seconds give a wrongly repeated answer time to appear. The step number no
        // longer changes, so a late first answer would carry the last step.
        for (var i = 0; i < 20; i++)
            _test.Step(0.25f);
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void A_second_rewarded_request_answers_the_first_false_at_once_and_only_the_second_waits()
    {
        var answers = new List<string>();
        _app.ShowIncentivizedAdForTag("first", ok => answers.Add("first " + ok));
        // The first video is closed without a reward and is now waiting for a late one, which is
        // the state the second request interrupts.
        _native.Send("callback_didHideAdWithTag");
        _test.Step(0.25f);

        _app.ShowIncentivizedAdForTag("second", ok => answers.Add("second " + ok));
        Assert.Equal(["first False"], answers);
        // Three seconds are longer than the wait for a late reward. If the first request's wait
        // were still running, it would answer the second one here, although that video has not
        // closed.
        for (var i = 0; i < 12; i++)
            _test.Step(0.25f);
        Assert.Equal(["first False"], answers);

        _native.Send("callback_didCompleteAdWithTag");
        // The reward is already in when the close arrives, so the answer comes at once without a
        // frame being stepped.
        _native.Send("callback_didHideAdWithTag");
        Assert.Equal(["first False", "second True"], answers);
    }

    [Fact]
    public void An_interstitial_answers_at_once_when_none_is_ready_and_after_its_close_otherwise()
    {
        var answers = new List<string>();
        // No answer is set for the availability query, so the recorder returns null, which counts
        // as not ready. The callback then runs immediately and no show call is made.
        _app.ShowInterstitialAd(() => answers.Add("not ready"));
        Assert.Equal(["not ready"], answers);

        _native.Answers["IsInterstitialAdAvailableForTag"] = true;
        _app.ShowInterstitialAdForTag("inter_ui", () => answers.Add("closed"));
        Assert.Equal(["IsInterstitialAdAvailableForTag(\"Interstitial\")", "IsInterstitialAdAvailableForTag(\"inter_ui\")", "ShowInterstitialAdForTag(\"inter_ui\")"], _native.Calls);
        // Still one answer: with an ad ready, the callback is held until the close message.
        Assert.Single(answers);
        _native.Send("callback_didHideAdWithTag");
        // The repeated close must find no callback left to run.
        _native.Send("callback_didHideAdWithTag");

        Assert.Equal(["not ready", "closed"], answers);
    }

    [Fact]
    public void Login_sends_the_native_login_then_sets_up_the_promotion_client()
    {
        // Set before Login, because the promotion client takes its device information from the
        // native side during the login.
        _native.Answers["GetDeviceInformation"] = """{"model":"x"}""";

        _app.Login();

        Assert.Equal("Login()", _native.Calls[0]);
        Assert.Contains("GetDeviceInformation()", _native.Calls);
        var promotion = _app.GameObject.GetComponent<MoreGameManager>()!;
        Assert.True(promotion.IsSetUp);
        Assert.Equal("""{"model":"x"}""", promotion.deviceInfo);
        // Leaves only the calls made by the three promotion callbacks that follow.
        _native.Calls.Clear();
        // The banner goes the opposite way to full screen: true hides it and false shows it again.
        promotion.onFullScreen!(true);
        promotion.onFullScreen!(false);
        promotion.onInstallApk!("/p.apk");
        Assert.Equal(["SetBannerVisible(false)", "SetBannerVisible(true)", "InstallApk(\"/p.apk\")"], _native.Calls);
    }

    [Theory]
    [InlineData("callback_loginSucceed", "welcome", "True welcome")]
    [InlineData("callback_loginFailed", "no network", "False no network")]
    public void A_login_with_an_answer_hears_its_outcome_message_once(string message, string argument, string expected)
    {
        var answers = new List<string>();
        _app.Login((ok, text) => answers.Add($"{ok} {text}"));
        Assert.Equal("Login()", _native.Calls[0]);

        _native.Send(message, argument);
        // The second message checks that the callback is dropped after its first use; the answer
        // list would otherwise hold two entries.
        _native.Send(message, argument);

        Assert.Equal([expected], answers);
    }

    [Theory]
    [InlineData("callback_withdrawSucceed", "", "True succeed")]
    [InlineData("callback_withdrawFailed", "no money", "False no money")]
    public void A_withdrawal_is_answered_by_its_outcome_message(string message, string argument, string expected)
    {
        var answers = new List<string>();
        // The success message brings an empty text, yet the callback hears "succeed"; a failure
        // passes on the native text unchanged.
        _app.Withdraw(OrbApplication.WithdrawWay.weixin, 1, (ok, text) => answers.Add($"{ok} {text}"));

        _native.Send(message, argument);
        // Sent again to show that one withdrawal gets one answer.
        _native.Send(message, argument);

        Assert.Equal([expected], answers);
    }
}
