/*
 * Starts the built desktop program as a separate process and checks how failed starts look from
 * outside: exit code 2 for bad options, 1 for an unusable environment, with the reason on standard
 * error.
 */
namespace Game.Tests.Desktop;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--window wide", "--window expects WxH")]
    [InlineData("--show Tipps", "--show expects one of ConfirmTipDialog, ")]
    public void A_bad_option_exits_with_2_and_says_what_was_wrong(string args, string expected)
    {
        var result = DesktopProgram.Run(args.Split(' '));

        // Asserting a condition with result.ToString() puts the program's output and errors into
        // the failure message, which Assert.Equal on the code would not show.
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains(expected, result.Errors);
        Assert.Empty(result.Output);
    }

    [LinuxFact]
    public void Without_a_display_the_program_exits_with_1_and_logs_why()
    {
        var (result, log) = DesktopProgram.RunOnFreshDataFolder(static env => env.Remove("DISPLAY"));

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("Cannot open the game window: there is no display", result.Errors);
        Assert.Contains("Cannot open the game window", log);
    }

    [Fact]
    public void A_home_folder_that_does_not_exist_exits_with_1_and_names_it()
    {
        var result = DesktopProgram.Run(static env =>
        {
            env["HOME"] = "/nonexistent-home";
            // XDG_DATA_HOME would supply a data folder without the home folder, and the expected
            // error would not appear.
            env.Remove("XDG_DATA_HOME");
        });

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("The home folder '/nonexistent-home' does not exist", result.Errors);
    }

    [LinuxFact]
    public void A_data_folder_that_cannot_be_written_exits_with_1_and_names_it()
    {
        var result = DesktopProgram.Run("--data-dir", "/sys");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("Cannot write to the data folder '/sys'", result.Errors);
    }
}
