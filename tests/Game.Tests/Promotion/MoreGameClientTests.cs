using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Promotion;
using PromoServer;

namespace Game.Tests.Promotion;

public sealed class MoreGameClientTests : IDisposable
{
    /// <summary>
    /// Fixtures in the order they were made; Run adds them and Dispose walks them backwards.
    /// </summary>
    private readonly List<PromotionFixture> _runs = [];

    public void Dispose()
    {
        // A later run may borrow the first run's server and data folder, and the fixture that
        // created the server also disposes it, so the newest goes first. The static call is needed
        // because List has its own Reverse, which reorders in place and returns nothing to loop
        // over.
        foreach (var run in Enumerable.Reverse(_runs))
            run.Dispose();
    }

    /// <summary>
    /// With no server given, the fixture creates and owns one that starts without sites. A borrowed
    /// server keeps its sites and request history, and it needs the key it was built with, so pass
    /// the earlier run's ApiKey along with it.
    /// </summary>
    private PromotionFixture Run(StandInPromotionServer? server = null, string? dataFolder = null, string? apiKey = null)
    {
        var run = new PromotionFixture(server, dataFolder, apiKey);
        _runs.Add(run);
        return run;
    }

    /// <summary>
    /// Three dollar signs make triple braces the placeholders, so the JSON's own braces stay
    /// literal. The images argument is the text of a JSON array, and extra goes in right after it
    /// inside "material", so it must start with a comma. With the default empty array a campaign
    /// has no files to wait for.
    /// </summary>
    private static JsonObject Campaign(string format, string target = "Url", string images = "[]", string extra = "") =>
        JsonNode.Parse($$$"""
            {"siteId":1,"adFormat":"{{{format}}}","targetType":"{{{target}}}","url":"https://example.org/x","appId":"org.example.app",
             "material":{"adId":2,"title":"T","description":"D","images":{{{images}}}{{{extra}}}}}
            """)!.AsObject();

    [Fact]
    public void A_ready_campaign_is_buffered_leaves_the_buffer_when_shown_and_is_asked_for_again_after_its_view_closes()
    {
        var first = Run();
        first.Server.SetSite("splash", Campaign("Splash"));
        first.Setup();
        first.Until(() => first.Manager.IsSplashReady(), "the splash is ready");
        // The buffer is one JSON object keyed by site name, so a single ready campaign leaves the
        // single key "splash".
        Assert.Equal(["splash"], JsonNode.Parse(Archive.GetString(MoreGameManager.mBufferStoreKey, ""))!.AsObject().Select(m => m.Key));

        // The next run has the campaign from the buffer before any reply.
        var second = Run(first.Server, first.Test.DataFolder, first.ApiKey);
        // The launch of this run gets no answer, so readiness right after Setup, with no frame
        // stepped, can come from the stored buffer alone.
        second.Server.Fail(MoreGameApi.appLaunch, ServerFault.Hang);
        second.Setup();
        Assert.True(second.Manager.IsSplashReady());
        // The server is shared, so the first run's own request for the splash is in this list too.
        // Skip(1) allows for that one and fails on a second: a buffered campaign must not be asked
        // for again while it is still unused.
        Assert.Empty(second.RequestsTo(MoreGameApi.adList).Where(r => r.Body.Contains("splash")).Skip(1));

        second.Manager.ShowSplash(null);
        Assert.Equal(MoreGameState.Displaying, second.Group("splash").state);
        Assert.Equal("", Archive.GetString(MoreGameManager.mBufferStoreKey, "x"));
        // Counted before the close, so the wait below needs a request that the close itself
        // brought about.
        var asked = second.RequestsTo(MoreGameApi.adList).Count;

        MoreGameViewSplash.active!.Close();
        second.Until(() => second.RequestsTo(MoreGameApi.adList).Count > asked, "the site is asked again");
        // The new reply may or may not have landed by this frame, so the check is just that the
        // group has left Displaying.
        Assert.NotEqual(MoreGameState.Displaying, second.Group("splash").state);
    }

