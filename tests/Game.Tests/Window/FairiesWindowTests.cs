/*
 * Checks the fairy garden screen by running the program on a prepared data folder and testing
 * colours in the screenshot it leaves. Both tests go through Show, which writes the Garden text as
 * the save file, runs the program for a set number of frames and returns the picture with the save
 * file's text after the run. One test compares that text and two regions of the picture; the other
 * compares two pictures of the book with each other.
 */
using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The fairy garden from a saved garden, through the program's --show tool: the garden itself, and its book open and
/// turning its first paper. Saved under screenshots/window/ as "fairies-*.png". Regions are fractions of the window
/// from the bottom left.
/// </summary>
public sealed class FairiesWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    // Two awake fairies with props, one waiting, one still locked.
    private const string Garden = """
        {"FlowerFairyArray": [
          {"ElementName": "FlowerFairy_0", "State": 2, "Constellation": "constellation_4", "Check": true, "PropCheckCount": 3, "PropArray": [{"PropName": "wing_1"}, {"PropName": "neck_2"}, {"PropName": "ear_2"}]},
          {"ElementName": "FlowerFairy_1", "State": 2, "Constellation": "constellation_9", "Check": true, "PropCheckCount": 1, "PropArray": [{"PropName": "wing_6"}]},
          {"ElementName": "FlowerFairy_2", "State": 1, "Constellation": "constellation_2", "Check": false, "PropCheckCount": 0, "PropArray": []},
          {"ElementName": "FlowerFairy_3", "State": 0, "Constellation": "", "Check": false, "PropCheckCount": 0, "PropArray": []}
        ]}
        """;

    private const string Skin = "#F4CBAF";
    private static readonly (float X0, float Y0, float X1, float Y1) AwakeFairy = (0.15f, 0.62f, 0.4f, 0.8f);
    private static readonly (float X0, float Y0, float X1, float Y1) LockedFairy = (0.62f, 0.28f, 0.85f, 0.45f);
    private static readonly (float X0, float Y0, float X1, float Y1) Page = (0.15f, 0.2f, 0.85f, 0.8f);

    [WindowFact]
    public void The_garden_shows_its_saved_fairies_and_writes_nothing_when_it_opens()
    {
        WindowFactAttribute.AssertDisplay();

        var (garden, file) = Show("FlowerFairyUIPanel", 200, "fairies-garden");

        // The comparison is of the exact text, so a save that only changed spacing or key order
        // would fail too.
        Assert.Equal(Garden, file);
        // The same skin colour is sought twice: it must appear in the first region and be absent
        // from the second, so a garden drawn all grey or all coloured fails one of the two checks.
        Assert.True(Screenshots.HasColour(garden, Skin, AwakeFairy), "the awake fairy is not in colour");
        Assert.False(Screenshots.HasColour(garden, Skin, LockedFairy), "the locked fairy is not grey");
    }

    [WindowFact]
    public void The_book_curls_its_page_over_the_next_one_as_it_turns()
    {
        WindowFactAttribute.AssertDisplay();

        // Both runs use the same garden, seed and frame count, leaving the flip in the screen
        // argument as the difference to be measured. Changing one count alone would compare
        // different moments.
        var (open, _) = Show("FlowerFairyUIPanel:book", 58, "fairies-book");
        var (turning, _) = Show("FlowerFairyUIPanel:book:flip", 58, "fairies-book-curl");

        // More than a tenth of the page region has to differ, so a few changed pixels are not
        // taken for a turning page.
        Assert.True(Screenshots.ShareDiffering(open, turning, Page) > 0.1, "the page has not turned");
    }

    private static (PixelImage Image, string File) Show(string screen, int frames, string name)
    {
        var dataFolder = Directory.CreateTempSubdirectory("fairies-window-").FullName;
        var file = Screenshots.PathOf("window", name);
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var saved = Path.Combine(dataFolder, "FlowerFairy.txt");
            File.WriteAllText(saved, Garden);
            // Removes the picture of an earlier run, so that a run which saves none cannot be
            // judged by the old one.
            File.Delete(file);
            var result = DesktopProgram.Run("--show", screen, "--seed", "1", "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            var image = PngReader.Read(file);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            // The save file is read here, before the finally block deletes its folder; the
            // screenshot lies elsewhere and stays.
            return (image, File.ReadAllText(saved));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
