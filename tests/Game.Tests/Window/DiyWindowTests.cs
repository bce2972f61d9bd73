/*
 * Plants a finished garment and an outfit that wears it in a fresh data folder, then starts the
 * real program twice and looks for the garment's mint colour on the hub's doll and in the template
 * chooser. Everything must be on disk before the first run, since the program is only observed
 * through its screenshots. Run picks the frame count for the way the program is started, and Has
 * searches a region of the picture for the colour.
 */
using Engine.Graphics;
using Engine.Graphics.Png;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// A garment made in the workshop, as the real program shows it: worn by the hub's doll from its saved picture, and
/// offered again in the template chooser. Screenshots are saved under screenshots/window/.
/// </summary>
public sealed class DiyWindowTests
{
    private const int Width = 576;
    private const int Height = 960;
    /// <summary>
    /// Has to stay equal to the colour SaveMintDesign paints with, (0x7E, 0xE0, 0xC3), as the pixel
    /// checks search for this one.
    /// </summary>
    private const string Mint = "#7EE0C3";

    // The dress's skirt on the doll with the wardrobe open (fractions of the window from the bottom left).
    private static readonly (float X0, float Y0, float X1, float Y1) Skirt = (0.42f, 0.58f, 0.58f, 0.62f);

    [WindowFact]
    public void A_saved_design_is_worn_by_the_hubs_doll_and_shown_in_the_chooser()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("diy-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder, store => store.SetInt("DiyFunctionEnableState", 1));
            SaveMintDesign(dataFolder);
            var outfit = Path.Combine(dataFolder, "CharacterData", "character.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(outfit)!);
            // The outfit refers to the design by its key, diy_dress_a, which is also the name of
            // the picture saved under Diy; the two must match for the doll to wear it.
            File.WriteAllText(outfit,
                """{"SkinColor":2,"DressUpArray":[{"DressUpKey":"bg_0"},{"DressUpKey":"body_0"},{"DressUpKey":"head_0"},{"DressUpKey":"face_0"},{"DressUpKey":"hair_0"},{"DressUpKey":"diy_dress_a"},{"DressUpKey":"shoes_0"}]}""");

            var worn = Run(dataFolder, "diy-design-worn.png", []);
            Assert.True(Has(worn, Mint, Skirt, 30), "the doll does not wear the mint design");

            var chooser = Run(dataFolder, "diy-chooser-with-design.png", ["--show", "ChooseDiyTemplateDialog"]);
            Assert.True(Has(chooser, Mint, (0.08f, 0.38f, 0.28f, 0.62f), 30), "the chooser does not show the design");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    // The blank dress's own picture, filled mint where it is opaque: what a finished make of it writes.
    private static void SaveMintDesign(string dataFolder)
    {
        var blank = File.ReadAllText(Path.Combine(ContentFolders.Repository, "Diy", "Templates", "diy_dress_a.svg"));
        // Takes the picture size from the SVG text. The pattern needs whole numbers with height
        // directly after width; otherwise the groups are empty and int.Parse throws.
        var size = System.Text.RegularExpressions.Regex.Match(blank, "width=\"(\\d+)\" height=\"(\\d+)\"");
        var (w, h) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        var image = new PixelImage(w, h);
        // Paints a plain centred rectangle without looking at the dress's outline: for a 600 x 800
        // picture, columns 200 to 399 and rows 100 to 699.
        for (var y = h / 8; y < h - h / 8; y++)
        {
            for (var x = w / 3; x < w - w / 3; x++)
                image.SetPixel(x, y, new Color32(0x7E, 0xE0, 0xC3));
        }

        Directory.CreateDirectory(Path.Combine(dataFolder, "Diy"));
        File.WriteAllBytes(Path.Combine(dataFolder, "Diy", "diy_dress_a.png"), PngEncoder.Encode(image));
    }

    private static PixelImage Run(string dataFolder, string name, string[] more)
    {
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName, name);
        File.Delete(file);
        // A run with a --show tool starts without the splash, so 120 frames are enough; a normal
        // start needs the splash's frames on top.
        var frames = (more.Length > 0 ? 120 : DesktopProgram.SplashFrames + 120).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var result = DesktopProgram.Run([.. more, "--screenshot", file, "--frames", frames, "--window", $"{Width}x{Height}", "--data-dir", dataFolder]);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain(" ERROR ", result.Output);
        var image = PngReader.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    /// <summary>
    /// Answers true at the first matching pixel. Fractions are cut down to whole pixels and the
    /// upper edges are left out: Skirt at 576 x 960 covers columns 241 to 333 and rows 556 to 594.
    /// </summary>
    private static bool Has(PixelImage image, string hex, (float X0, float Y0, float X1, float Y1) region, int tolerance)
    {
        Color.TryParseHex(hex, out var colour);
        var want = colour.ToColor32();
        for (var y = (int)(region.Y0 * image.Height); y < (int)(region.Y1 * image.Height); y++)
        {
            for (var x = (int)(region.X0 * image.Width); x < (int)(region.X1 * image.Width); x++)
            {
                var p = image.GetPixel(x, y);
                // The tolerance limits the sum of the three differences: with 30, being 10 off in
                // each channel passes and 11 off in each, 33 in all, does not.
                if (Math.Abs(p.R - want.R) + Math.Abs(p.G - want.G) + Math.Abs(p.B - want.B) <= tolerance)
                    return true;
            }
        }

        return false;
    }
}
