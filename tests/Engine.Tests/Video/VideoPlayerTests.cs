using Engine.Core;
using Engine.Graphics;
using Engine.Video;
using TestSupport;

namespace Engine.Tests.Video;

// The fixture is 32 x 16 at 10 frames a second: red, green, then blue for 0.5 s each, its lower half white.
public sealed class VideoPlayerTests
{
    private static readonly string Colours = Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Video", "Fixtures", "colours.mp4");

    private static VideoPlayer Start(TestHost t, string url, bool looping)
    {
        var player = new GameObject(t.Host, "video").AddComponent<VideoPlayer>();
        player.Url = url;
        player.IsLooping = looping;
        player.Play();
        return player;
    }

    // Steps a frame once the decoder is ahead of it, so the test's fast frames never outrun real decoding.
    private static void Step(TestHost t, VideoPlayer player)
    {
        Assert.True(SpinWait.SpinUntil(() => player.IsDecodedAhead, TimeSpan.FromSeconds(20)), "the decoder fell silent");
        t.Step();
    }

    private static void StepUntil(TestHost t, VideoPlayer player, Func<bool> condition, string what)
    {
        for (var i = 0; i < 600 && !condition(); i++)
            Step(t, player);
        Assert.True(condition(), $"still waiting for {what} at {player.TimeSeconds:0.00} s");
    }

    private static string Top(VideoPlayer player)
    {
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
        Assert.InRange(player.TimeSeconds, 1.39, 1.5);
    }

    [Fact]
    public void A_looping_film_starts_again_from_its_first_picture()
    {
        using var t = new TestHost();
        var player = Start(t, Colours, looping: true);
        StepUntil(t, player, () => player.HasPicture && Top(player) == "blue", "blue");
        StepUntil(t, player, () => Top(player) == "red", "red again");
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
        Assert.Equal(("red", 0.0), (Top(player), player.TimeSeconds));
        player.Play();
        StepUntil(t, player, () => Top(player) == "green", "green after the pause");
        Assert.InRange(player.TimeSeconds, 0.49, 0.55);
    }

    [Theory]
    [InlineData("no programs")]
    [InlineData("not a video")]
    public void A_film_that_cannot_play_says_why_once_and_shows_nothing(string fault)
    {
        using var t = new TestHost();
        var url = Colours;
        if (fault == "no programs")
            VideoTools.Of(t.Host).ProgramFolder = t.DataFolder;
        else
            File.WriteAllText(url = Path.Combine(t.DataFolder, "broken.mp4"), "not a film");

        var player = Start(t, url, looping: true);
        StepUntil(t, player, () => player.Error is not null, "the failure");
        t.Step(3);
        player.Play();
        t.Step(3);

        Assert.Null(player.Texture);
        Assert.False(player.IsPlaying);
        Assert.Single(t.Warnings, w => w.Message.Contains("cannot be played", StringComparison.Ordinal));
    }
}
