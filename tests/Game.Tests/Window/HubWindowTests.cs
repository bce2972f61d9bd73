/*
 * Starts the program without a chosen screen on a temporary data folder and judges it by its
 * screenshot, its outfit file and its log. Each test writes character.txt first, then calls Run,
 * which returns the picture once the program has exited, and only then reads what the program left
 * in the folder. Average reduces the face region to one colour, which tells the dark skin tint
 * from the light one.
 */
using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The real program on the hub, started twice on one data folder: what the first run leaves in the outfit file when
/// its window closes is what the second run wears. Screenshots are saved under screenshots/window/.
/// </summary>
public sealed class HubWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    // The face between the eyes with the wardrobe open (fractions of the window from the bottom left).
    private static readonly (float X0, float Y0, float X1, float Y1) Face = (0.48f, 0.80f, 0.52f, 0.82f);

    // The dark tint, a second hair and the pink dress: nothing of it is the default outfit.
    private const string DressedOutfit =
        """{"SkinColor":0,"DressUpArray":[{"DressUpKey":"bg_0"},{"DressUpKey":"body_0"},{"DressUpKey":"head_0"},{"DressUpKey":"face_0"},{"DressUpKey":"hair_1"},{"DressUpKey":"dress_1"},{"DressUpKey":"shoes_0"}]}""";

    [WindowFact]
    public void The_outfit_worn_when_the_window_closes_is_worn_again_after_a_restart()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("hub-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var outfit = Path.Combine(dataFolder, "CharacterData", "character.txt");
            // The data folder is new, so the outfit's own folder has to exist before the file can
            // be written.
            Directory.CreateDirectory(Path.GetDirectoryName(outfit)!);
            File.WriteAllText(outfit, DressedOutfit);

            var first = Run(dataFolder, "hub-outfit-before-quit.png");
            var saved = File.ReadAllText(outfit);
            // The text written above is compact, with no line break or space after the colon. This
            // indented start therefore shows that the program rewrote the file, and removing "\r"
            // lets either kind of line ending pass.
            Assert.StartsWith("{\n  \"SkinColor\": 0,", saved.Replace("\r", ""), StringComparison.Ordinal); // written again on quit
            Assert.Contains("\"hair_1\"", saved);
            Assert.Contains("\"dress_1\"", saved);
            // The outfit file is not touched between the runs, so the second one starts from what
            // the first one saved.
            var second = Run(dataFolder, "hub-outfit-after-restart.png");

            var (a, b) = (Average(first, Face), Average(second, Face));
            // The three channel differences are added up: 4, 4 and 3 give 11 and pass, while 4, 4
            // and 4 give 12 and fail.
            Assert.True(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 12, $"{a} then {b}");
            // Two runs that both fell back to the default light tint would also match each other,
            // so the first is checked to be dark.
            Assert.True(a.R < 200, $"{a} is not the dark tint");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [WindowFact]
    public void A_damaged_outfit_file_starts_into_the_default_outfit_with_one_warning()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("hub-window-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var outfit = Path.Combine(dataFolder, "CharacterData", "character.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(outfit)!);
            // The first 60 characters hold the skin colour and the bg_0 entry and end inside the
            // second entry's key, which leaves the JSON unclosed.
            File.WriteAllText(outfit, DressedOutfit[..60]);

            var image = Run(dataFolder, "hub-damaged-outfit.png");

            var log = File.ReadAllLines(Path.Combine(dataFolder, "logs", "game.log"));
            // Exactly one line may match: no warning about the file fails, and so does a repeated
            // one.
            Assert.Single(log, l => l.Contains(" WARN ", StringComparison.Ordinal) && l.Contains("character.txt", StringComparison.Ordinal));
            Assert.DoesNotContain("\"dress_1\"", File.ReadAllText(outfit)); // the default outfit, saved on quit
            Assert.True(Average(image, Face).R > 200, "the default light tint");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PixelImage Run(string dataFolder, string name)
    {
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName, name);
        File.Delete(file);
        // The splash takes up frames of its own here, so its count is added to the 120 that follow
        // it.
        var result = DesktopProgram.Run("--screenshot", file, "--frames", (DesktopProgram.SplashFrames + 120).ToString(System.Globalization.CultureInfo.InvariantCulture), "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain(" ERROR ", result.Output);
        var image = PngReader.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    private static Color32 Average(PixelImage image, (float X0, float Y0, float X1, float Y1) region)
    {
        // Sums are kept in long and divided as integers, so each channel is rounded down. A region
        // must cover at least one pixel, or n stays 0 and the division throws.
        long r = 0, g = 0, b = 0, n = 0;
        // The upper bounds are exclusive. For Face in a 576 by 960 picture, x runs from 276 to 298
        // and y from 768 to 786, which makes 23 by 19, or 437 pixels.
        for (var y = (int)(region.Y0 * image.Height); y < (int)(region.Y1 * image.Height); y++)
        {
            for (var x = (int)(region.X0 * image.Width); x < (int)(region.X1 * image.Width); x++)
            {
                var p = image.GetPixel(x, y);
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }

        return new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
    }
}
