namespace TestSupport;

/// <summary>Where tests find the repository's folders, whatever folder the test runner starts in.</summary>
public static class ContentFolders
{
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The shipped content/ folder.</summary>
    public static string Repository => Path.Combine(RepositoryRoot, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
