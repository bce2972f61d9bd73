using Game.Promotion;
using Game.Tests.Desktop;
using PromoServer;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The real program against the stand-in promotion server: the first run fetches the campaigns, the second shows
/// the start-up promotion splash from its buffer; and the reward video's film, asked for by the --show tool. Saved
/// under screenshots/window/ as "promotion-splash-full.png", "promotion-splash-half.png" and "promotion-video.png".
/// The pixel checks only make sure each view's own colours are where they belong.
/// </summary>
public sealed class PromotionWindowTests
{
    [WindowFact]
    public void The_promotion_splash_shows_at_start_in_both_layouts()
    {
        WindowFactAttribute.AssertDisplay();
        // The full screen's lilac sky at the top left; the half screen's butter sun at the top right of its picture.
        Show("splash_full", "full", "#B79CFF", (0f, 0.9f, 0.3f, 1f));
        Show("splash_half", "half", "#FFE27A", (0.65f, 0.75f, 0.9f, 0.95f));
    }

    [WindowFact]
    public void The_reward_video_plays_its_film_over_the_hub()
    {
        WindowFactAttribute.AssertDisplay();
        var apiKey = StandInPromotionServer.NewApiKey();
        using var server = new StandInPromotionServer(CampaignFolder.Load(CampaignFolder.DefaultPath), apiKey) { LaunchSites = ["reward_video"] };
        var dataFolder = Directory.CreateTempSubdirectory("promotion-").FullName;
        try
        {
            var file = Screenshots.PathOf("window", "promotion-video");
            File.Delete(file);
            var result = DesktopProgram.Run(env =>
            {
                env[MoreGameSettings.ServerVariable] = server.Address.AbsoluteUri;
                env[MoreGameSettings.ApiKeyVariable] = apiKey;
            }, "--show", "MoreGameViewVideo", "--screenshot", file, "--frames", "420", "--window", "576x960", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);

            // The film fills the portrait frame, so its sky reaches the top corner; the campaign's square picture
            // would leave the plum backdrop there.
            var picture = PngReader.Read(file);
            Assert.True(Screenshots.HasColour(picture, "#7CC8FF", (0f, 0.97f, 0.1f, 1f)), $"no sky of the film at the top left of {file}");
            Assert.Contains(server.Requests, r => r.Path == MoreGameApi.display);
            Assert.Contains(server.Requests, r => r.Path.EndsWith("garden_film.mp4", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void Show(string site, string name, string colour, (float, float, float, float) region)
    {
        var apiKey = StandInPromotionServer.NewApiKey();
        using var server = new StandInPromotionServer(CampaignFolder.Load(CampaignFolder.DefaultPath), apiKey) { LaunchSites = [site] };
        var dataFolder = Directory.CreateTempSubdirectory("promotion-").FullName;
        DesktopProgram.AgreeToPrivacy(dataFolder);
        try
        {
            var file = Screenshots.PathOf("window", "promotion-splash-" + name);
            foreach (var run in new[] { "fetch", "show" })
            {
                File.Delete(file);
                var result = DesktopProgram.Run(env =>
                {
                    env[MoreGameSettings.ServerVariable] = server.Address.AbsoluteUri;
                    env[MoreGameSettings.ApiKeyVariable] = apiKey;
                }, "--screenshot", file, "--frames", (DesktopProgram.SplashFrames + 200).ToString(System.Globalization.CultureInfo.InvariantCulture), "--window", "576x960", "--data-dir", dataFolder);
                Assert.True(result.ExitCode == 0, result.ToString());
                Assert.DoesNotContain(" ERROR ", result.Output);
            }

            var picture = PngReader.Read(file);
            Assert.True(Screenshots.HasColour(picture, colour, region), $"no {colour} of the {name} splash in {file}");
            Assert.Contains(server.Requests, r => r.Path == MoreGameApi.display);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
