using TestSupport;
using Engine.Graphics;
using Game.Tests.Desktop;

namespace Game.Tests.Window;

public sealed class DesktopWindowTests
{
    // Frames of 1/60 s. A first start: the logos by frame 60, the consent panel over the health tip after 5 s.
    // A player who agreed before: the start-up goes on at 5 s, the black fade of the first loading scene covers
    // the screen 16 frames later, and the hub has arrived and the loading scene gone 120 frames after the splash.
    [WindowFact]
    public void The_game_opens_on_the_splash_asks_for_consent_and_then_shows_the_hub()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("desktop-window-test-").FullName;
        try
        {
            var logos = Capture("start-splash-logos-576x960", 60, dataFolder);
            Assert.True(Screenshots.HasColour(logos, "#B79CFF", (0.1f, 0.4f, 0.4f, 0.65f)), "No lilac studio logo in the middle of the splash.");
            AssertNear("#FFF6EC", logos.GetPixel(288, 8), "bottom row of the splash", 16);

            var consent = Capture("start-splash-consent-576x960", DesktopProgram.SplashFrames + 30, dataFolder);
            Assert.True(Screenshots.HasColour(consent, "#FF7EB6", (0.5f, 0.1f, 0.9f, 0.25f)), "No pink agree button at the bottom right of the consent panel.");

            DesktopProgram.AgreeToPrivacy(dataFolder);
            var loading = Capture("start-loading-576x960", DesktopProgram.SplashFrames + 16, dataFolder);
            var centre = loading.GetPixel(288, 480);
            Assert.True(centre.R + centre.G + centre.B < 60, $"The loading fade is {centre.ToHex()}, expected nearly black.");

            var hub = Capture("start-hub-576x960", DesktopProgram.SplashFrames + 120, dataFolder);
            Assert.True(CountColours(hub) > 1, "The hub screenshot is a single colour.");
            // Cream sky at the top, the pink stage at the bottom: a flipped read-back or draw would swap them.
            AssertNear("#FFF6EC", hub.GetPixel(288, hub.Height - 1), "top row", 16);
            var floor = hub.GetPixel(288, 4);
            Assert.True(floor.R > 230 && floor.G < 170 && floor.B > 150, $"The bottom row is {floor.ToHex()}, expected the pink stage.");
            Assert.True(File.Exists(Path.Combine(dataFolder, "logs", "game.log")), "The run left no log in its data folder.");
            Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dataFolder, "logs", "game.log")));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PixelImage Capture(string name, int frames, string dataFolder)
    {
        var file = Screenshots.PathOf("window", name);
        File.Delete(file);
        var result = DesktopProgram.Run("--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--window", "576x960", "--data-dir", dataFolder);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(file), $"No screenshot at {file}; {result}");
        var image = PngReader.Read(file);
        Assert.Equal((576, 960), (image.Width, image.Height));
        return image;
    }

    private static int CountColours(PixelImage image)
    {
        var colours = new HashSet<Color32>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
                colours.Add(image.GetPixel(x, y));
        }

        return colours.Count;
    }

    private static void AssertNear(string expectedHex, Color32 actual, string where, int tolerance)
    {
        Assert.True(Color.TryParseHex(expectedHex, out var expected));
        var e = expected.ToColor32();
        var near = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(near, $"The {where} is {actual.ToHex()}, expected about {expectedHex}.");
    }
}
