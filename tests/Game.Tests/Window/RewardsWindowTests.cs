using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The sign-in calendar and the prize wheel played over the hub through the program's --show tool (the desktop's
/// rewarded videos pay at once), saved under screenshots/window/ as "rewards-*.png" for a person to look at.
/// Regions are fractions of the window from the bottom left.
/// </summary>
public sealed class RewardsWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    private static readonly (float X0, float Y0, float X1, float Y1) FirstDay = (0.1f, 0.58f, 0.27f, 0.7f);
    private static readonly (float X0, float Y0, float X1, float Y1) SeventhDay = (0.63f, 0.42f, 0.8f, 0.55f);
    private static readonly (float X0, float Y0, float X1, float Y1) Wheel = (0.2f, 0.36f, 0.8f, 0.72f);
    private static readonly (float X0, float Y0, float X1, float Y1) PrizeCard = (0.38f, 0.44f, 0.62f, 0.56f);

    private const string NextDayGreen = "#78E965";
    private const string ClaimedGreen = "#43C59D";

    [WindowFact]
    public void The_calendar_shows_day_one_day_seven_and_the_full_calendar()
    {
        WindowFactAttribute.AssertDisplay();

        var first = Show("SigninPopupPanel", 150, "rewards-calendar-day1");
        Assert.True(Screenshots.HasColour(first, NextDayGreen, FirstDay), "day 1 is not the next gift");
        Assert.False(Screenshots.HasColour(first, NextDayGreen, SeventhDay), "day 7 is highlighted on day 1");

        var seventh = Show("SigninPopupPanel:6", 150, "rewards-calendar-day7");
        Assert.True(Screenshots.HasColour(seventh, NextDayGreen, SeventhDay), "day 7 is not the next gift");
        Assert.True(Screenshots.HasColour(seventh, ClaimedGreen, FirstDay), "day 1 shows no claimed mark");

        var full = Show("SigninPopupPanel:6:claim", 170, "rewards-calendar-full");
        Assert.True(Screenshots.HasColour(full, ClaimedGreen, SeventhDay), "day 7 shows no claimed mark");
        Assert.False(Screenshots.HasColour(full, NextDayGreen, (0.05f, 0.4f, 0.95f, 0.75f)), "a day is still highlighted");
    }

    [WindowFact]
    public void The_wheel_turns_after_a_spin_and_shows_the_won_part()
    {
        WindowFactAttribute.AssertDisplay();

        var rest = Show("TurnTableUIPanel", 150, "rewards-wheel-rest");
        var turning = Show("TurnTableUIPanel:spin", 140, "rewards-wheel-spinning");
        Assert.True(Screenshots.ShareDiffering(rest, turning, Wheel) > 0.1, "the wheel has not turned");

        // Spin 10 is the bracelet's sure prize: the pop-up shows it on its white card.
        var won = Show("TurnTableUIPanel:spin:10", 700, "rewards-wheel-prize");
        Assert.True(Screenshots.HasColour(won, "#FFFFFF", PrizeCard), "no prize card");
        Assert.True(Screenshots.HasColour(won, "#FFC93C", PrizeCard), "no gold bracelet on the prize card");
    }

    private static PixelImage Show(string screen, int frames, string name)
    {
        var dataFolder = Directory.CreateTempSubdirectory("rewards-window-").FullName;
        var file = Screenshots.PathOf("window", name);
        try
        {
            // The hub opens a due daily gift by itself; every other screen is looked at without it on top. The seed
            // decides whether the desktop has a video to spin with; on seed 1 it has, after the hub's own draws.
            if (!screen.StartsWith("SigninPopupPanel", StringComparison.Ordinal))
                DesktopProgram.ClaimTodaysGift(dataFolder);
            File.Delete(file);
            var result = DesktopProgram.Run("--show", screen, "--seed", "1", "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            var image = PngReader.Read(file);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            return image;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
