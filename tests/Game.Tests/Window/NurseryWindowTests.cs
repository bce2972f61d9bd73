/*
 * Runs the desktop program on the nursery panel with three different saves and looks for the
 * baby's skin colour in fixed parts of each screenshot. Show does the work for each case: it
 * prepares a fresh data folder, runs the program to a set frame, checks the exit code and log, and
 * decodes the picture. The test then needs only colour checks.
 */
using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The nursery through the program's --show tool over saved records, saved under screenshots/window/ as
/// "babies-*.png" for a person to look at. Regions are fractions of the window from the bottom left.
/// </summary>
public sealed class NurseryWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    // The first slot (top left) and the last (bottom right), where a born baby sits on her cushion.
    private static readonly (float X0, float Y0, float X1, float Y1) FirstSlot = (0.05f, 0.55f, 0.32f, 0.75f);
    /// <summary>
    /// At 576x960 this spans roughly x 392 to 547 and y 288 to 480, counted from the bottom.
    /// </summary>
    private static readonly (float X0, float Y0, float X1, float Y1) LastSlot = (0.68f, 0.3f, 0.95f, 0.5f);
    private const string BabySkin = "#F0C3A4";

    [WindowFact]
    public void The_nursery_shows_only_born_babies()
    {
        WindowFactAttribute.AssertDisplay();

        // Null writes no record file at all, which is the state of a new save.
        var empty = Show(null, "babies-nursery-empty");
        Assert.False(Screenshots.HasColour(empty, BabySkin, FirstSlot), "a baby shows before any is born");

        // State 2 is drawn and state 1 is not; the two records sit in the first and last slots so
        // that one picture proves both.
        var some = Show("""{"BabyChildArray":[{"ElementName":"BabyChild_0","State":2,"Check":false},{"ElementName":"BabyChild_5","State":1,"Check":false}]}""", "babies-nursery-first-born");
        Assert.True(Screenshots.HasColour(some, BabySkin, FirstSlot), "the born baby is missing");
        Assert.False(Screenshots.HasColour(some, BabySkin, LastSlot), "the waiting baby shows");

        // Range(0, 6) yields BabyChild_0 to BabyChild_5, so the last slot is now filled too.
        var all = Show("{\"BabyChildArray\":[" + string.Join(",", Enumerable.Range(0, 6).Select(i => $"{{\"ElementName\":\"BabyChild_{i}\",\"State\":2,\"Check\":true}}")) + "]}", "babies-nursery-all-born");
        Assert.True(Screenshots.HasColour(all, BabySkin, LastSlot), "the sixth baby is missing");
        Assert.True(Screenshots.HasColour(all, "#E0457B", (0.3f, 0.06f, 0.7f, 0.16f)), "the every-baby-is-here tip has no text");
    }

    private static PixelImage Show(string? records, string name)
    {
        var dataFolder = Directory.CreateTempSubdirectory("nursery-window-").FullName;
        var file = Screenshots.PathOf("window", name);
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder);
            if (records is not null)
                File.WriteAllText(Path.Combine(dataFolder, "BabyChild.txt"), records);
            // A picture left by an earlier run would otherwise be read as this run's result if the
            // program saved none. Deleting a file that is not there does nothing.
            File.Delete(file);
            var result = DesktopProgram.Run("--show", "BabyBirthUIPanel", "--seed", "1", "--screenshot", file, "--frames", "120",
                "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            // A zero exit code alone would let logged errors pass.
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
