using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Where saved data goes when no --data-dir is given: the platform's user data folder plus the game's own.</summary>
internal static class UserDataFolder
{
    public const string GameFolderName = "dressup";

    public static string Default() =>
        For(
            CurrentPlatform(),
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            Directory.Exists);

    /// <summary>
    /// Linux and others: $XDG_DATA_HOME (only when absolute, as the XDG rules say) or ~/.local/share;
    /// Windows: %APPDATA%; macOS: ~/Library/Application Support. Throws <see cref="DataFolderException"/> when the
    /// folder would be under a home folder that is not set or does not exist, rather than under the current folder.
    /// </summary>
    public static string For(OSPlatform platform, Func<string, string?> environment, string home, Func<string, bool> folderExists)
    {
        string root;
        if (platform == OSPlatform.Windows)
            root = NonEmpty(environment("APPDATA")) ?? Path.Combine(Home(), "AppData", "Roaming");
        else if (platform == OSPlatform.OSX)
            root = Path.Combine(Home(), "Library", "Application Support");
        else
            root = environment("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(), ".local", "share");
        return Path.Combine(root, GameFolderName);

        string Home()
        {
            if (!Path.IsPathRooted(home))
                throw new DataFolderException("There is no home folder (HOME is not set), so there is no user data folder; set HOME or give --data-dir DIR.");
            if (!folderExists(home))
                throw new DataFolderException($"The home folder '{home}' does not exist, so there is no user data folder in it; set HOME or give --data-dir DIR.");
            return home;
        }
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
