/*
 * Checks how UserDataFolder.For picks the game's folder from the platform, environment variables
 * and home folder. The variable lookup and the home-exists test are passed in as delegates, so any
 * platform's rules can be tested on any machine without touching real folders. The result is a
 * "dressup" folder under the chosen root, or a DataFolderException that points to --data-dir.
 */
using System.Runtime.InteropServices;
using Desktop;

namespace Game.Tests.Desktop;

public sealed class UserDataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, and osx ignores the variable altogether.
    /// Windows falls back to AppData/Roaming under the home folder when APPDATA is missing.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        // platform, XDG_DATA_HOME, APPDATA, expected folder under which "dressup" sits
        { "linux", null, null, Path.Combine(Home, ".local", "share") },
        { "linux", "/data/xdg", null, "/data/xdg" },
        { "linux", "relative/xdg", null, Path.Combine(Home, ".local", "share") },
        { "linux", "", null, Path.Combine(Home, ".local", "share") },
        { "windows", null, "/roaming", "/roaming" },
        { "windows", null, null, Path.Combine(Home, "AppData", "Roaming") },
        { "osx", "/data/xdg", null, Path.Combine(Home, "Library", "Application Support") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_folder_sits_in_the_platforms_user_data_folder(string platform, string? xdgDataHome, string? appData, string expectedRoot)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };
        // Upper-casing turns "linux" into "LINUX", the name that OSPlatform.Linux carries.
        var folder = UserDataFolder.For(OSPlatform.Create(platform.ToUpperInvariant()), name => environment.GetValueOrDefault(name), Home, static _ => true);
        Assert.Equal(Path.Combine(expectedRoot, "dressup"), folder);
    }

    [Theory]
    [InlineData("linux", "/gone", false, "The home folder '/gone' does not exist")]
    [InlineData("linux", "", true, "There is no home folder")]
    [InlineData("osx", "/gone", false, "The home folder '/gone' does not exist")]
    [InlineData("windows", "relative", true, "There is no home folder")]
    public void A_missing_home_folder_is_an_error_rather_than_a_folder_under_the_current_one(string platform, string home, bool homeExists, string expectedStart)
    {
        // No variable is set, so the home folder has to be used. An empty or relative home is
        // refused even when the existence check says true, since it would resolve against the
        // current folder.
        var error = Assert.Throws<DataFolderException>(() =>
            UserDataFolder.For(OSPlatform.Create(platform.ToUpperInvariant()), static _ => null, home, _ => homeExists));
        Assert.StartsWith(expectedStart, error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void A_missing_home_folder_does_not_matter_when_the_data_folder_is_elsewhere()
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/data/xdg", ["APPDATA"] = "/roaming" };
        // The home is both empty and reported missing, so these calls succeed only if it is not
        // checked once a variable has given the root.
        Assert.Equal(Path.Combine("/data/xdg", "dressup"), UserDataFolder.For(OSPlatform.Linux, environment.GetValueOrDefault, "", static _ => false));
        Assert.Equal(Path.Combine("/roaming", "dressup"), UserDataFolder.For(OSPlatform.Windows, environment.GetValueOrDefault, "", static _ => false));
    }
}
