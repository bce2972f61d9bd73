/*
 * Starts the real desktop program as a child process and judges it from outside, by its exit code,
 * standard error, log file and screenshot pixels. The first test walks one data folder through
 * splash, consent panel, loading fade and hub, so its captures depend on what earlier steps stored
 * there. The others cover start-up conditions: an old OpenGL version, an X server that ends with
 * its last client, a missing font and a data folder already in use. Capture runs the program for a
 * set number of frames and hands back a picture of checked size, which the fixed pixel positions
 * rely on.
 */
using System.Diagnostics;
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
        // The four captures share this folder. Consent must stay unstored until the panel has been
        // captured; agreeing earlier would let the start-up go straight past it.
        var dataFolder = Directory.CreateTempSubdirectory("desktop-window-test-").FullName;
        try
        {
            var logos = Capture("start-splash-logos-576x960", 60, dataFolder);
            Assert.True(Screenshots.HasColour(logos, "#B79CFF", (0.1f, 0.4f, 0.4f, 0.65f)), "No lilac studio logo in the middle of the splash.");
            // Pixel rows count from the bottom, so y = 8 lies just above the lower edge, and x =
            // 288 is the middle of the 576 pixel width.
            AssertNear("#FFF6EC", logos.GetPixel(288, 8), "bottom row of the splash", 16);

            var consent = Capture("start-splash-consent-576x960", DesktopProgram.SplashFrames + 30, dataFolder);
            Assert.True(Screenshots.HasColour(consent, "#FF7EB6", (0.5f, 0.1f, 0.9f, 0.25f)), "No pink agree button at the bottom right of the consent panel.");

            // Written between runs, while no program holds the folder, so that the next two
            // captures start as a player who agreed before.
            DesktopProgram.AgreeToPrivacy(dataFolder);
            DesktopProgram.ClaimTodaysGift(dataFolder);
            var loading = Capture("start-loading-576x960", DesktopProgram.SplashFrames + 16, dataFolder);
            var centre = loading.GetPixel(288, 480);
            // The three channels add up to 765 for white; a sum under 60 means an average below 20
            // per channel, which leaves room for a fade that is not quite complete.
            Assert.True(centre.R + centre.G + centre.B < 60, $"The loading fade is {centre.ToHex()}, expected nearly black.");

            var hub = Capture("start-hub-576x960", DesktopProgram.SplashFrames + 120, dataFolder);
            Assert.True(CountColours(hub) > 1, "The hub screenshot is a single colour.");
            // The blue sky of the doll's starter background at the top, the wardrobe's cream panel at the bottom: a
            // flipped read-back or draw would swap them.
            AssertNear("#BFE6FF", hub.GetPixel(288, hub.Height - 1), "top row", 16);
            var floor = hub.GetPixel(288, 20);
            // The limits tell cream from the sky at the other end: #BFE6FF has a red of 191 and
            // fails the first one, so a picture turned upside down cannot pass.
            Assert.True(floor.R > 240 && floor.G > 230 && floor.B > 220 && floor.R >= floor.B, $"The bottom row is {floor.ToHex()}, expected the wardrobe's cream panel.");
            Assert.True(File.Exists(Path.Combine(dataFolder, "logs", "game.log")), "The run left no log in its data folder.");
            Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dataFolder, "logs", "game.log")));
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Mesa, as under Xvfb, can be told to offer only OpenGL 2.1, as an old driver would.</summary>
    [WindowFact]
    public void Without_OpenGL_3_3_the_program_exits_with_1_and_says_so_on_standard_error_and_in_the_log()
    {
        WindowFactAttribute.AssertDisplay();
        // The variable is set in the child's environment only, so tests running beside this one
        // keep their OpenGL version.
        var (result, log) = DesktopProgram.RunOnFreshDataFolder(static env => env["MESA_GL_VERSION_OVERRIDE"] = "2.1");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("has no OpenGL 3.3", result.Errors);
        Assert.Contains("Cannot open the game window: the display", log);
    }

    /// <summary>
    /// An X server that ends with its last client (resetting is the same for a moment, and Xvfb resets then): the
    /// start-up check must not be the last client to leave before the window library connects.
    /// </summary>
    [WindowFact]
    public void A_display_whose_server_ends_with_its_last_client_still_opens_the_window()
    {
        WindowFactAttribute.AssertDisplay();
        // With -displayfd 1 Xvfb picks a free display number itself and writes it to standard
        // output, so no number has to be agreed with other servers; -terminate makes it end when
        // its last client leaves.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -screen 0 320x240x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // Blocks until the server has written its number, which it does once it is ready for
            // clients; a line of "99" gives the display ":99".
            var display = ":" + server.StandardOutput.ReadLine();
            var screenshot = Path.Combine(Path.GetTempPath(), $"desktop-terminating-display-{Environment.ProcessId}.png");

            var (result, _) = DesktopProgram.RunOnFreshDataFolder(env => env["DISPLAY"] = display, "--screenshot", screenshot, "--frames", "5");

            Assert.True(result.ExitCode == 0, result.ToString());
            File.Delete(screenshot);
        }
        finally
        {
            // The server normally ends by itself when the game disconnects; this catches a run in
            // which no client ever connected, which would leave it running.
            if (!server.HasExited)
                server.Kill();
        }
    }

    [WindowFact]
    public void A_damaged_installation_exits_with_1_and_names_the_missing_file_on_standard_error()
    {
        WindowFactAttribute.AssertDisplay();
        var install = Directory.CreateTempSubdirectory("desktop-damaged-").FullName;
        try
        {
            // The file is deleted from a private copy, because the built program is used by other
            // tests too. Data folder and screenshot also go inside the copy, so one delete clears
            // up everything.
            DesktopProgram.CopyTo(install);
            var face = Path.Combine(install, "content", "Fonts", "NotoSans-Regular.ttf");
            File.Delete(face);

            var result = DesktopProgram.RunCopy(install, "--data-dir", Path.Combine(install, "data"), "--screenshot", Path.Combine(install, "shot.png"), "--frames", "30");

            Assert.True(result.ExitCode == 1, result.ToString());
            Assert.Contains("The game cannot start, its installation is damaged: ", result.Errors);
            // The full path without its extension is not enough here: the message has to name the
            // .ttf path and mention .otf as the accepted alternative.
            Assert.Contains(face + " (or .otf) is missing.", result.Errors);
        }
        finally
        {
            Directory.Delete(install, recursive: true);
        }
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_exits_with_1_and_a_killed_copy_does_not_block_the_next()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("desktop-two-copies-").FullName;
        try
        {
            using (var first = DesktopProgram.Start(static _ => { }, "--data-dir", dataFolder))
            {
                // It logs (to standard error) only once it holds the folder.
                var line = first.StandardError.ReadLine();
                Assert.True(line is not null && !first.HasExited, $"The first copy did not start: {line}");

                // Runs while the first copy is still alive and holding the folder; it is expected
                // to give up by itself, so no frame limit is passed.
                var second = DesktopProgram.Run("--data-dir", dataFolder);
                Assert.True(second.ExitCode == 1, second.ToString());
                Assert.Contains($"The data folder '{dataFolder}' is in use by another copy of the game", second.Errors);

                // A kill gives the program no chance to clean up, which is the case under test.
                // Waiting for the exit matters: until the process is gone it may still hold the
                // folder, and the next start could fail for that reason.
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }

            var afterKill = DesktopProgram.Run("--data-dir", dataFolder, "--screenshot", Path.Combine(dataFolder, "shot.png"), "--frames", "1");
            Assert.True(afterKill.ExitCode == 0, afterKill.ToString());
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static PixelImage Capture(string name, int frames, string dataFolder)
    {
        var file = Screenshots.PathOf("window", name);
        // Removes the picture of an earlier run, so that the existence check below proves this run
        // wrote one.
        File.Delete(file);
        var result = DesktopProgram.Run("--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--window", "576x960", "--data-dir", dataFolder);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(file), $"No screenshot at {file}; {result}");
        var image = PngReader.Read(file);
        Assert.Equal((576, 960), (image.Width, image.Height));
        return image;
    }

    /// <summary>
    /// Gives the number of distinct pixel values; a window that was only cleared gives 1, which is
    /// why the caller asks for more than 1.
    /// </summary>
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

    /// <summary>
    /// Compares channel by channel and ignores alpha. For #BFE6FF (191, 230, 255) and a tolerance
    /// of 16, red may be 175 to 207, green 214 to 246 and blue 239 or more; one channel outside its
    /// range fails the check.
    /// </summary>
    private static void AssertNear(string expectedHex, Color32 actual, string where, int tolerance)
    {
        Assert.True(Color.TryParseHex(expectedHex, out var expected));
        var e = expected.ToColor32();
        var near = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(near, $"The {where} is {actual.ToHex()}, expected about {expectedHex}.");
    }
}
