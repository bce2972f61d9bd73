namespace Engine.Templates;

/// <summary>A template or scene file that does not load; the message starts with the file, line and column.</summary>
internal sealed class TemplateException(string file, long line, long column, string reason)
    : FormatException($"{file}:{line}:{column}: {reason}");
