using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>
/// Points the tables at texts of the test's choosing (by resource name) and runs the loader. Tables without a
/// text are missing resources and log an error each, which <see cref="Errors"/> shows.
/// Restores the language and the hook when disposed.
/// </summary>
internal sealed class FixtureTables : IDisposable
{
    private readonly string _language = SystemLanguage.Current;

    public FixtureTables(IReadOnlyDictionary<string, string> texts, string language = "English", Func<string, string>? hook = null)
    {
        var log = new Log();
        log.AddSink(Log);
        SystemLanguage.Current = language;
        ConfigManager.onLanguageConvert = hook;
        ConfigManager.Use(name =>
        {
            Requested.Add(name);
            return texts.GetValueOrDefault(name);
        }, log);
        ConfigManager.Reset();
    }

    public CaptureLogSink Log { get; } = new();

    /// <summary>The resource names the loader asked for, in order.</summary>
    public List<string> Requested { get; } = [];

    public IReadOnlyList<string> Errors => [.. Log.AtLevel(LogLevel.Error).Select(e => e.Message)];

    /// <summary>A table text in the shipped format from rows of cells.</summary>
    public static string Text(params string[][] rows) =>
        string.Join(TableText.RowSeparator, rows.Select(cells => string.Join(TableText.CellSeparator, cells)));

    public void Dispose()
    {
        SystemLanguage.Current = _language;
        ConfigManager.onLanguageConvert = null;
    }
}
