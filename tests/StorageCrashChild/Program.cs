using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

// Storage work for the crash tests to kill part-way. Each step is reported on standard output once it
// is complete, so the test knows what must have survived; log lines go to standard error.
//   kv DATA_DIR   set three keys and save, with a rising counter, until killed
//   stage FILE    write the next version of FILE to its temporary file, then wait to be killed before the move
switch (args)
{
    case ["kv", var dataFolder]:
        SaveCountersUntilKilled(dataFolder);
        return 0;
    case ["stage", var file]:
        AtomicFile.WriteTemporary(file, AtomicFile.Utf8NoBom.GetBytes("new version"));
        Console.WriteLine("staged");
        // The test kills us here; should it close our input instead, we leave without moving.
        Console.In.ReadLine();
        return 0;
    default:
        Console.Error.WriteLine("usage: kv DATA_DIR | stage FILE");
        return 2;
}

static void SaveCountersUntilKilled(string dataFolder)
{
    using var host = new EngineHost(new EngineHostOptions { DataFolder = dataFolder, LogSinks = [new ConsoleLogSink()] });
    var store = host.KeyValues;
    var first = store.GetInt("counter") + 1;
    // Bounded, so an orphan stops by itself; the test kills long before.
    for (var i = first; i < first + 1_000_000; i++)
    {
        store.SetInt("counter", i);
        store.SetFloat("half", i * 0.5f);
        store.SetString("text", "value " + i);
        if (!store.Save())
            return;
        Console.WriteLine(i);
    }
}
