namespace Desktop;

/// <summary>
/// Holds the data folder for one run, so a second copy of the game cannot write the same saves and log. The lock is
/// the operating system's lock on an open file, so it ends with the process: a killed run leaves no stale lock.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    public string Folder { get; }

    /// <summary>Creates the folder when needed and locks it; throws <see cref="DataFolderException"/> when it cannot.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // A file of its own first, so a folder that cannot be written is told apart from one in use.
            new FileStream(Path.Combine(folder, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot write to the data folder '{folder}': there is no permission to write in it.");
        }
        catch (IOException e)
        {
            throw new DataFolderException($"Cannot write to the data folder '{folder}': {e.Message}");
        }

        try
        {
            return new DataFolderLock(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder '{folder}' is in use by another copy of the game; close that one first, or give this one its own --data-dir.");
        }
    }

    public void Dispose() => _file.Dispose();
}
