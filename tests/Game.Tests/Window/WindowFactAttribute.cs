namespace Game.Tests.Window;

/// <summary>
/// A test that opens the real game window. It runs when a display is present and is skipped otherwise, unless
/// <c>GAME_WINDOW_TESTS=required</c> (as in CI), where a missing display fails it instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Variable = "GAME_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (!IsRequired && !HasDisplay)
            Skip = $"No display (DISPLAY is unset); set {Variable}=required to make window tests fail instead.";
    }

    public static bool IsRequired => Environment.GetEnvironmentVariable(Variable) == "required";

    /// <summary>Linux desktops (and Xvfb) announce themselves through DISPLAY; Windows and macOS always have one.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Fails with a clear reason when window tests are required but nothing can show a window.</summary>
    public static void AssertDisplay() =>
        Assert.True(HasDisplay, $"{Variable}=required, but there is no display (DISPLAY is unset). Run under xvfb-run.");
}
