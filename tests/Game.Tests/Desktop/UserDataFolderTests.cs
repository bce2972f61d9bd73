using System.Runtime.InteropServices;
using Desktop;

namespace Game.Tests.Desktop;

public sealed class UserDataFolderTests
{
    private const string Home = "/home/player";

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
        var folder = UserDataFolder.For(OSPlatform.Create(platform.ToUpperInvariant()), name => environment.GetValueOrDefault(name), Home);
        Assert.Equal(Path.Combine(expectedRoot, "dressup"), folder);
    }
}
