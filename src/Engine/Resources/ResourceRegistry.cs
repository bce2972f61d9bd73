using System.Text;

namespace Engine.Resources;

/// <summary>
/// Resources addressed by case-sensitive paths without extension, relative to the content folder.
/// Loads are cached. A path that names nothing answers null and logs one warning.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] TextExtensions = [".txt", ".bytes", ".json", ".csv"];

    private readonly Diagnostics.Log _log;
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public ResourceRegistry(string contentRoot, Diagnostics.Log log)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        _log = log;
    }

    public string ContentRoot { get; }

    /// <summary>A text asset as UTF-8 text; null (one warning per path) when there is none.</summary>
    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached))
            return cached;
        string? text = null;
        var file = FindFile(path, TextExtensions);
        if (file is not null)
            text = File.ReadAllText(file, Encoding.UTF8);
        else
            WarnMissing(path, "text");
        _texts[path] = text;
        return text;
    }

    /// <summary>The file behind <paramref name="path"/> with one of the extensions, matched case-sensitively; null when none.</summary>
    public string? FindFile(string path, ReadOnlySpan<string> extensions)
    {
        if (!IsSafePath(path))
            return null;
        foreach (var extension in extensions)
        {
            var candidate = Path.Combine(ContentRoot, path + extension);
            if (File.Exists(candidate) && MatchesCase(candidate))
                return candidate;
        }

        return null;
    }

    private void WarnMissing(string path, string kind)
    {
        if (_warned.Add(kind + ":" + path))
            _log.Warning($"Resource '{path}' ({kind}) not found.");
    }

    // Resource paths come from data; they must stay inside the content folder.
    private static bool IsSafePath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\\') &&
        !path.Split('/').Any(static part => part is "" or "." or "..");

    // Case-insensitive file systems would otherwise accept "ui/prefabs/Tips" for "UI/Prefabs/tips".
    private bool MatchesCase(string fullPath)
    {
        var relative = Path.GetRelativePath(ContentRoot, fullPath);
        var dir = ContentRoot;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar))
        {
            var entries = Directory.GetFileSystemEntries(dir, part);
            if (!Array.Exists(entries, e => Path.GetFileName(e) == part))
                return false;
            dir = Path.Combine(dir, part);
        }

        return true;
    }
}
