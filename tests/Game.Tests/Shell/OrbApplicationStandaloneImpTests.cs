/*
 * Calls the desktop version of the app facade through a ShellFixture, which supplies the running
 * app, its log, its host and a data folder. Most tests make one call on shell.App and read the
 * effect back from the log, the static Archive store, the host window or the disk. Archive is used
 * only while a fixture is alive, so the fixture is built before the first Archive call. Effects
 * that wait for the end of a frame need a Step before they can be checked.
 */
using Engine.Graphics;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class OrbApplicationStandaloneImpTests
{
    /// <summary>
    /// The first string picks the case in the switch of the test below and the second is the exact
    /// log text, so it has to match the arguments written in that case. SetBannerVisible, for
    /// example, is called with false there and .NET formats that as "False" here. A name without a
    /// case would call nothing and compare against whatever was logged last.
    /// </summary>
    public static TheoryData<string, string> LoggedOperations => new()
    {
        { "ManuallyInitializeAds", "手动初始化广告: ORB_UPLTV_ADS" },
        { "ShowAdDebugger", "显示广告调试框!" },
        { "ShowBanner", "ShowBanner" },
        { "HideBanner", "HideBanner" },
        { "SetBannerVisible", "SetBannerVisible =>False" },
        { "ShowInterstitialAd", "ShowInterstitialAd" },
        { "ShowInterstitialAdForTag", "ShowInterstitialAd:inter_ui" },
        { "ShowIncentivizedAd", "ShowIncentivizedAd" },
        { "RateByUrl", "RateByUrl" },
        { "RateInGame", "RateInGame" },
        { "TapticImpact", "TapticImpact => Heavy" },
        { "Share", "look -  /tmp/a.png" },
        { "SendEmail", "SendEmail: subject:Hi  recipients:a@b emailBody:text" },
        { "SetKeyValue2NativeCode", "向原生代码写入 Key:k Value:v" },
        { "WriteText2Pasteboard", "WriteText2Pasteboard =>text:copied" },
        { "CallAndroid", "CallAndroid only works on Android !" },
        { "InstallApk", "InstallApk only works on Android !" },
    };

    [Theory]
    [MemberData(nameof(LoggedOperations))]
    public void Each_operation_logs_what_the_native_layer_would_have_been_asked(string operation, string logged)
    {
        using var shell = new ShellFixture();
        var app = shell.App;
        app.RecordAds = false;
        // Typed as object because the two interstitial callbacks add a string and the incentivized
        // one adds its bool result.
        var answers = new List<object>();
        switch (operation)
        {
            case "ManuallyInitializeAds": app.ManuallyInitializeAds(OrbApplication.AdsType.ORB_UPLTV_ADS); break;
            case "ShowAdDebugger": app.ShowAdDebugger(); break;
            case "ShowBanner": app.ShowBanner(false); break;
            case "HideBanner": app.HideBanner(); break;
            case "SetBannerVisible": app.SetBannerVisible(false); break;
            case "ShowInterstitialAd": app.ShowInterstitialAd(() => answers.Add("closed")); break;
            case "ShowInterstitialAdForTag": app.ShowInterstitialAdForTag("inter_ui", () => answers.Add("closed")); break;
            case "ShowIncentivizedAd": app.ShowIncentivizedAd(ok => answers.Add(ok)); break;
            case "RateByUrl": app.RateByUrl(); break;
            case "RateInGame": app.RateInGame(); break;
            // The haptics switch is turned off first, yet the row still expects the log line: the
            // request is logged whatever the switch says.
            case "TapticImpact": app.IsTapticImpactOpened = false; app.TapticImpact(TapticImpactType.Heavy); break;
            case "Share": app.Share("look", "/tmp/a.png"); break;
            case "SendEmail": app.SendEmail("Hi", "a@b", "text"); break;
            case "SetKeyValue2NativeCode": app.SetKeyValue2NativeCode("k", "v"); break;
            case "WriteText2Pasteboard": app.WriteText2Pasteboard("copied"); break;
            case "CallAndroid": app.CallAndroid("JumpLeisureSubject"); break;
            case "InstallApk": app.InstallApk("/tmp/x.apk"); break;
        }

        // Only the last entry is compared, so an operation that logs anything after its own
        // message fails here.
        Assert.Equal(logged, shell.Test.Log.Entries[^1].Message);
        // The prefix "ShowIn" matches the two interstitial operations and the incentivized one,
        // but not ShowAdDebugger or ShowBanner. No frame is stepped before this check, so the
        // callback has to run exactly once during the call itself.
        if (operation.StartsWith("ShowIn", StringComparison.Ordinal))
            Assert.Single(answers);
        if (operation == "ShowIncentivizedAd")
            Assert.Equal(true, answers[0]);
    }

    [Fact]
    public void Plain_answers_of_the_desktop()
    {
        using var shell = new ShellFixture();
        var app = shell.App;

        Assert.True(app.IsBannerVisible());
        Assert.Equal(100, app.GetBannerHeight());
        Assert.False(app.CanRateInGame());
        Assert.Equal("{}", app.deviceInfo);
        Assert.False(app.debug);
        Assert.Null(app.appIcon);
        Assert.Equal(OrbApplication.ObjectName, app.GameObject.Name);
        // A key that was never written answers null, not an empty string; the second of two writes
        // then replaces the first.
        Assert.Null(app.GetKeyValueFromNativeCode("k"));
        app.SetKeyValue2NativeCode("k", "one");
        app.SetKeyValue2NativeCode("k", "two");
        Assert.Equal("two", app.GetKeyValueFromNativeCode("k"));
        app.WriteText2Pasteboard("on the clipboard");
        Assert.Equal("on the clipboard", shell.Host.Backend.Window.ClipboardText);
        // Starts as null so that a callback that never runs is caught too: Assert.False fails on
        // null as well as on true.
        bool? withdrawn = null;
        app.Withdraw(OrbApplication.WithdrawWay.weixin, 5, (ok, _) => withdrawn = ok);
        Assert.False(withdrawn);
        var login = "";
        // Both arguments go into one string, so the flag and the message are checked together;
        // true is formatted as "True".
        app.Login((ok, message) => login = $"{ok} {message}");
        Assert.Equal("True test=> login succeed!", login);
    }

    [Theory]
    [InlineData(null, OrbApplication.Channel.ios_appstore, false)]
    [InlineData("android_huawei", OrbApplication.Channel.android_huawei, false)]
    [InlineData("Android_Huawei", OrbApplication.Channel.ios_appstore, true)]
    [InlineData("9", OrbApplication.Channel.ios_appstore, true)]
    [InlineData("nonsense", OrbApplication.Channel.ios_appstore, true)]
    public void The_channel_is_read_from_the_store_and_an_unknown_name_falls_back_with_one_warning(string? stored, OrbApplication.Channel expected, bool warns)
    {
        using var shell = new ShellFixture();
        // Null stands for a key that is not stored at all, which gives ios_appstore without a
        // warning. Stored names must match an enum member exactly, case included. "9" must be
        // refused as well, although Enum.TryParse by itself accepts numeric text.
        if (stored is not null)
            Archive.SetString(OrbApplicationStandaloneImp.ChannelKey, stored);

        Assert.Equal(expected, shell.App.channel);
        // The second read must give the same answer without logging again; the count below expects
        // one warning for two reads.
        Assert.Equal(expected, shell.App.channel);
        Assert.Equal(warns ? 1 : 0, shell.Test.Warnings.Count(w => w.Message.Contains("is not a channel name", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_app_tag_comes_from_the_store_and_the_device_id_is_made_once_and_kept()
    {
        using var shell = new ShellFixture();
        // The tag is read from the store at each access: the same app answers "" here and the new
        // value right after it is written.
        Assert.Equal("", shell.App.appTag);
        Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, "cn_taptap");
        Assert.Equal("cn_taptap", shell.App.appTag);

        // The first read makes the id and stores it under UdidKey. Later reads must return that
        // same value, and it must not appear in any log entry.
        var udid = shell.App.udid;
        Assert.True(Guid.TryParse(udid, out _));
        Assert.Equal(udid, shell.App.udid);
        Assert.Equal(udid, Archive.GetString(OrbApplicationStandaloneImp.UdidKey));
        Assert.DoesNotContain(shell.Test.Log.Entries, e => e.Message.Contains(udid, StringComparison.Ordinal));
    }

    [Fact]
    public void The_haptics_switch_is_saved_at_once_and_read_at_the_next_start()
    {
        // The test makes its own folder because the data has to outlive the first fixture and be
        // opened again by the second.
        var folder = Directory.CreateTempSubdirectory("haptics-").FullName;
        try
        {
            // The block disposes the first fixture before the second one opens the same folder.
            using (var first = new ShellFixture(dataFolder: folder))
            {
                Assert.True(first.App.IsTapticImpactOpened);
                first.App.IsTapticImpactOpened = false;
            }

            // This declaration is scoped to the try block, so the fixture is disposed before the
            // finally clause deletes the folder under it.
            using var second = new ShellFixture(dataFolder: folder);
            Assert.False(second.App.IsTapticImpactOpened);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Coin_flips_repeat_with_the_seed()
    {
        // Each call builds a new fixture and draws 40 answers, so two equal lists mean that the
        // random source starts from the same seed in each fixture.
        static List<bool> Flips()
        {
            using var shell = new ShellFixture();
            return [.. Enumerable.Range(0, 40).Select(_ => shell.App.IsNativeAdReady())];
        }

        var first = Flips();
        Assert.Equal(first, Flips());
        // A constant answer would repeat just as well, so both values have to turn up among the
        // 40.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void QuitApp_saves_and_closes_the_window_at_the_end_of_the_frame()
    {
        using var shell = new ShellFixture();
        Archive.SetInt("pending", 7);

        shell.App.QuitApp();
        // QuitApp only asks for the quit; the host reports it once the frame has been stepped.
        Assert.False(shell.Host.HasQuit);
        shell.Test.Step();

        Assert.True(shell.Host.HasQuit);
        Assert.Equal("QuitApp", shell.Test.Log.Entries.First(e => e.Message.StartsWith("Quit", StringComparison.Ordinal)).Message);
        // A second store is opened on the same database while the fixture is still alive. Reading
        // 7 from it proves that the value reached the disk, which a read through Archive could not
        // show.
        using var reopened = Engine.Storage.KeyValueStore.Open(Path.Combine(shell.Test.DataFolder, "prefs.db"), shell.Host.Log, shell.Host.Time.Wall);
        Assert.Equal(7, reopened.GetInt("pending"));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..")]
    [InlineData("Sub/file.txt")]
    [InlineData("Sub\\file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Text_file_names_that_would_leave_the_data_folder_are_refused(string name)
    {
        // A refused name neither throws nor touches a file: the write is dropped and the read
        // answers null. The backslash row is refused too, although Unix file systems allow that
        // character in a name.
        using var shell = new ShellFixture();

        shell.App.WriteAllText(name, "x");

        Assert.Null(shell.App.ReadAllText(name));
        // One warning comes from the write and one from the read.
        Assert.Equal(2, shell.Test.Warnings.Count(w => w.Message.Contains("is not a plain file name", StringComparison.Ordinal)));
        // The parent of the data folder is where "../escape.txt" would have landed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(shell.Test.DataFolder)!, "escape.txt")));
    }

    [Fact]
    public void Text_files_and_the_share_picture_go_to_the_data_folder()
    {
        using var shell = new ShellFixture();
        // A missing file answers null instead of throwing. The accented letter in the next write
        // shows that non-ASCII text survives the round trip.
        Assert.Null(shell.App.ReadAllText("notes.txt"));
        shell.App.WriteAllText("notes.txt", "héllo");
        Assert.Equal("héllo", shell.App.ReadAllText("notes.txt"));

        // The texture overload first writes the picture to ShareImageFile in the data folder, then
        // logs the caption and that path in the same form as the Share row above.
        shell.App.Share("caption", new Texture(4, 3));

        var path = Path.Combine(shell.Test.DataFolder, OrbApplication.ShareImageFile);
        Assert.True(File.Exists(path));
        Assert.Equal("caption -  " + path, shell.Test.Log.Entries[^1].Message);
    }

    [Fact]
    public void Analytics_go_to_the_debug_log_with_their_parameters_in_order()
    {
        using var shell = new ShellFixture();

        // The keys are deliberately not in alphabetical order: the log must keep the order in
        // which they were added. A null value prints as nothing after "none=", and an event
        // without parameters gets no colon.
        shell.App.AnalyticsCustom("gt_test", new TrackParameters { { "b", 2 }, { "a", "x" }, { "f", 0.5f }, { "ok", true }, { "none", null } });
        shell.App.AnalyticsCustom("gt_plain");

        // Filtering on the Debug level also proves the level of the two messages, which must be
        // the last two logged there.
        var debug = shell.Test.Log.AtLevel(Engine.Diagnostics.LogLevel.Debug).Select(e => e.Message).ToList();
        Assert.Equal("Analytics gt_test: b=2, a=x, f=0.5, ok=True, none=", debug[^2]);
        Assert.Equal("Analytics gt_plain", debug[^1]);
    }
}
