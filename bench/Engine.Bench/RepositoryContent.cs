/*
 * Walks up from the program's base directory to the nearest folder holding Game.slnx and keeps its
 * content path, worked out once; without such a folder, first use of the class fails.
 */
namespace Engine.Bench;

/// <summary>The repository's shipped content/ folder, found above the benchmark's own folder.</summary>
internal static class RepositoryContent
{
    public static string Folder { get; } = Path.Combine(FindRoot(), "content");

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
