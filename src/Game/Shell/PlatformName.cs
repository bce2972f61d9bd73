namespace Game.Shell;

/// <summary>The names the facade reports for the running platform.</summary>
public static class PlatformName
{
    /// <summary>"mac", "windows", "ios", "android", else the operating system's own name in lower case.</summary>
    public static string Current =>
        OperatingSystem.IsMacOS() ? "mac"
        : OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsIOS() ? "ios"
        : OperatingSystem.IsAndroid() ? "android"
        : OperatingSystem.IsLinux() ? "linux"
        : "unknown";

    /// <summary>"app" on a phone, else <see cref="Current"/>.</summary>
    public static string Host => OperatingSystem.IsIOS() || OperatingSystem.IsAndroid() ? "app" : Current;
}
