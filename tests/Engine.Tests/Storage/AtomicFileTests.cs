/*
 * Checks that AtomicFile writes text through a temporary file, so that the target holds either the
 * old content or the new. Every test works in its own temporary folder, which Dispose deletes.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-file-").FullName;

    [Fact]
    public void A_write_replaces_the_file_and_leaves_nothing_else_behind()
    {
        var path = Path.Combine(_folder, "save.json");
        AtomicFile.WriteAllText(path, "old");
        // As a write killed before its rename leaves it.
        File.WriteAllText(AtomicFile.TemporaryPathFor(path), "half wri");

        // Has to get past the leftover at the same temporary path, and then move its own file away
        // from there.
        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_as_it_was()
    {
        var path = Path.Combine(_folder, "save.json");
        AtomicFile.WriteAllText(path, "old");
        // A folder in the temporary file's place makes the first half of the write fail.
        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(path));

        // Accepts any exception type, since the rule tested is that the old file survives.
        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Text_is_utf8_without_a_byte_order_mark()
    {
        // The nested folder does not exist yet, so the write has to create it.
        var path = Path.Combine(_folder, "nested", "text.txt");
        AtomicFile.WriteAllText(path, "ä");

        // These two bytes are "ä" in UTF-8. A byte order mark would put EF BB BF in front.
        Assert.Equal(new byte[] { 0xC3, 0xA4 }, File.ReadAllBytes(path));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
