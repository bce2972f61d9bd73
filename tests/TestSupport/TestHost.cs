using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform.Headless;
using Engine.Time;

namespace TestSupport;

/// <summary>
/// A headless engine for tests: manual clocks, a temporary data folder, a captured log and a fixed seed.
/// Disposing it fails the test when an error was logged that the test did not declare with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly List<Regex> _expectedErrors = [];

    private readonly bool _ownsDataFolder;

    /// <param name="dataFolder">A data folder to reuse (a later run of the same player); it is left in place on dispose.</param>
    public TestHost(int width = 576, int height = 960, int seed = 12345, string? contentFolder = null, DateTime? wallClock = null, string? dataFolder = null)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("engine-test-").FullName;
        Backend = new HeadlessBackend(width, height);
        Real = new ManualRealClock();
        Wall = new ManualWallClock(wallClock ?? new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Local));
        Host = new EngineHost(new EngineHostOptions
        {
            Backend = Backend,
            RealClock = Real,
            WallClock = Wall,
            Seed = seed,
            DataFolder = DataFolder,
            ContentFolder = contentFolder ?? ContentFolders.Repository,
            LogSinks = [Log],
        });
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public ManualRealClock Real { get; }

    public ManualWallClock Wall { get; }

    public CaptureLogSink Log { get; } = new();

    /// <summary>Presses, moves, releases, taps, drags and gestures through the headless input device.</summary>
    public PointerScript Pointer => field ??= new PointerScript(this);

    public string DataFolder { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/>; the real clock advances by the same amount.</summary>
    public void Step(float seconds = DefaultFrameSeconds)
    {
        Real.Advance(seconds);
        Host.RunFrame(seconds);
    }

    public void Step(int frames, float seconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="maxFrames"/> with <paramref name="what"/>.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 600, float seconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Step(seconds);
        }

        if (!condition())
            throw new Xunit.Sdk.XunitException($"Still waiting after {maxFrames} frames for: {what}");
    }

    /// <summary>Declares an error line the test expects (a regular expression over the message).</summary>
    public void ExpectError(string pattern) => _expectedErrors.Add(new Regex(pattern, RegexOptions.Singleline));

    public IReadOnlyList<LogEntry> Errors => Log.AtLevel(LogLevel.Error);

    public IReadOnlyList<LogEntry> Warnings => Log.AtLevel(LogLevel.Warning);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            if (_ownsDataFolder)
                Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a failed test; the temp folder is cleaned by the system.
        }

        var unexpected = Errors.Where(e => !_expectedErrors.Exists(r => r.IsMatch(e.Message))).ToList();
        if (unexpected.Count > 0)
            throw new Xunit.Sdk.XunitException("Unexpected errors in the log:\n" + string.Join("\n", unexpected.Select(e => e.Message)));
    }
}
