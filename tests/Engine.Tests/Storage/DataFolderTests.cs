/*
 * Checks the file access a host offers through Host.Files: how game paths map onto the data
 * folder, which paths are refused, and how text, bytes, folders and JSON are written, read and
 * deleted. Every test gets its own TestHost, because xUnit builds a new instance of the class per
 * test, and Dispose ends that host afterwards. The tests reach the files through game paths and
 * turn to the disk itself only where the stored bytes matter.
 */
using System.Text.Json.Nodes;
using TestSupport;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TestHost _t = new();

    /// <summary>
    /// A leading slash means the data folder and not the disk, so /etc/passwd lands at etc/passwd
    /// inside it. Doubled slashes and "." parts drop out, backslashes separate, and dots within a
    /// name are kept.
    /// </summary>
    [Theory]
    [InlineData("/CharacterData/character.txt", "CharacterData/character.txt")]
    [InlineData("/CharacterData" + "/" + "/character.txt", "CharacterData/character.txt")]
    [InlineData("Babies\\baby1.txt", "Babies/baby1.txt")]
    [InlineData("./a/./b.json", "a/b.json")]
    [InlineData("/etc/passwd", "etc/passwd")]
    [InlineData("//server/share", "server/share")]
    [InlineData("name..with.dots", "name..with.dots")]
    public void Game_paths_resolve_inside_the_folder(string relativePath, string expectedInside)
    {
        var expected = Path.Combine([_t.Host.Files.Root, .. expectedInside.Split('/')]);
        Assert.Equal(expected, _t.Host.Files.Resolve(relativePath));
    }

    /// <summary>
    /// The climbing cases end above the root: in /a/../../outside.txt one step down is followed by
    /// two up. Backslashes count as separators here too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("/a/../../outside.txt")]
    [InlineData("a/..\\..\\outside.txt")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("C:outside.txt")]
    [InlineData("file.txt:stream")]
    [InlineData("bad\0name")]
    public void Paths_that_leave_the_folder_or_name_nothing_are_refused(string relativePath)
    {
        Assert.Throws<ArgumentException>(() => _t.Host.Files.Resolve(relativePath));
        // Writing has to refuse the same paths as Resolve, and with ArgumentException itself,
        // since Assert.Throws does not accept a derived type.
        Assert.Throws<ArgumentException>(() => _t.Host.Files.WriteText(relativePath, "x"));
    }

    [Fact]
    public void Files_and_folders_are_written_read_and_deleted_under_the_root()
    {
        var files = _t.Host.Files;
        Assert.Null(files.ReadText("/Fairy/fairy.txt"));
        Assert.Null(files.ReadBytes("/Fairy/fairy.png"));

        // No CreateFolder call comes first, so a write has to create the missing parent folders
        // itself.
        files.WriteText("/Fairy/fairy.txt", "é 好");
        files.WriteBytes("/Fairy/Deep/fairy.png", [1, 2, 3]);
        files.CreateFolder("/Empty/Nested");

        Assert.Equal("é 好", files.ReadText("/Fairy/fairy.txt"));
        // Reads past the file layer: the text must be stored as UTF-8 without a byte order mark,
        // or these bytes would differ.
        Assert.Equal("é 好"u8.ToArray(), File.ReadAllBytes(Path.Combine(_t.DataFolder, "Fairy", "fairy.txt")));
        Assert.Equal([1, 2, 3], files.ReadBytes("/Fairy/Deep/fairy.png"));
        Assert.True(files.FolderExists("/Empty/Nested"));
        Assert.True(files.FileExists("/Fairy/fairy.txt"));
        Assert.False(files.FileExists("/Fairy"));

        files.DeleteFile("/Fairy/fairy.txt");
        // Deleting what is not there must pass quietly, even when its parent folder is missing
        // too.
        files.DeleteFile("/Fairy/never-there.txt");
        files.DeleteFile("/No/Such/Folder/file.txt");
        // Fairy still holds Deep/fairy.png, so the folder has to go together with its contents.
        files.DeleteFolder("/Fairy");
        files.DeleteFolder("/Never/There");

        Assert.False(files.FileExists("/Fairy/fairy.txt"));
        Assert.False(files.FolderExists("/Fairy"));
        Assert.True(files.FolderExists("/Empty"));
    }

    [Fact]
    public void Json_saved_in_a_new_folder_loads_back_equal()
    {
        var outfit = new JsonObject { ["name"] = "Rosa", ["items"] = new JsonArray(3, 1.5, "hat") };

        _t.Host.Files.WriteJson("/CharacterData" + "/character.txt", outfit);

        Assert.True(JsonNode.DeepEquals(outfit, _t.Host.Files.ReadJson("/CharacterData/character.txt")));
        Assert.Null(_t.Host.Files.ReadJson("/CharacterData/missing.txt"));
    }

    [Fact]
    public void Json_that_does_not_parse_is_logged_moved_aside_and_reads_as_missing()
    {
        var files = _t.Host.Files;
        files.WriteText("/Feed/feed.txt", "{\"posts\": [1, 2");

        Assert.Null(files.ReadJson("/Feed/feed.txt"));
        // The failed read has moved the first file away, so this creates a new one under the same
        // name.
        files.WriteText("/Feed/feed.txt", "also broken");
        Assert.Null(files.ReadJson("/Feed/feed.txt"));

        Assert.False(files.FileExists("/Feed/feed.txt"));
        Assert.Equal("{\"posts\": [1, 2", files.ReadText("/Feed/feed.txt.corrupt-20261227-100000"));
        // Both files are moved aside at the same clock time, so the second takes the suffix -2
        // instead of overwriting the first.
        Assert.Equal("also broken", files.ReadText("/Feed/feed.txt.corrupt-20261227-100000-2"));
        Assert.Equal(2, _t.Warnings.Count(w => w.Message.Contains("\"/Feed/feed.txt\" is unreadable")));
    }

    public void Dispose() => _t.Dispose();
}
