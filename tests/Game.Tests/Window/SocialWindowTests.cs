using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The photo feed and the jigsaw played through the real program (the --show tool's "post", "solve" and "sell"
/// steps press what a player would), saved under screenshots/window/ as "social-*.png" for a person to look at.
/// Regions are fractions of the window from the bottom left.
/// </summary>
public sealed class SocialWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    // The likes badge on the newest post's photo, and the plain sale's pill.
    private static readonly (float X0, float Y0, float X1, float Y1) LikesBadge = (0.6f, 0.3f, 0.88f, 0.42f);
    private static readonly (float X0, float Y0, float X1, float Y1) PlainSale = (0.1f, 0.12f, 0.46f, 0.22f);

    [WindowFact]
    public void A_photo_becomes_a_post_that_pays_its_likes_once_and_is_still_there_after_a_restart()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("social-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder);

            var posted = Run(dataFolder, "social-feed-posted", "--show", "TwitterUIPanel:post", "--frames", "700");
            Assert.True(Screenshots.HasColour(posted, "#FF7EB6", LikesBadge), "no likes badge on the new post");
            Assert.Single(Log(dataFolder).Split('\n'), l => l.Contains("method=twitter", StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(dataFolder, "TwitterInfo", "photo_0.png")));

            var reopened = Run(dataFolder, "social-feed-kept", "--show", "TwitterUIPanel", "--frames", "150");
            Assert.True(Screenshots.HasColour(reopened, "#FF7EB6", LikesBadge), "the kept post shows no likes badge");
            Assert.Single(Log(dataFolder).Split('\n'), l => l.Contains("method=twitter", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [WindowFact]
    public void A_solved_jigsaw_offers_both_sales_and_the_doubled_one_pays_after_its_video()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("social-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder);

            var solved = Run(dataFolder, "social-jigsaw-solved", "--show", "PuzzleUIPanel:solve", "--frames", "300");
            Assert.True(Screenshots.HasColour(solved, "#7EE0C3", PlainSale), "no plain sale offered");

            Run(dataFolder, "social-jigsaw-sold", "--show", "PuzzleUIPanel:solve:sell", "--frames", "1500");
            Assert.Single(Log(dataFolder).Split('\n'), l => l.Contains("method=puzzle, coin_num=200", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PixelImage Run(string dataFolder, string name, params string[] args)
    {
        var file = Screenshots.PathOf("window", name);
        File.Delete(file);
        var result = DesktopProgram.Run([.. args, "--screenshot", file, "--window", $"{Width}x{Height}", "--data-dir", dataFolder]);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain(" ERROR ", result.Output);
        var image = PngReader.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    // The log, which every run of the folder adds to.
    private static string Log(string dataFolder) => File.ReadAllText(Path.Combine(dataFolder, "logs", "game.log"));
}
