using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Where saved data goes when no --data-dir is given: the platform's user data folder plus the game's own.</summary>
internal static class UserDataFolder
{
    public const string GameFolderName = "dressup";

    public static string Default() =>
        For(CurrentPlatform(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Linux and others: $XDG_DATA_HOME (only when absolute, as the XDG rules say) or ~/.local/share;
    /// Windows: %APPDATA%; macOS: ~/Library/Application Support.
    /// </summary>
    public static string For(OSPlatform platform, Func<string, string?> environment, string home)
    {
        string root;
        if (platform == OSPlatform.Windows)
            root = NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming");
        else if (platform == OSPlatform.OSX)
            root = Path.Combine(home, "Library", "Application Support");
        else
            root = environment("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, GameFolderName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
