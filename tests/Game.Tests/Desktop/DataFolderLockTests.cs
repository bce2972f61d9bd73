/*
 * Checks that DataFolderLock gives a folder to one holder at a time and reports failures as
 * DataFolderException. Each test works in its own temporary folder, removed in Dispose.
 */
using Desktop;

namespace Game.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("data-folder-lock-").FullName;

    [Fact]
    public void A_held_folder_cannot_be_taken_again_until_it_is_let_go()
    {
        var first = DataFolderLock.Acquire(_folder);

        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_folder));
        Assert.Equal($"The data folder '{_folder}' is in use by another copy of the game; close that one first, or give this one its own --data-dir.", error.Message);

        first.Dispose();
        // The lock file stays behind; on its own it holds nothing.
        Assert.True(File.Exists(Path.Combine(_folder, DataFolderLock.FileName)));
        // This would throw if the first lock were still held; disposing at once frees the file for
        // the cleanup.
        DataFolderLock.Acquire(_folder).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_in_the_error()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        // The parent is a regular file, so no directory can be created beneath it.
        var folder = Path.Combine(file, "dressup");

        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
        Assert.StartsWith($"Cannot write to the data folder '{folder}': ", error.Message);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