    [Fact]
    public void A_buffer_that_no_longer_reads_is_dropped_with_a_warning()
    {
        var run = Run();
        // Written between making the fixture and Setup, because Setup is what reads the buffer.
        Archive.SetString(MoreGameManager.mBufferStoreKey, "{not json");
        run.Setup();
        Assert.Contains(run.Test.Warnings, w => w.Message.Contains("buffer", StringComparison.Ordinal));
        Assert.Empty(run.Manager.mAdGroups);
    }

    [Fact]
    public void Files_are_fetched_one_by_one_video_images_ending_background_then_icon()
    {
        var run = Run();
        // The images reuse a real picture because a file that does not decode is dropped. Three
        // arbitrary bytes are enough for the video: the campaign becomes ready with them.
        foreach (var name in new[] { "v.mp4", "a.png", "b.png", "e.png", "i.png" })
            run.Server.SetFile(name, name == "v.mp4" ? [1, 2, 3] : CampaignFolder.Load(CampaignFolder.DefaultPath).Files["garden_icon.png"]);
        // Names in the urls and hashes differ on purpose: the request uses the url, while the
        // cached copy is named after the hash.
        run.Server.SetSite("video", Campaign("RewardVideo", images: """[{"url":"{server}files/a.png","hash":"a"},{"url":"{server}files/b.png","hash":"b"}]""",
            extra: ""","videoHash":"v","videoUrl":"{server}files/v.mp4","ending":{"background":{"url":"{server}files/e.png","hash":"e"}},"icon":{"url":"{server}files/i.png","hash":"i"}"""));
        run.Setup();

        run.Until(() => run.Manager.IsRewardVideoReady(), "the video campaign is ready");

        // API calls are POSTs, so filtering on GET leaves the downloads. The list comparison is
        // ordered and also fails on a file fetched twice.
        Assert.Equal(["/files/v.mp4", "/files/a.png", "/files/b.png", "/files/e.png", "/files/i.png"], run.Server.Requests.Where(r => r.Method == "GET").Select(r => r.Path));
        // File urls come from campaign data, so the downloads must not carry the API key that the
        // API calls send.
        Assert.All(run.Server.Requests.Where(r => r.Method == "GET"), r => Assert.Null(r.Header("apiKey")));
    }

