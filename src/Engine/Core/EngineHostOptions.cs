using Engine.Diagnostics;
using Engine.Platform;
using Engine.Time;

namespace Engine.Core;

/// <summary>What a host is built from. Anything left null gets the real thing (or the headless backend).</summary>
public sealed class EngineHostOptions
{
    public IPlatformBackend? Backend { get; init; }

    public IRealClock? RealClock { get; init; }

    public IWallClock? WallClock { get; init; }

    public int? Seed { get; init; }

    /// <summary>The persistent data folder; created on first use.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The content folder resources are loaded from; by default "content" beside the program.</summary>
    public string? ContentFolder { get; init; }

    public AppIdentity App { get; init; } = AppIdentity.Default;

    /// <summary>Sinks attached before anything is logged.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}
