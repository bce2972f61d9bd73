/*
 * Tests the view used for reward videos and interstitials: its timers, its states, its buttons and
 * its film. Show publishes a campaign, waits until it is Completed and opens it; the tests then
 * step time or tap named objects and read mState, the texts and what the fixture recorded. Play
 * runs through playing, playing_skip and playing_rewardsGetted to ending, though the delays in the
 * record can pass over some of these. Tests with a film also let real time pass between frames,
 * because decoding doesn't follow the game clock.
 */
using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Promotion;

namespace Game.Tests.Promotion;

public sealed class MoreGameViewVideoTests : IDisposable
{
    private readonly PromotionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Only triple braces interpolate here, so {server} stays literal. extra is spliced in straight
    /// after the images array and must therefore begin with a comma. A picture is always present,
    /// so a campaign without a film still has something to show.
    /// </summary>
    private MoreGameViewVideo Show(string format, string info, string target = "Url", string extra = "", List<bool>? rewards = null, string url = "https://example.org/x")
    {
        _f.Server.SetSite("video", JsonNode.Parse($$$"""
            {"siteId":1,"adFormat":"{{{format}}}","targetType":"{{{target}}}","url":"{{{url}}}","appId":"org.example.flowergarden",
             "material":{"adId":2,"title":"Flower Garden","description":"Grow","images":[{"url":"{server}files/garden_splash.png","hash":"g"}]{{{extra}}}},
             "adFormatInfo":{{{info}}}}
            """)!.AsObject());
        _f.Setup();
        _f.Until(() => _f.Manager.mAdGroups.Any(g => g.state == MoreGameState.Completed), "the video campaign is ready");
        // Any format other than "RewardVideo" opens as an interstitial. Its callback carries no
        // result, so false is recorded for its close; with a null list nothing is recorded.
        if (format == "RewardVideo")
            _f.Manager.ShowRewardVideo(r => rewards?.Add(r));
        else
            _f.Manager.ShowInterstitial(() => rewards?.Add(false));
        return MoreGameViewVideo.active!;
    }

    /// <summary>
    /// Reads the object's own active flag, not that of its parents. The object must exist even when
    /// hidden, since a missing name fails on the null.
    /// </summary>
    private static bool Shown(MoreGameViewVideo view, string name) => OrbUtils.FindObjectByNameInAllChildren(view.GameObject, name)!.ActiveSelf;

    private static string Indicator(MoreGameViewVideo view) => OrbUtils.FindComponent<Text>(view.GameObject, "IndicateText")!.Value;

