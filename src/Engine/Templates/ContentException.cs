namespace Engine.Templates;

/// <summary>
/// A content file that does not load: a template, scene, animator controller, clip, material or sprite settings file.
/// The message starts with the file (relative to the content folder), line and column, as "UI/Panel.yaml:12:7: ...".
/// Loaders throw it; the resource registry logs it once and remembers the failed load.
/// </summary>
public sealed class ContentException(string file, long line, long column, string reason)
    : FormatException($"{file}:{line}:{column}: {reason}")
{
    /// <summary>The file relative to the content folder, with '/' separators.</summary>
    public string File { get; } = file;

    /// <summary>1-based.</summary>
    public long Line { get; } = line;

    /// <summary>1-based.</summary>
    public long Column { get; } = column;

    public string Reason { get; } = reason;
}
