namespace Desktop;

/// <summary>What the command line asked for. Null members take their defaults.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWindowWidth = 576;
    public const int DefaultWindowHeight = 960;

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The persistent data folder; null for the platform's user data folder.</summary>
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }

    /// <summary>One of the game's language names; null for the system's language.</summary>
    public string? Language { get; init; }

    /// <summary>Where to save the window as PNG after <see cref="ScreenshotFrames"/> frames; null to play normally.</summary>
    public string? ScreenshotFile { get; init; }

    public int ScreenshotFrames { get; init; }

    /// <summary>The screen to open once the hub is in, for looking at it; null to play normally.</summary>
    public string? ShowScreen { get; init; }

    /// <summary>Started with the developer switch: testers' tools may open.</summary>
    public bool Developer { get; init; }

    public bool ShowHelp { get; init; }
}
