using Engine.Resources;

namespace Engine.Text;

/// <summary>
/// Loads a font description (.font): one fallback slot a line, in fallback order, as the regular face's
/// resource path followed by optional "bold=PATH" and "language=NAME"; '#' starts a comment.
/// <code>
/// Fonts/NotoSans-Regular bold=Fonts/NotoSans-Bold
/// Fonts/NotoSansCJKjp-Regular language=japanese
/// </code>
/// A face that does not load, or an unknown word, fails the whole font with the file's line.
/// </summary>
public sealed class FontLoader : IResourceLoader
{
    private static readonly string[] FontExtensions = [".font"];

    public Type ResourceType => typeof(Font);

    public IReadOnlyList<string> Extensions => FontExtensions;

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var slots = new List<FontSlot>();
        var lineNumber = 0;
        foreach (var rawLine in File.ReadLines(file))
        {
            lineNumber++;
            var line = rawLine.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var regular = LoadFace(registry, words[0], file, lineNumber);
            FontFace? bold = null;
            string? language = null;
            foreach (var word in words.AsSpan(1))
            {
                if (word.StartsWith("bold=", StringComparison.Ordinal))
                    bold = LoadFace(registry, word["bold=".Length..], file, lineNumber);
                else if (word.StartsWith("language=", StringComparison.Ordinal))
                    language = word["language=".Length..];
                else
                    throw new FormatException($"{file}:{lineNumber}: unknown word '{word}'.");
            }

            slots.Add(new FontSlot(regular, bold, language));
        }

        if (slots.Count == 0)
            throw new FormatException($"{file}: no faces.");
        return new Font(path, slots);
    }

    private static FontFace LoadFace(ResourceRegistry registry, string facePath, string file, int lineNumber)
    {
        try
        {
            return registry.LoadRequired<FontFace>(facePath);
        }
        catch (MissingContentException e)
        {
            throw new FormatException($"{file}:{lineNumber}: face '{facePath}' does not load: {e.Message}");
        }
    }
}
