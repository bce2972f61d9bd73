using TestSupport;

namespace Game.Tests;

/// <summary>The "Game" atlas sprites the wardrobe table names: every cell icon, and each tab icon with its "_s" look.</summary>
internal static class WardrobeIcons
{
    public static readonly HashSet<string> Names = Read();

    private static HashSet<string> Read()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var source = Path.Combine(ContentFolders.RepositoryRoot, "tools", "tables-source", "DressUpScrollViewTemplate.tsv");
        foreach (var line in File.ReadLines(source))
        {
            if (line.StartsWith('#') || line.Length == 0)
                continue;
            var cells = line.Split('\t');
            names.Add(cells[2]);
            if (cells[1] == "DressUpType")
                names.Add(cells[2] + "_s");
        }

        return names;
    }
}
