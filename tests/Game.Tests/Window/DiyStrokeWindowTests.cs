using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// A player's stroke in the real program: from the hub's DIY button into the workshop, the first dress, the mint
/// colour, one horizontal drag from left of the dress to right of it, then Next and Finish; the garment it saves is
/// compared with the blank dress. Positions are window pixels at 576 x 960, from the top-left corner. The saved
/// garment is copied to screenshots/window/diy-stroke-garment.png.
/// </summary>
public sealed class DiyStrokeWindowTests
{
    private static readonly (int X, int Y) DiyButton = (529, 160);
    private static readonly (int X, int Y) FirstDress = (104, 480);
    private static readonly (int X, int Y) MintColour = (358, 685);
    private static readonly (int X, int Y) NextButton = (474, 463);

    // Across the skirt at one height, starting and ending off the dress.
    private const int StrokeY = 400;
    private const int StrokeFromX = 80;
    private const int StrokeToX = 500;

    private static readonly Color32 Mint = new(0x7E, 0xE0, 0xC3);

    [WindowFact]
    public void A_dragged_stroke_paints_the_dress_along_its_path_and_nowhere_off_the_dress()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("diy-stroke-").FullName;
        try
        {
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder, store => store.SetInt("DiyFunctionEnableState", 1));
            var every = TimeSpan.FromSeconds(1);
            using (var program = new RunningProgram("--window", "576x960", "--data-dir", dataFolder))
            {
                program.RepeatUntilLogged("gt_diy_process: state=start,", p => p.Tap(DiyButton.X, DiyButton.Y, 1), every);
                program.RepeatUntilLogged("gt_diy_process: state=color, dresskey=diy_dress_a,", p => p.Tap(FirstDress.X, FirstDress.Y, 1), every);
                // The same mint stroke again changes nothing, so it is simply repeated until Next has come in.
                program.RepeatUntilLogged("gt_diy_process: state=decorate , dresskey=diy_dress_a,", p =>
                {
                    p.Tap(MintColour.X, MintColour.Y, 1);
                    p.Drag(Stroke(), TimeSpan.FromMilliseconds(40));
                    p.Tap(NextButton.X, NextButton.Y, 1);
                }, every);
                program.RepeatUntilLogged("gt_diy_process: state=end, dresskey=diy_dress_a,", p => p.Tap(NextButton.X, NextButton.Y, 1), every);
                Assert.DoesNotContain(program.Log, line => line.Contains(" ERROR ", StringComparison.Ordinal));
            }

            var file = Path.Combine(dataFolder, "Diy", "diy_dress_a.png");
            File.Copy(file, Screenshots.PathOf("window", "diy-stroke-garment"), overwrite: true);
            AssertStrokeAcrossTheSkirtOnly(PngReader.Read(file), BlankDress());
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static (int X, int Y)[] Stroke() =>
        [.. Enumerable.Range(0, (StrokeToX - StrokeFromX) / 20 + 1).Select(i => (StrokeFromX + i * 20, StrokeY))];

    private static PixelImage BlankDress()
    {
        using var test = new TestHost();
        return test.Host.Resources.Load<Texture>("Diy/Templates/diy_dress_a")!.Pixels.ToFormat(TextureFormat.Rgba32);
    }

    // Rows count from the bottom in both pictures.
    private static void AssertStrokeAcrossTheSkirtOnly(PixelImage saved, PixelImage blank)
    {
        Assert.Equal((blank.Width, blank.Height), (saved.Width, saved.Height));
        for (var y = 0; y < blank.Height; y++)
        {
            for (var x = 0; x < blank.Width; x++)
                Assert.True(Math.Abs(saved.GetPixel(x, y).A - blank.GetPixel(x, y).A) <= 1, $"The garment's shape changed at ({x}, {y}).");
        }

        // The band the stroke painted, found down the dress's middle.
        var painted = Enumerable.Range(0, saved.Height).Where(y => IsMint(saved.GetPixel(saved.Width / 2, y))).ToArray();
        Assert.NotEmpty(painted);
        var (low, high) = (painted.Min(), painted.Max());
        Assert.Equal(high - low + 1, painted.Length);
        Assert.InRange(painted.Length, saved.Height / 20, saved.Height * 2 / 5);
        Assert.InRange((low + high) / 2, saved.Height / 5, saved.Height / 2); // the skirt, below the waist

        // Along the band's middle row the whole white body is mint and the outline is still on top.
        var middle = (low + high) / 2;
        for (var x = 0; x < blank.Width; x++)
        {
            var before = blank.GetPixel(x, middle);
            if (before.A == 255 && before.R > 240 && before.G > 240 && before.B > 240)
                Assert.True(IsMint(saved.GetPixel(x, middle)), $"No paint at ({x}, {middle}) on the stroke's path.");
            else if (before.A == 255 && before.R < 100)
                Assert.True(saved.GetPixel(x, middle).R < 100, $"The outline at ({x}, {middle}) was painted over.");
        }

        // Away from the band the garment is the blank dress.
        const int Margin = 6;
        for (var y = 0; y < blank.Height; y++)
        {
            if (y >= low - Margin && y <= high + Margin)
                continue;
            for (var x = 0; x < blank.Width; x++)
            {
                var (a, b) = (blank.GetPixel(x, y), saved.GetPixel(x, y));
                if (a.A > 0)
                    Assert.True(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= 6, $"Paint off the stroke's path at ({x}, {y}): {b.ToHex()} on {a.ToHex()}.");
            }
        }
    }

    private static bool IsMint(Color32 p) => Math.Abs(p.R - Mint.R) + Math.Abs(p.G - Mint.G) + Math.Abs(p.B - Mint.B) <= 30 && p.A == 255;
}
