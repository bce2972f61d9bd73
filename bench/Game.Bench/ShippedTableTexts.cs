namespace Game.Bench;

/// <summary>The shipped table texts (content/Tables), read once from the repository the benchmark runs in.</summary>
internal static class ShippedTableTexts
{
    public static IReadOnlyList<(string Name, string Text)> All { get; } = Load();

    /// <summary>The UTF-8 size of all texts, for throughput figures.</summary>
    public static long TotalBytes { get; } = All.Sum(t => (long)System.Text.Encoding.UTF8.GetByteCount(t.Text));

    private static List<(string Name, string Text)> Load()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            dir = dir.Parent;
        var tables = Path.Combine(dir?.FullName ?? throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory), "content", "Tables");
        return [.. Directory.GetFiles(tables, "*.txt").Order(StringComparer.Ordinal).Select(f => (Path.GetFileNameWithoutExtension(f), File.ReadAllText(f)))];
    }
}