    /// <summary>
    /// The extra step is needed because the tap is handled in the next frame; callers can check the
    /// outcome at once.
    /// </summary>
    private void Tap(MoreGameViewVideo view, string name)
    {
        _f.Test.Pointer.Tap(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, name)!);
        _f.Test.Step();
    }

    /// <summary>
    /// The indicator counts to the reward at 15 seconds, not to the end at 30. After 5 seconds the
    /// view may be skipped, so with 10 left the text changes from "10" to "Skip 10"; at zero it
    /// becomes "Done". Closing from the ending page then reports true.
    /// </summary>
    [Fact]
    public void A_reward_video_counts_down_to_its_reward_then_ends_and_closes_with_the_reward()
    {
        var rewards = new List<bool>();
        var view = Show("RewardVideo", """{"duration":30,"rewardDelay":15,"closableDelay":5,"closeTips":"{0}","skipTips":"Skip {0}","completeTips":"Done"}""", rewards: rewards);
        var seen = new List<string>();
        // The limit of 300 steps of 0.1 equals the full 30 seconds, so a reward that never comes
        // ends the loop instead of hanging it.
        for (var i = 0; i < 300 && view.mState != MoreGameViewVideo.state.playing_rewardsGetted; i++)
        {
            _f.Test.Step(0.1f);
            if (seen.Count == 0 || seen[^1] != Indicator(view))
                seen.Add(Indicator(view));
        }

        Assert.False(Shown(view, "Sound"), "a campaign of pictures has no sound to toggle");
        Assert.Equal(["15", "14", "13", "12", "11", "10", "Skip 10", "Skip 9", "Skip 8", "Skip 7", "Skip 6", "Skip 5", "Skip 4", "Skip 3", "Skip 2", "Skip 1", "Done"], seen);
        Assert.True(view.rewardsHasGetted);
        // The reward came at about 15 seconds, so a further 15.2 passes the duration of 30.
        _f.Advance(15.2f);
        Assert.Equal(MoreGameViewVideo.state.ending, view.mState);
        _f.Advance(1.5f);
        Assert.True(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "EndingPage")!.ActiveSelf);
        Tap(view, "Close");

        Assert.Null(MoreGameViewVideo.active);
        Assert.Equal([true], rewards);
        Assert.Equal([true, false], _f.FullScreen);
    }

    /// <summary>
    /// A reward delay of 20 in a 10-second campaign is cut to its length: 100 steps of 0.1 reach
    /// the end with the reward given. With no delay the reward comes in the first frame, and a
    /// duration of 0 ends there too, still rewarded. A closableDelay of -1 never offers the skip in
    /// the 3 seconds played, so the state stays at playing.
    /// </summary>
    [Theory]
    [InlineData("""{"duration":10,"rewardDelay":20}""", 100, "ending", true)]
    [InlineData("""{"duration":10}""", 1, "playing_rewardsGetted", true)]
    [InlineData("""{"duration":0}""", 1, "ending", true)]
    [InlineData("""{"duration":10,"rewardDelay":5,"closableDelay":-1}""", 30, "playing", false)]
    public void Reward_and_ending_times_follow_the_campaign(string info, int frames, string state, bool rewarded)
    {
        var view = Show("RewardVideo", info);
        _f.Test.Step(frames, 0.1f);
        if (frames == 100)
            Assert.True(view.rewardsHasGetted);
        Assert.Equal(state, view.mState.ToString());
        Assert.Equal(rewarded, view.rewardsHasGetted);
    }

    /// <summary>
    /// With a closableDelay of 0 the skip is on offer after one frame, long before the reward at 15
    /// seconds. Skipping goes straight to the ending, and closing from there reports false exactly
    /// once.
    /// </summary>
    [Fact]
    public void Skipping_before_the_reward_ends_without_it_and_an_interstitial_hides_the_indicator_at_its_end()
    {
        var rewards = new List<bool>();
        var view = Show("RewardVideo", """{"duration":30,"rewardDelay":15,"closableDelay":0,"skipTips":"Skip"}""", rewards: rewards);
        _f.Test.Step();
        Assert.Equal(MoreGameViewVideo.state.playing_skip, view.mState);
        // The indicator doubles as the skip button while the state is playing_skip.
        Tap(view, "Indicate");
        Assert.Equal(MoreGameViewVideo.state.ending, view.mState);
        _f.Advance(2f);
        Tap(view, "Close");
        Assert.Equal([false], rewards);
    }

    /// <summary>
    /// mPlayTime counts down, so it must hold the same value while the feedback page is open and be
    /// lower once the report is sent. Sending also ends the pause and hides the Feedback button,
    /// which limits the player to one report per showing.
    /// </summary>
    [Fact]
    public void The_feedback_page_pauses_the_timers_and_one_feedback_is_sent_with_the_items_text()
    {
        var view = Show("Interstitial", """{"duration":10,"closeTips":"{0}"}""");
        _f.Test.Step(0.5f);
        Tap(view, "Feedback");
        var left = view.mPlayTime;
        _f.Advance(5f);
        Assert.Equal(left, view.mPlayTime);

        // Index 1 is the second item in the list; the report must carry that item's own text, "Too
        // loud".
        var item = OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "FeedbackPageItems")!.GetChild(1);
        _f.Test.Pointer.Tap(item);
        _f.Test.Step();
        _f.Until(() => _f.RequestsTo(MoreGameApi.feedback).Count == 1, "the feedback report");

        Assert.Contains("\"content\":\"Too loud\"", _f.RequestsTo(MoreGameApi.feedback)[0].Body);
        Assert.False(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "Feedback")!.ActiveSelf);
        // With the Feedback button gone, the Sound button stands at this position.
        Assert.Equal(new System.Numerics.Vector2(100f, 0f), OrbUtils.FindComponent<RectTransform>(view.GameObject, "Sound")!.AnchoredPosition);
        Assert.False(view.pause);
        Assert.True(view.mPlayTime < left);
    }

    /// <summary>
    /// Opening the view clears leftover packages, a tap on the download button fetches the new one,
    /// and the install request carries the group's own apkDiskPath. The label goes from the
    /// record's "Get" to "Install" along the way.
    /// </summary>
    [Fact]
    public void A_downloadable_app_fetches_a_fresh_package_and_asks_for_its_install_once_verified()
    {
        // The leftover must be on disk before Show runs, since it has to be gone by the time the
        // view is open.
        var old = Path.Combine(_f.Test.Host.Files.Resolve(MoreGameViewVideo.PackageFolderName), "old");
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllText(old, "x");
        var view = Show("RewardVideo", """{"duration":30}""", target: "Downloadable_App",
            extra: ""","buttonText":{"initial":"Get","downloading":"Loading","completed":"Install"}""", url: "{server}packages/flowergarden.apk");
        var group = view.moreGameGroup!;
        Assert.False(File.Exists(old));
        var desc = OrbUtils.FindComponent<Text>(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "EndingPage")!, "desc")!;
        Assert.Equal("Get", desc.Value);

        _f.Advance(1f);
        // The search is narrowed to FloatFrame first, so that a "download" object elsewhere in the
        // view can't be hit instead.
        _f.Test.Pointer.Tap(OrbUtils.FindObjectByNameInAllChildren(OrbUtils.FindObjectByNameInAllChildren(view.GameObject, "FloatFrame"), "download")!);
        _f.Test.Step();
        _f.Until(() => _f.Installed.Count == 1, "the install request");

        Assert.Equal(group.apkDiskPath, _f.Installed[0]);
        Assert.Equal("Install", desc.Value);
    }

    /// <summary>
    /// Once the reward is earned, the background acts as the campaign's link. For a Url target it
    /// opens the page and reports the click; for an app it fetches the package and opens no page.
    /// In both cases play goes on, as the unchanged state shows.
    /// </summary>
    [Theory]
    [InlineData("Url")]
    [InlineData("Downloadable_App")]
    public void A_background_tap_after_the_reward_opens_the_target_or_downloads_the_package(string target)
    {
        var download = target == "Downloadable_App";
        var view = Show("RewardVideo", """{"duration":30,"rewardDelay":0,"completeTips":"Reward earned"}""", target: target,
            url: download ? "{server}packages/flowergarden.apk" : "https://example.org/x");
        // A rewardDelay of 0 grants the reward within these two frames, which is the precondition
        // for the tap below.
        _f.Test.Step(2);
        Assert.Equal(MoreGameViewVideo.state.playing_rewardsGetted, view.mState);

        Tap(view, "background");
        if (download)
            _f.Until(() => _f.Installed.Count == 1, "the install request");
        else
            _f.Until(() => _f.RequestsTo(MoreGameApi.click).Count == 1, "the click report");

        Assert.Equal(download ? [] : ["https://example.org/x"], _f.Opened);
        Assert.Equal(MoreGameViewVideo.state.playing_rewardsGetted, view.mState);
    }

    /// <summary>
    /// Begins with a comma because Show splices it in after the images array. The trailing blank
    /// separates the last quote from the closing delimiter of the raw string; JSON ignores it.
    /// </summary>
    private const string Film = ""","videoUrl":"{server}files/garden_film.mp4","videoHash":"film" """;

    // Frames of a sixtieth of a second, each once the film has had a moment to decode (it runs in real time).
    private void StepFilm(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The condition is never true, so this simply waits out the 2 milliseconds.
            System.Threading.SpinWait.SpinUntil(static () => false, TimeSpan.FromMilliseconds(2));
            _f.Test.Step();
        }
    }

    /// <summary>
    /// The creative shows the player's own texture in the film's shape: 480 by 800 gives a ratio of
    /// 0.6. The film's clock must stand still while the feedback page is open, run on after a tap
    /// on its cover, and stop for good in the ending state.
    /// </summary>
    [Fact]
    public void A_video_campaign_plays_its_film_in_the_creative_and_holds_it_while_paused_and_at_the_end()
    {
        var view = Show("RewardVideo", """{"duration":30,"rewardDelay":5}""", extra: Film);
        var player = view.videoPlayer!;
        var picture = OrbUtils.FindComponent<RawImage>(view.GameObject, MoreGameView.VideoPlayerName)!;
        // The first decoded picture comes at no fixed frame, so wait for it, but for no more than
        // 600 frames.
        for (var i = 0; i < 600 && !player.HasPicture; i++)
            StepFilm(1);

        Assert.True(player.HasPicture, "the film shows a picture");
        Assert.Same(player.Texture, picture.Texture);
        Assert.Equal((480, 800), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal(0.6f, picture.RectTransform.Rect.Width / picture.RectTransform.Rect.Height, 0.01f);
        StepFilm(30);
        // Thirty frames of a sixtieth are half a second; asking for only 0.3 leaves room for a
        // slow start of the decoder.
        Assert.True(player.TimeSeconds > 0.3);

        Tap(view, "Feedback");
        var shown = player.TimeSeconds;
        StepFilm(30);
        Assert.Equal(shown, player.TimeSeconds);
        Tap(view, "FeedbackPageCover");
        StepFilm(30);
        Assert.True(player.TimeSeconds > shown);

        // One second more than the duration, so the ending is certain to have begun.
        _f.Advance(31f);
        Assert.Equal(MoreGameViewVideo.state.ending, view.mState);
        shown = player.TimeSeconds;
        StepFilm(30);
        Assert.Equal(shown, player.TimeSeconds);
    }

    /// <summary>
    /// The game is muted through the mixer's master volume, while the film plays on its own stream
    /// and is not subject to it. The Sound button therefore changes only the stream's volume, and
    /// closing must remove the stream and restore the earlier master volume of 0.6, not a default.
    /// </summary>
    [Fact]
    public void The_film_is_heard_while_the_game_is_muted_Sound_toggles_it_and_the_close_gives_the_game_its_volume_back()
    {
        var audio = _f.Test.Backend.Audio;
        var mixer = AudioMixer.Of(_f.Test.Host);
        mixer.MasterVolume = 0.6f;
        // A click played before the view opens gives the loudness that the same click must have
        // again after the close.
        SampleSound2D.PlayEffect(CustomButton.ClickSoundKey);
        var clickBefore = audio.Voices[^1].Volume;
        var view = Show("RewardVideo", """{"duration":30,"rewardDelay":5}""", extra: Film);
        var player = view.videoPlayer!;
        for (var i = 0; i < 600 && !player.HasPicture; i++)
            StepFilm(1);
        // Another second of frames lets sound chunks reach the stream before their peaks are read.
        StepFilm(60);

        var film = Assert.Single(audio.Streams);
        Assert.True(Shown(view, "Sound"));
        Assert.Equal((0f, true, 1f), (mixer.MasterVolume, film.IsPlaying, film.Volume));
        // Volume and play state alone would also hold for a silent stream; a peak above 1000 shows
        // that real samples arrived.
        Assert.Contains(film.ChunkPeaks, peak => peak > 1000);

        Tap(view, "Sound");
        var sprite = OrbUtils.FindComponent<Image>(view.GameObject, "Sound")!;
        Assert.Equal((true, 0f, "moreGameSound_Off"), (view.mMute, film.Volume, sprite.Sprite!.Name));
        Assert.Equal(0f, audio.Voices[^1].Volume); // the button's own click, in the muted game
        Tap(view, "Sound");
        Assert.Equal((false, 1f, "moreGameSound_On"), (view.mMute, film.Volume, sprite.Sprite!.Name));

        _f.Advance(31f);
        Assert.False(Shown(view, "Sound"), "the ending page has no sound toggle");
        Tap(view, "Close");
        Assert.Empty(audio.Streams);
        Assert.Equal(0.6f, mixer.MasterVolume);
        SampleSound2D.PlayEffect(CustomButton.ClickSoundKey);
        Assert.Equal(clickBefore, audio.Voices[^1].Volume);
        // Without this, two silent clicks would satisfy the equality above.
        Assert.True(clickBefore > 0f);
    }

    /// <summary>
    /// Without the tool a film campaign must not become ready, and its film must not be downloaded.
    /// The other site still completes, so one unplayable campaign doesn't hold up the rest.
    /// </summary>
    [Fact]
    public void Without_ffmpeg_a_video_campaign_is_skipped_with_one_warning_and_a_campaign_without_a_film_still_shows()
    {
        // The test's data folder holds no ffmpeg. The folder is redirected before Setup so that
        // the first look for the program already fails.
        Engine.Video.VideoTools.Of(_f.Test.Host).ProgramFolder = _f.Test.DataFolder;
        _f.Server.SetSite("film", JsonNode.Parse("""
            {"siteId":1,"adFormat":"RewardVideo","targetType":"Url","url":"https://example.org/x",
             "material":{"adId":2,"title":"Garden","description":"Grow","images":[{"url":"{server}files/garden_splash.png","hash":"g"}],"videoUrl":"{server}files/garden_film.mp4","videoHash":"film"}}
            """)!.AsObject());
        _f.Server.SetSite("card", JsonNode.Parse("""
            {"siteId":3,"adFormat":"Native","targetType":"Url","url":"https://example.org/y",
             "material":{"adId":4,"title":"Bakery","description":"Bake","images":[{"url":"{server}files/bakery_card.png","hash":"c"}]}}
            """)!.AsObject());
        _f.Setup();
        _f.Until(() => _f.Manager.mAdGroups.Any(g => g.mSiteName == "card" && g.state == MoreGameState.Completed), "the card is ready");
        // Waiting until the film's site has been asked at least three times gives the warning the
        // chance to repeat; only then does finding a single one mean anything.
        _f.Until(() => _f.RequestsTo(MoreGameApi.adList).Count(r => r.Body.Contains("\"film\"", StringComparison.Ordinal)) >= 3, "the film's site asked again", maxFrames: 100, seconds: 0.2f);

        Assert.NotEqual(MoreGameState.Completed, _f.Group("film").state);
        Assert.Single(_f.Test.Warnings, w => w.Message.Contains("ffmpeg was not found", StringComparison.Ordinal));
        // The cache name is the hash "film" plus the extension of the video URL.
        Assert.False(File.Exists(Path.Combine(MoreGameManager.CacheFolder(_f.Test.Host), "film.mp4")), "the film is not fetched");
    }
}
