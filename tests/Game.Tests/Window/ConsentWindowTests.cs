using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Game.Shell;
using Game.Tests.Desktop;
using TestSupport;

namespace Game.Tests.Window;

/// <summary>
/// The consent panel answered by a player's click in the real window (the X server's test input, through xdotool):
/// the click is repeated every half second at the button's place in this program's own window (other tests' windows
/// share the display), so it lands once the panel is up whatever the machine's speed, and means nothing before it.
/// </summary>
public sealed class ConsentWindowTests
{
    // Window pixels of the two buttons at 576 x 960: the panel's button row, 82 pixels above its bottom edge.
    private const int ButtonRowY = 765;
    private const int RefuseX = 190;
    private const int AgreeX = 385;

    [WindowFact]
    public void Refusing_quits_with_exit_code_0_stores_nothing_and_the_next_start_asks_again()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("consent-refuse-").FullName;
        try
        {
            var result = RunClicking(RefuseX, "--window", "576x960", "--data-dir", dataFolder);

            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.True(result.Output.Contains("QuitApp") || result.Errors.Contains("QuitApp"), result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            Assert.Null(StoredConsent(dataFolder));

            var file = Screenshots.PathOf("window", "consent-asked-again-576x960");
            var again = DesktopProgram.Run("--screenshot", file, "--frames", Frames(DesktopProgram.SplashFrames + 30), "--window", "576x960", "--data-dir", dataFolder);
            Assert.True(again.ExitCode == 0, again.ToString());
            Assert.True(Screenshots.HasColour(PngReader.Read(file), "#FF7EB6", (0.5f, 0.1f, 0.9f, 0.25f)), $"No consent panel at the next start in {file}.");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [WindowFact]
    public void Agreeing_stores_1_and_the_start_up_goes_on_through_the_loading_scene_to_the_hub()
    {
        WindowFactAttribute.AssertDisplay();
        var dataFolder = Directory.CreateTempSubdirectory("consent-agree-").FullName;
        try
        {
            var file = Screenshots.PathOf("window", "consent-agreed-hub-576x960");
            var result = RunClicking(AgreeX, "--screenshot", file, "--frames", "900", "--window", "576x960", "--data-dir", dataFolder);

            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain(" ERROR ", result.Output);
            Assert.Equal(1, StoredConsent(dataFolder));
            var hub = PngReader.Read(file);
            Assert.True(Screenshots.HasColour(hub, "#FFC93C", (0.6f, 0.85f, 1f, 1f)), $"No coin counter of the hub in {file}.");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static string Frames(int frames) => frames.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the program, clicking at <paramref name="x"/> on the button row until it exits.</summary>
    private static DesktopProgram.Result RunClicking(int x, params string[] args)
    {
        using var program = DesktopProgram.Start(static _ => { }, args);
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        ClickUntilExit(program, x);
        if (!program.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("The desktop program did not exit after the clicks.");
        }

        return new DesktopProgram.Result(program.ExitCode, output.Result, errors.Result);
    }

    private static void ClickUntilExit(Process program, int x)
    {
        // A bound on the clicks, not a timing check: the panel is up about six seconds after the start.
        for (var i = 0; i < 240 && !program.WaitForExit(500); i++)
        {
            // Windows of tests running beside this one open at the same place, and without a window manager a click
            // goes to the topmost: so this window is moved aside and raised first.
            Xdotool("search", "--onlyvisible", "--pid", program.Id.ToString(CultureInfo.InvariantCulture), "--name", "Dress Up",
                "windowmove", "%1", "700", "0", "windowraise", "%1",
                "mousemove", "--window", "%1", x.ToString(CultureInfo.InvariantCulture), ButtonRowY.ToString(CultureInfo.InvariantCulture), "click", "1");
        }
    }

    private static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
    }

    private static int? StoredConsent(string dataFolder)
    {
        using var store = KeyValueStore.Open(Path.Combine(dataFolder, "prefs.db"), new Log(), new ManualWallClock(new DateTime(2026, 12, 27)));
        return store.HasKey(GameApplication.ConsentAgreedKey) ? store.GetInt(GameApplication.ConsentAgreedKey) : null;
    }
}
