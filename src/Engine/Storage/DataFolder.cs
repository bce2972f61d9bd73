using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Time;

namespace Engine.Storage;

/// <summary>
/// The persistent data folder and the game's files inside it, addressed by paths relative to the folder such
/// as "/CharacterData/character.txt" ('/' or '\' between names, a leading separator allowed). A path that would
/// leave the folder is refused, whatever data it came from. The folder itself is created on the first write.
/// Writes are atomic (<see cref="AtomicFile"/>). Main thread, or one background writer per file.
/// </summary>
public sealed class DataFolder
{
    private static readonly char[] Separators = ['/', '\\'];

    private readonly Log _log;
    private readonly IWallClock _wallClock;

    public DataFolder(string root, Log log, IWallClock wallClock)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        _wallClock = wallClock;
    }

    /// <summary>The folder's full path, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>The full path of <paramref name="relativePath"/> inside the folder.</summary>
    /// <exception cref="ArgumentException">
    /// The path is empty, names ".." or a drive or volume, or holds a character no file name may hold.
    /// </exception>
    public string Resolve(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        var names = relativePath.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var kept = new List<string>(names.Length);
        foreach (var name in names)
        {
            if (name == ".")
                continue;
            if (name == ".." || name.Contains(':') || name.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                throw new ArgumentException($"\"{relativePath}\" is not a path inside the data folder.", nameof(relativePath));
            kept.Add(name);
        }

        if (kept.Count == 0)
            throw new ArgumentException($"\"{relativePath}\" names no file or folder inside the data folder.", nameof(relativePath));
        var full = Path.GetFullPath(Path.Combine(Root, Path.Combine([.. kept])));
        // The checks above already keep the path inside; this is the last word should a platform read a name otherwise.
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{relativePath}\" is not a path inside the data folder.", nameof(relativePath));
        return full;
    }

    public bool FileExists(string relativePath) => File.Exists(Resolve(relativePath));

    public bool FolderExists(string relativePath) => Directory.Exists(Resolve(relativePath));

    /// <summary>
    /// The file's text, or null when there is no such file. UTF-8 (or the encoding its byte-order mark names);
    /// bytes that are not valid UTF-8 read as U+FFFD.
    /// </summary>
    public string? ReadText(string relativePath)
    {
        var path = Resolve(relativePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string relativePath)
    {
        var path = Resolve(relativePath);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Replaces or creates the file atomically, creating its folders first; UTF-8 without a byte-order mark.</summary>
    public void WriteText(string relativePath, string text) => AtomicFile.WriteAllText(Resolve(relativePath), text);

    /// <summary>Replaces or creates the file atomically, creating its folders first.</summary>
    public void WriteBytes(string relativePath, ReadOnlySpan<byte> bytes) => AtomicFile.WriteAllBytes(Resolve(relativePath), bytes);

    /// <summary>
    /// The file parsed as JSON, or null when it is missing. A file that does not parse is logged as a warning,
    /// moved aside (see <see cref="MoveAside"/>) and also answers null, so the caller starts afresh.
    /// </summary>
    public JsonNode? ReadJson(string relativePath)
    {
        var text = ReadText(relativePath);
        if (text is null)
            return null;
        var parsed = Json.Parse(text);
        if (parsed.Succeeded)
            return parsed.Value;
        MoveAside(relativePath, parsed.Error!);
        return null;
    }

    /// <summary>Writes the tree as indented JSON, atomically.</summary>
    public void WriteJson(string relativePath, JsonNode? node) => WriteBytes(relativePath, Json.WriteUtf8(node));

    /// <summary>
    /// Logs that the file could not be read for <paramref name="reason"/> and renames it aside (see
    /// <see cref="CorruptFile.MoveAside"/>); returns the new full path, or null when the file was already gone.
    /// For callers that parse formats of their own, such as images.
    /// </summary>
    public string? MoveAside(string relativePath, string reason)
    {
        var aside = CorruptFile.MoveAside(Resolve(relativePath), _wallClock.LocalNow);
        var where = aside is null ? "it is already gone" : $"moved aside to \"{aside}\"";
        _log.Warning($"Data file \"{relativePath}\" is unreadable ({reason}); {where}.");
        return aside;
    }

    /// <summary>Creates the folder and any missing parents; nothing happens when it exists.</summary>
    public void CreateFolder(string relativePath) => Directory.CreateDirectory(Resolve(relativePath));

    /// <summary>Deletes the folder with everything in it, when it exists.</summary>
    public void DeleteFolder(string relativePath)
    {
        var path = Resolve(relativePath);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Deletes the file when it exists.</summary>
    public void DeleteFile(string relativePath)
    {
        var path = Resolve(relativePath);
        if (File.Exists(path))
            File.Delete(path);
    }
}
