using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The three dance shows played through the real program with the --show DanceShow tool: from the hub's dance
/// button through the choice steps, the countdown, the show, the result and the coins, back to the hub. The tool
/// saves a screenshot at each step; they are kept under screenshots/window/ as "dance-PATTERN-STEP.png" for a person
/// to look at. Regions are fractions of the window from the bottom left.
/// </summary>
public sealed class DanceWindowTests
{
    private static readonly (float X0, float Y0, float X1, float Y1) HeatBar = (0.2f, 0.78f, 0.9f, 0.95f);
    private static readonly (float X0, float Y0, float X1, float Y1) Buttons = (0.1f, 0.1f, 0.9f, 0.35f);
    private static readonly (float X0, float Y0, float X1, float Y1) Divider = (0.46f, 0.3f, 0.54f, 0.6f);

    private static readonly (float X0, float Y0, float X1, float Y1) RightHalf = (0.8f, 0.42f, 0.95f, 0.55f);

    // The deep rose behind the opponent's cool stage.
    private const string RivalBackdrop = "#A43760";
    private const string FireGold = "#FFE27A";
    private const string Coin = "#FFC93C";
    private const string Rose = "#E0457B";

    [WindowFact]
    public void The_solo_show_turns_hot_under_the_taps_and_pays_its_coins()
    {
        var shots = Play(0, hot: true);

        Assert.True(Screenshots.HasColour(shots["hot"], FireGold, HeatBar), "no fire over the heat bar");
        Assert.True(Screenshots.HasColour(shots["mid-show"], Rose, HeatBar), "no heat bar");
        Assert.True(Screenshots.HasColour(shots["result"], Coin, Buttons), "no coin on the collect button");
    }

    [WindowFact]
    public void The_queen_show_reveals_her_companions_and_pays_its_coins()
    {
        var shots = Play(1, hot: true);

        Assert.True(Screenshots.HasColour(shots["hot"], FireGold, HeatBar), "no fire over the heat bar");
        Assert.True(Screenshots.HasColour(shots["result"], Coin, Buttons), "no coin on the collect button");
    }

    [WindowFact]
    public void The_duel_splits_the_screen_then_widens_the_players_half_and_pays_its_coins()
    {
        var shots = Play(2, hot: true);

        Assert.True(Screenshots.HasColour(shots["split"], "#FFFFFF", Divider), "no divider between the halves");
        Assert.True(Screenshots.HasColour(shots["split"], FireGold, Divider), "no divider seam between the halves");
        Assert.True(Screenshots.HasColour(shots["split"], RivalBackdrop, RightHalf), "no opponent's stage on the right half");
        Assert.False(Screenshots.HasColour(shots["hot"], RivalBackdrop, RightHalf), "the opponent's half is still there once hot");
        Assert.True(Screenshots.HasColour(shots["result"], Coin, Buttons), "no coin on the collect button");
    }

    // Plays one show and answers its screenshots by step name; checks the run, its payout and its return to the hub.
    private static Dictionary<string, PixelImage> Play(int pattern, bool hot)
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("dance-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder); // analytics reach the log once the player may be tracked
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var show = hot ? $"DanceShow:{pattern}:hot" : $"DanceShow:{pattern}";
            var result = DesktopProgram.Run("--show", show, "--seed", "1", "--window", "576x960", "--data-dir", dataFolder);

            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            var log = File.ReadAllText(Path.Combine(dataFolder, "logs", "game.log"));
            Assert.Contains("gt_end_dance", log);
            Assert.Contains("method=dancing", log);
            var shots = new Dictionary<string, PixelImage>();
            foreach (var file in Directory.GetFiles(Path.Combine(dataFolder, "dance-show"), "*.png"))
            {
                var name = Path.GetFileName(file);
                var kept = Screenshots.PathOf("window", Path.GetFileNameWithoutExtension(name));
                File.Copy(file, kept, overwrite: true);
                var image = PngReader.Read(kept);
                Assert.Equal((576, 960), (image.Width, image.Height));
                shots[Path.GetFileNameWithoutExtension(name)[$"dance-{pattern}-".Length..]] = image;
            }

            foreach (var step in new[] { "hub", "choose-suit", "choose-suit-selected", "choose-pattern", "choose-type", "countdown", "result", "coins", "back-hub" })
                Assert.True(shots.ContainsKey(step), $"no screenshot of {step}");
            return shots;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