    [Fact]
    public void A_cut_off_or_undecodable_file_is_not_kept_and_is_fetched_again()
    {
        var run = Run();
        run.Server.SetFile("bad.png", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        run.Server.SetSite("card", Campaign("Native", images: """[{"url":"{server}files/bakery_card.png","hash":"card"},{"url":"{server}files/bad.png","hash":"bad"}]"""));
        // One cut-off: the first request for the card breaks and the second gets the whole file.
        run.Server.Fail("/files/bakery_card.png", ServerFault.CutOff, times: 1);
        run.Setup();

        var cache = run.Manager.moreGamePath;

        // A kept file would count as cached and never be asked again; the second copy lands and is dropped in turn.
        run.Until(() => run.Server.Requests.Count(r => r.Path == "/files/bad.png") >= 2 && !File.Exists(Path.Combine(cache, "bad.png")),
            "the undecodable file is asked again and dropped again", maxFrames: 400, seconds: 0.1f);

        // One broken and one whole copy make two. Although bad.png keeps the campaign retrying,
        // the kept card.png is not requested a third time.
        Assert.Equal(2, run.Server.Requests.Count(r => r.Path == "/files/bakery_card.png"));
        Assert.True(File.Exists(Path.Combine(cache, "card.png")));
        // A single file that cannot be used holds back the whole campaign, even with the other one
        // cached.
        Assert.False(run.Manager.IsNativeReady());
    }

    [Fact]
    public void A_campaign_whose_files_are_cached_is_ready_inside_its_reply_without_a_download()
    {
        var run = Run();
        Directory.CreateDirectory(run.Manager.moreGamePath);
        // The cache looks files up by hash, so "card.png" satisfies the image whose url ends in
        // other.png. It has to be in place before the reply arrives.
        File.WriteAllBytes(Path.Combine(run.Manager.moreGamePath, "card.png"), CampaignFolder.Load(CampaignFolder.DefaultPath).Files["garden_icon.png"]);
        run.Server.SetSite("card", Campaign("Native", images: """[{"url":"{server}files/other.png","hash":"card"}]"""));
        run.Setup();

        run.Until(() => run.Manager.IsNativeReady(), "the card is ready");

        Assert.DoesNotContain(run.Server.Requests, r => r.Method == "GET");
    }

    [Fact]
    public void The_first_ready_group_of_a_format_is_shown_and_a_second_card_is_refused_with_its_node_hidden()
    {
        var run = Run();
        run.Server.SetSite("b", Campaign("Native"));
        run.Server.SetSite("a", Campaign("Native"));
        // The launch order is deliberately not alphabetical, so getting "b" below shows that the
        // order of the launch reply decides.
        run.Server.LaunchSites = ["b", "a"];
        run.Setup();
        run.Until(() => run.Manager.IsNativeReady("a") && run.Manager.IsNativeReady("b"), "both cards are ready");
        var first = new GameObject(run.Test.Host, "MoreGameHome");
        var second = new GameObject(run.Test.Host, "Other");

        var card = run.Manager.ShowNativeInNode(first);
        // Site "a" is still ready at this point, so the refusal comes from the card already on
        // display and not from a lack of campaigns.
        var refused = run.Manager.ShowNativeInNode(second);

        Assert.Same(run.Group("b"), card!.moreGameGroup);
        Assert.Null(refused);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.False(run.Manager.IsNativeReady("b"));
        Assert.True(run.Manager.IsNativeReady());
    }

    /// <summary>
    /// An empty string means the argument is left out, so the first three rows reach three
    /// different overloads. The last row names a template that does not exist.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("b", "")]
    [InlineData("", "UI/Prefabs/MoreGameNativeTemplate")]
    [InlineData("a", "UI/Prefabs/NoSuchCard")]
    public void A_native_card_made_from_its_template_under_a_parent_shows_the_site_asked_for(string site, string templatePath)
    {
        var run = Run();
        run.Server.SetSite("a", Campaign("Native"));
        run.Server.SetSite("b", Campaign("Native"));
        run.Server.LaunchSites = ["a", "b"];
        run.Setup();
        run.Until(() => run.Manager.IsNativeReady("a") && run.Manager.IsNativeReady("b"), "both cards are ready");
        var canvas = new GameObject(run.Test.Host, "Parent");
        // The tap at the end goes through the pointer, which needs a canvas and a raycaster above
        // the card to hit it.
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var parent = canvas.Transform;

        // Arms are tried from the top, so the second one sees just the rows with a site and no
        // template path.
        var card = (site, templatePath) switch
        {
            ("", "") => run.Manager.ShowNative(parent),
            (_, "") => run.Manager.ShowNativeWithSite(site, parent),
            ("", _) => run.Manager.ShowNative(parent, templatePath),
            _ => run.Manager.ShowNativeWithSite(site, parent, templatePath),
        };

        if (templatePath.Contains("NoSuch", StringComparison.Ordinal))
        {
            Assert.Null(card);
            Assert.Equal(0, parent.GameObject.ChildCount);
            // A template that fails to load must not use up the campaign: the group stays ready
            // and the parent gains no child.
            Assert.True(run.Manager.IsNativeReady("a"));
            Assert.Contains(run.Test.Warnings, w => w.Message.Contains("NoSuchCard", StringComparison.Ordinal));
            return;
        }

        Assert.Same(run.Group(site.Length > 0 ? site : "a"), card!.moreGameGroup);
        Assert.Same(parent, card.Transform.Parent);
        Assert.NotNull(OrbUtils.FindObjectByNameInAllChildren(card.GameObject, MoreGameView.VideoPlayerName));
        // The other site is still ready, yet a second card is refused while one is displayed, and
        // no half-made child is left behind.
        Assert.Null(run.Manager.ShowNative(parent));
        Assert.Equal(1, parent.GameObject.ChildCount);
        run.Test.Pointer.Tap(card.GameObject);
        run.Test.Step();
        run.Until(() => run.RequestsTo(MoreGameApi.click).Count == 1, "the click report");
    }

    [Fact]
    public void Nothing_ready_answers_the_callers_at_once()
    {
        var run = Run();
        run.Setup();
        var answers = new List<string>();

        run.Manager.ShowSplash(() => answers.Add("splash"));
        run.Manager.ShowSplash(null);
        run.Manager.ShowRewardVideo(r => answers.Add("video " + r));
        run.Manager.ShowInterstitial(() => answers.Add("interstitial"));

        // No frame runs between the calls and this check, so the answers must come synchronously.
        // The splash shown with a null callback adds nothing and must not throw.
        Assert.Equal(["splash", "video False", "interstitial"], answers);
        Assert.Null(MoreGameViewSplash.active);
    }

    [Fact]
    public void Full_screen_views_mute_the_game_and_the_last_to_close_restores_the_volume_it_had()
    {
        var run = Run();
        run.Server.SetSite("splash", Campaign("Splash"));
        run.Server.SetSite("card", Campaign("Native"));
        run.Setup();
        run.Until(() => run.Manager.IsSplashReady() && run.Manager.IsNativeReady(), "both are ready");
        var mixer = AudioMixer.Of(run.Test.Host);
        // An unusual level, so restoring the earlier volume can be told apart from resetting it to
        // full.
        mixer.MasterVolume = 0.4f;

        run.Manager.ShowNativeInNode(new GameObject(run.Test.Host, "MoreGameHome"));
        Assert.Equal(0.4f, mixer.MasterVolume);
        Assert.Empty(run.FullScreen);

        run.Manager.ShowSplash(null);
        // Reports a second full-screen display by hand, without building another view. The mute
        // then has two holders: the report below releases one and the volume stays 0, and closing
        // the real splash releases the last and brings back 0.4.
        run.Manager.OnTrackDisplay(run.Group("splash"));
        Assert.Equal(0f, mixer.MasterVolume);
        run.Manager.OnTrackClosed(run.Group("splash"));
        Assert.Equal(0f, mixer.MasterVolume);
        MoreGameViewSplash.active!.Close();

        Assert.Equal(0.4f, mixer.MasterVolume);
        // The full-screen callback fires for each display and close, not just when the mute starts
        // and ends.
        Assert.Equal([true, true, false, false], run.FullScreen);
    }

    [Theory]
    [InlineData("Url", "https://example.org/x", "opened https://example.org/x")]
    [InlineData("Url", "javascript:alert(1)", "nothing")]
    [InlineData("Url", "file:///etc/passwd", "nothing")]
    [InlineData("App_Store_App", "", "store org.example.app")]
    [InlineData("Downloadable_App", "https://example.org/app.apk", "nothing")]
    public void A_click_opens_only_a_safe_target_and_is_always_reported(string target, string url, string expected)
    {
        var run = Run();
        var record = Campaign("Native", target);
        // Campaign writes a fixed url, so the row's own is put over it before the server gets the
        // record.
        record["url"] = url;
        run.Server.SetSite("card", record);
        run.Setup();
        run.Until(() => run.Manager.IsNativeReady(), "the card is ready");
        var card = run.Manager.ShowNativeInNode(new GameObject(run.Test.Host, "MoreGameHome"))!;

        card.Present();
        // Waiting for the report first proves that a refused target is still reported, and gives
        // an opening time to show up.
        run.Until(() => run.RequestsTo(MoreGameApi.click).Count == 1, "the click report");

        // The three outcome lists are joined so that an action of the wrong kind, or an extra one,
        // fails the row as well.
        var happened = run.Opened.Select(u => "opened " + u).Concat(run.StorePages.Select(a => "store " + a)).Concat(run.Installed.Select(p => "installed " + p)).ToList();
        Assert.Equal(expected == "nothing" ? [] : [expected], happened);
    }

    [Fact]
    public void Without_a_server_setting_nothing_is_sent_and_that_is_said_once()
    {
        var run = Run();
        // The fixture's constructor sets the override, so it is cleared here, before Setup reads
        // the settings.
        MoreGameSettings.sOverride = null;
        run.Setup();
        run.Setup();
        // Ten seconds of game time, well past the first retry delay of 2 seconds, so a request
        // that was merely postponed would show.
        run.Test.Step(10);

        Assert.True(run.Manager.IsSetUp);
        Assert.Empty(run.Server.Requests);
        Assert.Single(run.Test.Log.Entries, e => e.Message.Contains("cross-promotion is off", StringComparison.Ordinal));
    }
}
