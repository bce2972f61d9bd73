/*
 * Pins down what CommandLine.Parse makes of an argument list: default values, each option's
 * converted value, help, and the message for a mistake. Parse runs in-process here, so no window
 * or child process is involved. Mistakes surface as a CommandLineException whose message starts
 * with the option or argument at fault. The help text is checked against the same OptionsWithValue
 * and ScreenPreview.Names lists the code exposes, so the two cannot drift apart.
 */
using Desktop;

namespace Game.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_portrait_default_window_and_normal_play()
    {
        var options = CommandLine.Parse([]);
        Assert.Equal((576, 960), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.DataFolder);
        Assert.Null(options.Seed);
        Assert.Null(options.ScreenshotFile);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Values are normalised on the way in: JAPANESE becomes "Japanese" and both paths become
        // absolute against the current folder. The -7 must be taken as the value of --seed
        // although it begins with a dash.
        var options = CommandLine.Parse(["--window", "800x600", "--data-dir", "saves", "--seed", "-7", "--lang", "JAPANESE", "--screenshot", "shot.png", "--frames", "30", "--show", "MessageBox"]);
        Assert.Equal((800, 600), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("Japanese", options.Language);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotFile);
        Assert.Equal(30, options.ScreenshotFrames);
        Assert.Equal("MessageBox", options.ShowScreen);
    }

    [Fact]
    public void The_help_lists_every_option_and_every_screen_name()
    {
        // The trailing space makes the match cover the whole option name, so a longer option with
        // the same beginning does not count.
        foreach (var option in CommandLine.OptionsWithValue)
            Assert.Contains(option + " ", CommandLine.Usage);
        foreach (var name in ScreenPreview.Names)
            Assert.Equal(name, CommandLine.Parse(["--show", name]).ShowScreen);
        Assert.Contains(string.Join(", ", ScreenPreview.Names), CommandLine.Usage);
        Assert.Contains("GameStepTitle", ScreenPreview.Names);
        // Text after a colon must come back whole in ShowScreen, with one or two suffixes.
        Assert.Equal("CharacterUGUI:1:Hair", CommandLine.Parse(["--show", "CharacterUGUI:1:Hair"]).ShowScreen);
        Assert.Equal("Dancer:dance", CommandLine.Parse(["--show", "Dancer:dance"]).ShowScreen);
        Assert.Equal("SigninPopupPanel:3:claim", CommandLine.Parse(["--show", "SigninPopupPanel:3:claim"]).ShowScreen);
    }

    /// <summary>
    /// The --help comes last, behind a bad size and an unknown option, so Parse must not throw at
    /// the first mistake before it has looked for help.
    /// </summary>
    [Fact]
    public void Help_anywhere_wins_over_mistakes() =>
        Assert.True(CommandLine.Parse(["--window", "bad", "--bogus", "--help"]).ShowHelp);

    /// <summary>
    /// Each args string is split at spaces, so no single argument here can contain one. The
    /// expected text is only the beginning of the message.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'.")]
    [InlineData("stray", "Unexpected argument 'stray'.")]
    [InlineData("--window", "--window needs a value.")]
    [InlineData("--window 0x960", "--window expects WxH")]
    [InlineData("--window 576", "--window expects WxH")]
    [InlineData("--window 576x960x2", "--window expects WxH")]
    [InlineData("--window 99999x960", "--window expects WxH")]
    [InlineData("--window 576x960 --window 800x600", "--window is given more than once.")]
    [InlineData("--seed many", "--seed expects a whole number; got 'many'.")]
    [InlineData("--screenshot a.png --frames 0", "--frames expects a whole number of at least 1; got '0'.")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N.")]
    [InlineData("--frames 5", "--frames is only used with --screenshot FILE.")]
    [InlineData("--lang klingon", "--lang expects one of ")]
    [InlineData("--show Tipps", "--show expects one of ConfirmTipDialog, ConfirmTipDialog:0, ")]
    [InlineData("--show ConfirmTipDialog:3", "--show expects one of ")]
    public void Mistakes_name_the_option_they_concern(string args, string expectedStart)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.StartsWith(expectedStart, error.Message);
    }
}
