using Engine.Graphics;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The shared dialogs and overlays over the hub, opened by the program's --show tool and saved under
/// screenshots/window/ as "screen-NAME-LANGUAGE.png" for a person to look at. The pixel checks only make sure each
/// drew its main piece where it belongs.
/// </summary>
public sealed class ScreenPreviewWindowTests
{
    private const int Width = 576;
    private const int Height = 960;

    /// <summary>
    /// The screen to show, the language, and a colour of it that must appear in a region given as fractions of the
    /// window from the bottom left (the toast is ink at 90 % over the light hub).
    /// </summary>
    private static readonly (string Screen, string Language, string Colour, (float X0, float Y0, float X1, float Y1) Region)[] Cases =
    [
        ("ConfirmTipDialog:0", "english", "#FFFFFF", (0.3f, 0.4f, 0.7f, 0.6f)),
        ("ConfirmTipDialog:1", "english", "#B79CFF", (0.15f, 0.3f, 0.5f, 0.45f)),
        ("ConfirmTipDialog:2", "english", "#E0457B", (0.35f, 0.3f, 0.65f, 0.45f)),
        ("ConfirmTipDialog:1", "japanese", "#FFFFFF", (0.3f, 0.4f, 0.7f, 0.6f)),
        ("MessageBox", "english", "#FFFFFF", (0.2f, 0.3f, 0.8f, 0.7f)),
        ("MessageBox", "japanese", "#FFFFFF", (0.2f, 0.3f, 0.8f, 0.7f)),
        ("Tips", "english", "#5C4861", (0.3f, 0.85f, 0.7f, 0.95f)),
        ("WaittingDialog", "english", "#B79CFF", (0.4f, 0.4f, 0.6f, 0.6f)),
        ("ShopPopupPanel", "english", "#E0457B", (0.45f, 0.68f, 0.85f, 0.75f)),
        ("ShopPopupPanel", "thai", "#E0457B", (0.45f, 0.68f, 0.85f, 0.75f)),
    ];

    [WindowFact]
    public void The_dialogs_and_overlays_draw_over_the_hub_in_english_and_japanese()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("screen-preview-").FullName;
        try
        {
            DesktopProgram.ClaimTodaysGift(dataFolder);
            foreach (var (screen, language, colour, region) in Cases)
            {
                var file = Screenshots.PathOf("window", $"screen-{screen.Replace(':', '-')}-{language}");
                File.Delete(file);
                var result = DesktopProgram.Run(
                    "--show", screen, "--lang", language, "--screenshot", file, "--frames", "120",
                    "--window", $"{Width}x{Height}", "--data-dir", dataFolder);

                Assert.True(result.ExitCode == 0, result.ToString());
                Assert.DoesNotContain(" ERROR ", result.Output);
                var image = PngReader.Read(file);
                Assert.Equal((Width, Height), (image.Width, image.Height));
                Assert.True(Screenshots.HasColour(image, colour, region), $"{screen} in {language}: no {colour} in {region} of {file}.");
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
