using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The hub's coin counter at a few balances (saved in the store before the program starts) and a coin flight
/// halfway to it, saved under screenshots/window/ as "coins-BALANCE.png" and "coins-flight.png" for a person to
/// look at. The pixel checks only make sure the gold pill and the flying coins are where they belong.
/// </summary>
public sealed class CoinCounterWindowTests
{
    private const string Gold = "#FFC93C";

    [WindowFact]
    public void The_hub_shows_the_coin_counter_at_any_balance_and_coins_flying_to_it()
    {
        WindowFactAttribute.AssertDisplay();
        foreach (var balance in new[] { 999, 1399, 1240000 })
        {
            var image = Run($"coins-{balance}", balance, "--frames", Frames(120));
            Assert.True(Screenshots.HasColour(image.Picture, Gold, (0.6f, 0.85f, 1f, 1f)), $"no gold counter at the top right of {image.File}");
            // Over the doll, where no coin is left once they have landed.
            Assert.False(Screenshots.HasColour(image.Picture, Gold, (0.35f, 0.55f, 0.65f, 0.75f)), $"gold in the middle of {image.File}");
        }

        // The --show tool starts without the splash: the hub is in after about 25 frames; 25 frames later the coins are on their way.
        var flight = Run("coins-flight", 500, "--show", "CoinFlight", "--frames", "50", "--seed", "7");
        Assert.True(Screenshots.HasColour(flight.Picture, Gold, (0.2f, 0.6f, 0.8f, 0.85f)), $"no coins on their way in {flight.File}");
    }

    private static string Frames(int afterSplash) => (DesktopProgram.SplashFrames + afterSplash).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static (Engine.Graphics.PixelImage Picture, string File) Run(string name, int balance, params string[] args)
    {
        var dataFolder = Directory.CreateTempSubdirectory("coin-counter-").FullName;
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder, store =>
            {
                store.SetInt("Coin", balance);
                store.SetInt(Game.Shell.GameApplication.ConsentAgreedKey, 1);
            });

            var file = Screenshots.PathOf("window", name);
            File.Delete(file);
            var result = DesktopProgram.Run([.. args, "--screenshot", file, "--window", "576x960", "--data-dir", dataFolder]);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            return (PngReader.Read(file), file);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
