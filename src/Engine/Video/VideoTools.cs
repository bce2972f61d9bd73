using Engine.Core;
using FFMpegCore;

namespace Engine.Video;

/// <summary>
/// Where the host finds the "ffmpeg" and "ffprobe" programs that decode videos: a given folder, or else the
/// folders of the PATH. Without both, nothing can be played and <see cref="IsAvailable"/> is false.
/// </summary>
public sealed class VideoTools
{
    private string? _programFolder;
    private string? _foundFolder;
    private bool _searched;

    public static VideoTools Of(EngineHost host) => host.Services.GetOrAdd(static _ => new VideoTools());

    /// <summary>The folder that holds both programs; null searches the PATH.</summary>
    public string? ProgramFolder
    {
        get => _programFolder;
        set
        {
            _programFolder = value;
            _searched = false;
        }
    }

    public bool IsAvailable => FoundFolder is not null;

    /// <summary>The folder both programs were found in, searched once per setting; null when they were not.</summary>
    public string? FoundFolder
    {
        get
        {
            if (!_searched)
            {
                _foundFolder = Search();
                _searched = true;
            }

            return _foundFolder;
        }
    }

    // Passed to every call, so the library's process-wide options are never read or changed.
    internal FFOptions Options() => new() { BinaryFolder = FoundFolder ?? "" };

    private string? Search()
    {
        if (_programFolder is not null)
            return HoldsBoth(_programFolder) ? _programFolder : null;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (HoldsBoth(folder))
                return folder;
        }

        return null;
    }

    private static bool HoldsBoth(string folder) => IsProgram(folder, "ffmpeg") && IsProgram(folder, "ffprobe");

    private static bool IsProgram(string folder, string name) =>
        File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name));
}
