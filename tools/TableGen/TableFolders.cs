/*
 * Pairs each source file with its generated text lazily, so a caller that writes while enumerating
 * has already written the earlier tables when a later source fails.
 */
namespace TableGen;

/// <summary>Generates every shipped table from its source: tools/tables-source/NAME.tsv becomes content/Tables/NAME.txt.</summary>
public static class TableFolders
{
    public static string SourceFolder(string repositoryRoot) => Path.Combine(repositoryRoot, "tools", "tables-source");

    public static string TableFolder(string repositoryRoot) => Path.Combine(repositoryRoot, "content", "Tables");

    /// <summary>Every table's name and generated text, by source file name order.</summary>
    public static IEnumerable<(string Name, string Text)> Generate(string repositoryRoot)
    {
        // Ordinal order keeps the sequence independent of the culture and of the file system's
        // listing order.
        foreach (var file in Directory.GetFiles(SourceFolder(repositoryRoot), "*" + TableSource.Extension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Declared outside the try because C# forbids yield return in a try block with a
            // catch.
            string text;
            try
            {
                text = TableSource.ToTableText(File.ReadAllText(file));
            }
            catch (FormatException e)
            {
                // The inner message knows only the line, so the file name goes in front.
                throw new FormatException($"{Path.GetFileName(file)}, {e.Message}", e);
            }

            yield return (name, text);
        }
    }
}
