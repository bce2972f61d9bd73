using TestSupport;
using Engine.Graphics;
using Game.Tests.Desktop;

namespace Game.Tests.Window;

public sealed class DesktopWindowTests
{
    // Frames of 1/60 s: the black fade of the first loading scene covers the screen by frame 16; the hub has
    // arrived and the loading scene has gone by frame 120.
    [WindowFact]
    public void The_game_opens_behind_the_first_loading_scene_and_then_shows_the_hub()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("desktop-window-test-").FullName;
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var loading = Capture("start-loading-576x960", 16, dataFolder);
            var centre = loading.GetPixel(288, 480);
            Assert.True(centre.R + centre.G + centre.B < 60, $"The loading fade is {centre.ToHex()}, expected nearly black.");

            var hub = Capture("start-hub-576x960", 120, dataFolder);
            Assert.True(CountColours(hub) > 1, "The hub screenshot is a single colour.");
            // The blue sky of the doll's starter background at the top, the wardrobe's cream panel at the bottom: a
            // flipped read-back or draw would swap them.
            AssertNear("#BFE6FF", hub.GetPixel(288, hub.Height - 1), "top row", 16);
            var floor = hub.GetPixel(288, 20);
            Assert.True(floor.R > 240 && floor.G > 230 && floor.B > 220 && floor.R >= floor.B, $"The bottom row is {floor.ToHex()}, expected the wardrobe's cream panel.");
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
