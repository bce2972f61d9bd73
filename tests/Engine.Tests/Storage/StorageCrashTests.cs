using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Storage killed part-way by a separate process keeps the last completed save.</summary>
public sealed class StorageCrashTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("storage-crash-").FullName;

    [Fact]
    public void A_killed_store_reopens_cleanly_with_its_last_saved_values()
    {
        // Several kills on the same file, each checked: every one must leave a whole store to go on with.
        for (var round = 0; round < 5; round++)
        {
            var reported = 0;
            using (var child = new CrashChild("kv", _folder))
            {
                for (var i = 0; i < 100; i++)
                    reported = int.Parse(child.ReadLine());
                child.Kill();
            }

            var log = new CaptureLogSink();
            using (var store = OpenStore(log))
            {
                var counter = store.GetInt("counter");
                // Saves after the last line read may have landed too, but all three keys come from one save.
                Assert.True(counter >= reported, $"counter {counter} lost saves up to {reported}");
                Assert.Equal((counter * 0.5f, "value " + counter), (store.GetFloat("half"), store.GetString("text")));
            }

            Assert.Empty(log.Entries);
            Assert.Equal("ok", IntegrityCheck(Path.Combine(_folder, "prefs.db")));
        }
    }

    [Fact]
    public void A_file_write_killed_between_writing_and_moving_leaves_the_old_file()
    {
        var file = Path.Combine(_folder, "Saves", "outfit.json");
        AtomicFile.WriteAllText(file, "old version");

        using (var child = new CrashChild("stage", file))
        {
            Assert.Equal("staged", child.ReadLine());
            child.Kill();
        }

        Assert.Equal("old version", File.ReadAllText(file));
        // The kill came after the new bytes were complete and before the rename.
        Assert.Equal("new version", File.ReadAllText(AtomicFile.TemporaryPathFor(file)));

        AtomicFile.WriteAllText(file, "next version");
        Assert.Equal("next version", File.ReadAllText(file));
        Assert.Equal(["outfit.json"], Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
    }

    private KeyValueStore OpenStore(CaptureLogSink log)
    {
        var engineLog = new Log();
        engineLog.AddSink(log);
        return KeyValueStore.Open(Path.Combine(_folder, "prefs.db"), engineLog, new ManualWallClock(DateTime.Now));
    }

    private static string? IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check;";
        return command.ExecuteScalar() as string;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
