/*
 * Plays short films through VideoPlayer on a test host, then reads the colours of its texture and
 * the chunk peaks recorded by the silent audio device. Most tests call Start and then StepUntil,
 * which goes through Step so that the decoder is ahead before each frame. Film time therefore
 * follows the stepped frames and not the speed of the machine. Top names the picture on show and
 * Peak measures the sound in a stretch of film time.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform.Headless;
using Engine.Video;
using TestSupport;

namespace Engine.Tests.Video;

// The fixture is 32 x 16 at 10 frames a second: red, green, then blue for 0.5 s each, its lower half white.
// Its twin with a sound track is silent but for a tone (peaks near 2900) while green shows.
public sealed class VideoPlayerTests
{
    private static readonly string Colours = Fixture("colours.mp4");
    private static readonly string ColoursWithTone = Fixture("colours-tone.mp4");

    /// <summary>
    /// Length of one pushed chunk at 44100 frames a second. The cast makes this a floating-point
    /// division, so the fraction of a second is kept.
    /// </summary>
    private const double ChunkSeconds = (double)SilentAudioDevice.SilentStream.FramesPerChunk / 44100;

    private static string Fixture(string name) => Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Video", "Fixtures", name);

    /// <summary>
    /// Steps no frame itself: the player has no picture to read until the caller has waited for one
    /// with StepUntil.
    /// </summary>
    private static VideoPlayer Start(TestHost t, string url, bool looping, bool sound = false)
    {
        var player = new GameObject(t.Host, "video").AddComponent<VideoPlayer>();
        player.Url = url;
        player.IsLooping = looping;
        player.PlaysSound = sound;
        player.Play();
        return player;
    }

    // The loudest sample of the chunks that lie wholly between the two film times.
    private static int Peak(SilentAudioDevice.SilentStream stream, double fromSeconds, double toSeconds)
    {
        // Chunk i covers the time from i to i + 1 chunk lengths. One that straddles a limit is
        // left out, so the tone of a neighbouring colour cannot leak in. This holds only while the
        // chunks run on from film time 0 without a gap.
        var chunks = Enumerable.Range(0, stream.ChunkPeaks.Count)
            .Where(i => i * ChunkSeconds >= fromSeconds && (i + 1) * ChunkSeconds <= toSeconds).ToList();
        Assert.NotEmpty(chunks);
        return chunks.Max(i => stream.ChunkPeaks[i]);
    }

    // Steps a frame once the decoder is ahead of it, so the test's fast frames never outrun real decoding.
    private static void Step(TestHost t, VideoPlayer player)
    {
        // The 20 seconds are real time and only a limit; the wait ends as soon as a picture is
        // ready.
        Assert.True(SpinWait.SpinUntil(() => player.IsDecodedAhead, TimeSpan.FromSeconds(20)), "the decoder fell silent");
        t.Step();
    }

    private static void StepUntil(TestHost t, VideoPlayer player, Func<bool> condition, string what)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // It is asked again after the loop, so it must be free of side effects.
        for (var i = 0; i < 600 && !condition(); i++)
            Step(t, player);
        Assert.True(condition(), $"still waiting for {what} at {player.TimeSeconds:0.00} s");
    }

    private static string Top(VideoPlayer player)
    {
        // Rows count from the bottom, so row 12 of 16 lies in the coloured upper half and row 3 in
        // the white one. The limits of 200 and 60 accept shades that are a little off the pure
        // colour. Anything else comes back as the raw colour, which then shows in the failure
        // message. The texture must already exist.
        var c = player.Texture!.GetPixel(16, 12);
        return c.R > 200 && c.G < 60 && c.B < 60 ? "red" : c.G > 200 && c.R < 60 && c.B < 60 ? "green" : c.B > 200 && c.R < 60 && c.G < 60 ? "blue" : $"{c}";
    }

    [Fact]
    public void The_pictures_follow_the_play_time_the_right_way_up_and_a_film_that_does_not_loop_stops_on_its_last()
    {
        using var t = new TestHost();
        var player = Start(t, Colours, looping: false);
        StepUntil(t, player, () => player.HasPicture, "the first picture");
        Assert.Equal((32, 16), (player.Texture!.Width, player.Texture.Height));
        Assert.Equal("red", Top(player));
        var bottom = player.Texture.GetPixel(16, 3);
        Assert.True(bottom.R > 200 && bottom.G > 200 && bottom.B > 200, $"the white half is at the bottom: {bottom}");

        StepUntil(t, player, () => Top(player) == "green", "green");
        Assert.InRange(player.TimeSeconds, 0.49, 0.55);
        StepUntil(t, player, () => Top(player) == "blue", "blue");
        Assert.InRange(player.TimeSeconds, 0.99, 1.05);
        StepUntil(t, player, () => !player.IsPlaying, "the end");
        Assert.Equal("blue", Top(player));
        // Fifteen pictures at ten a second put the last one at 1.4 s, and the film ends at 1.5 s.
        Assert.InRange(player.TimeSeconds, 1.39, 1.5);
    }

    [Fact]
    public void A_looping_film_starts_again_from_its_first_picture()
    {
        using var t = new TestHost();
        var player = Start(t, Colours, looping: true);
        // Waits for blue first, because red is also the opening picture and the next wait would
        // otherwise be met before any loop.
        StepUntil(t, player, () => player.HasPicture && Top(player) == "blue", "blue");
        StepUntil(t, player, () => Top(player) == "red", "red again");
        // The play time runs on over the loop: the second pass begins at 1.5 s, not at 0.
        Assert.InRange(player.TimeSeconds, 1.49, 1.55);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_paused_film_holds_its_picture_and_its_time()
    {
        using var t = new TestHost();
        var player = Start(t, Colours, looping: false);
        StepUntil(t, player, () => player.HasPicture, "the first picture");
        player.Pause();
        t.Step(60);
        // Time is still exactly 0 when the first picture appears, so any drift during the 60
        // paused frames would show.
        Assert.Equal(("red", 0.0), (Top(player), player.TimeSeconds));
        player.Play();
        StepUntil(t, player, () => Top(player) == "green", "green after the pause");
        Assert.InRange(player.TimeSeconds, 0.49, 0.55);
    }

    [Fact]
    public void The_film_sound_keeps_in_step_with_its_pictures_over_a_loop_while_the_game_is_muted()
    {
        using var t = new TestHost();
        // The stream must still report volume 1 below: the mixer's master volume does not reach
        // the film's sound.
        AudioMixer.Of(t.Host).MasterVolume = 0f;
        var player = Start(t, ColoursWithTone, looping: true, sound: true);
        StepUntil(t, player, () => player.TimeSeconds >= 3.0, "two passes");

        var stream = Assert.Single(t.Backend.Audio.Streams);
        Assert.Equal((true, false, 1f), (stream.IsPlaying, stream.IsPaused, stream.Volume));
        // Chunks are pushed in film order from the first picture on, at most two ahead of the picture.
        Assert.InRange(stream.ChunkPeaks.Count * ChunkSeconds, 3.0, 3.0 + (3 * ChunkSeconds));
        // Each pass lasts 1.5 s. The windows stay 0.05 s clear of every colour change, so green in
        // the second pass is measured from 2.05 to 2.45 s.
        foreach (var pass in new[] { 0.0, 1.5 })
        {
            Assert.True(Peak(stream, pass + 0.05, pass + 0.45) < 200, $"red is silent in the pass at {pass} s");
            Assert.True(Peak(stream, pass + 0.55, pass + 0.95) > 2000, $"green has its tone in the pass at {pass} s");
            Assert.True(Peak(stream, pass + 1.05, pass + 1.45) < 200, $"blue is silent in the pass at {pass} s");
        }
    }

    [Fact]
    public void After_a_slow_frame_the_sound_carries_on_from_the_picture_time()
    {
        using var t = new TestHost();
        var player = Start(t, ColoursWithTone, looping: false, sound: true);
        StepUntil(t, player, () => player.TimeSeconds >= 0.2, "some sound");
        var stream = Assert.Single(t.Backend.Audio.Streams);
        // The count before the slow frame is also the index of the first chunk pushed after it.
        var pushed = stream.ChunkPeaks.Count;

        Assert.True(SpinWait.SpinUntil(() => player.IsDecodedAhead, TimeSpan.FromSeconds(20)));
        // One frame of 0.4 s takes the film from just past 0.2 s to just past 0.6 s, from red into
        // green. Sound that carried on from its old place would still be in the silent red part.
        t.Step(0.4f);

        Assert.Equal("green", Top(player));
        Assert.True(stream.ChunkPeaks[pushed] > 2000, $"the first chunk after the slow frame has the tone: {stream.ChunkPeaks[pushed]}");
    }

    [Fact]
    public void Pause_mute_and_stop_reach_the_film_sound()
    {
        using var t = new TestHost();
        var player = Start(t, ColoursWithTone, looping: true, sound: true);
        StepUntil(t, player, () => player.TimeSeconds >= 0.2, "some sound");
        var stream = Assert.Single(t.Backend.Audio.Streams);

        player.Pause();
        var pushed = stream.ChunkPeaks.Count;
        t.Step(30);
        // Pausing keeps the stream but pushes nothing more into it during the 30 frames.
        Assert.Equal((true, pushed), (stream.IsPaused, stream.ChunkPeaks.Count));
        player.Play();
        player.Mute = true;
        // A muted film goes on pushing chunks; only the volume of its stream drops to 0.
        StepUntil(t, player, () => stream.ChunkPeaks.Count > pushed, "sound after the pause");
        Assert.Equal((false, 0f), (stream.IsPaused, stream.Volume));
        player.Mute = false;
        // No frame is stepped here, so the volume must change as soon as Mute is set. Stop
        // likewise has to remove the stream at once, while destroying the object is given a frame.
        Assert.Equal(1f, stream.Volume);

        player.Stop();
        Assert.Empty(t.Backend.Audio.Streams);
        player.Play();
        StepUntil(t, player, () => t.Backend.Audio.Streams.Count == 1, "the sound of the film started again");
        player.GameObject.Destroy();
        t.Step();
        Assert.Empty(t.Backend.Audio.Streams);
    }

    /// <summary>
    /// The first film has no sound track although sound is asked for; the second has one but is
    /// played with sound off.
    /// </summary>
    [Theory]
    [InlineData("colours.mp4", true)]
    [InlineData("colours-tone.mp4", false)]
    public void A_film_without_a_sound_track_or_not_asked_for_sound_plays_silently(string file, bool asked)
    {
        using var t = new TestHost();
        var player = Start(t, Fixture(file), looping: false, sound: asked);
        StepUntil(t, player, () => !player.IsPlaying, "the end");

        Assert.Empty(t.Backend.Audio.Streams);
        Assert.Empty(t.Warnings);
    }

    [Theory]
    [InlineData("no programs")]
    [InlineData("not a video")]
    public void A_film_that_cannot_play_says_why_once_and_shows_nothing(string fault)
    {
        using var t = new TestHost();
        var url = Colours;
        // Either the decoding programs are looked for in the test's own data folder, or the url is
        // pointed at a text file with a film's name.
        if (fault == "no programs")
            VideoTools.Of(t.Host).ProgramFolder = t.DataFolder;
        else
            File.WriteAllText(url = Path.Combine(t.DataFolder, "broken.mp4"), "not a film");

        var player = Start(t, url, looping: true);
        StepUntil(t, player, () => player.Error is not null, "the failure");
        t.Step(3);
        // Playing again after the failure must not add a second warning, which the single match
        // below would catch.
        player.Play();
        t.Step(3);

        Assert.Null(player.Texture);
        Assert.False(player.IsPlaying);
        Assert.Single(t.Warnings, w => w.Message.Contains("cannot be played", StringComparison.Ordinal));
    }
}
