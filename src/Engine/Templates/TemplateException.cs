namespace Engine.Templates;

/// <summary>A template or scene file that does not load; the message starts with the file, line and column.</summary>
public sealed class TemplateException : FormatException
{
    public TemplateException(string file, long line, long column, string reason)
        : base($"{file}:{line}:{column}: {reason}")
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    /// <summary>The file, relative to the content folder.</summary>
    public string File { get; }

    /// <summary>Counted from 1.</summary>
    public long Line { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Reason { get; }
}
