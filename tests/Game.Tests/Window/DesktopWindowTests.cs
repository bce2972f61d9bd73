using Engine.Graphics;
using Game.Tests.Desktop;

namespace Game.Tests.Window;

public sealed class DesktopWindowTests
{
    [WindowFact]
    public void The_first_screen_is_an_upright_backdrop_the_size_of_the_window()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("desktop-window-test-").FullName;
        var file = WindowScreenshots.PathOf("backdrop-576x960");
        File.Delete(file);
        try
        {
            var result = DesktopProgram.Run("--screenshot", file, "--frames", "30", "--window", "576x960", "--data-dir", dataFolder);

            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.True(File.Exists(file), $"No screenshot at {file}; {result}");
            Assert.True(File.Exists(Path.Combine(dataFolder, "logs", "game.log")), "The run left no log in its data folder.");
            var image = PngReader.Read(file);
            Assert.Equal((576, 960), (image.Width, image.Height));
            Assert.True(CountColours(image) > 1, "The screenshot is a single colour.");
            // Cream at the top, candy pink at the bottom: a flipped read-back or a flipped draw would swap them.
            AssertNear("#FFF6EC", image.GetPixel(288, image.Height - 1), "top row");
            AssertNear("#FF7EB6", image.GetPixel(288, 0), "bottom row");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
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

    private static void AssertNear(string expectedHex, Color32 actual, string where)
    {
        Assert.True(Color.TryParseHex(expectedHex, out var expected));
        var e = expected.ToColor32();
        var near = Math.Abs(e.R - actual.R) <= 8 && Math.Abs(e.G - actual.G) <= 8 && Math.Abs(e.B - actual.B) <= 8;
        Assert.True(near, $"The {where} is {actual.ToHex()}, expected about {expectedHex}.");
    }
}
