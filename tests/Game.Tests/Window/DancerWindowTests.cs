using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The 3D dancer through the program's --show Dancer tool in the real window, saved under screenshots/window/ as
/// "dancer-*.png" for a person to look at: each skin tint, mid-dance, the duel's split screen and the end-of-show
/// photo with its watermark. The checks are tolerant: where the face is, which half shows which stage.
/// </summary>
public sealed class DancerWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    [WindowFact]
    public void The_dancer_shows_each_tint_dances_splits_into_two_viewports_and_is_photographed_with_the_watermark()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("dancer-window-").FullName;
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder);
            // The chin, between the mouth and the neck: lighter for lighter tints.
            var faces = Enumerable.Range(0, 3).Select(tint => Luminance(Capture($"Dancer:{tint}", 120, dataFolder).GetPixel(300, 660))).ToArray();
            Assert.True(faces[0] > faces[1] && faces[1] > faces[2], $"Face brightness by tint: {string.Join(", ", faces)}");

            var idle = Capture("Dancer", 150, dataFolder);
            var dancing = Capture("Dancer:dance", 150, dataFolder);
            Assert.True(Differing(idle, dancing) > Width * Height / 50, "Mid-dance looks like the idle pose.");

            // Left half: the solo stage's light backdrop; right half: the cool duel stage's deep rose backdrop.
            var split = Capture("Dancer:split:dance", 150, dataFolder);
            var left = split.GetPixel(20, Height - 20);
            var right = split.GetPixel(Width - 20, Height - 20);
            Assert.True(Luminance(left) > Luminance(right) + 40, $"Split screen: left {left.ToHex()}, right {right.ToHex()}.");

            // The watermark sits at its own size in the lower right corner of the photo: its white pill and pink rim.
            var photo = Capture("Dancer:photo", 90, dataFolder);
            Assert.True(HasColour(photo, "#FFFFFF", Width - 170, 4, Width - 8, 56), "No watermark pill in the photo's lower right corner.");
            Assert.True(HasColour(photo, "#FF7EB6", Width - 176, 0, Width, 62), "No watermark rim in the photo's lower right corner.");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PixelImage Capture(string show, int frames, string dataFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolders.RepositoryRoot, "screenshots", "window")).FullName;
        var file = Path.Combine(folder, $"{show.Replace(':', '-').ToLowerInvariant()}.png");
        File.Delete(file);
        var result = DesktopProgram.Run("--show", show, "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--window", $"{Width}x{Height}", "--data-dir", dataFolder);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain(" ERROR ", result.Output);
        var image = PngReader.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    private static int Luminance(Color32 c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;

    private static int Differing(PixelImage a, PixelImage b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    count++;
            }
        }

        return count;
    }

    // A region in pixels from the bottom-left corner.
    private static bool HasColour(PixelImage image, string hex, int x0, int y0, int x1, int y1)
    {
        Assert.True(Color.TryParseHex(hex, out var colour));
        var c = colour.ToColor32();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = image.GetPixel(x, y);
                if (Math.Abs(p.R - c.R) <= 20 && Math.Abs(p.G - c.G) <= 20 && Math.Abs(p.B - c.B) <= 20)
                    return true;
            }
        }

        return false;
    }
}
