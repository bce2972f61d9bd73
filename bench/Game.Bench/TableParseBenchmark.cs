using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine.Diagnostics;
using Game.Data;
using nietras.SeparatedValues;

namespace Game.Bench;

/// <summary>
/// One full parse of every shipped table (all nine string tables included) into typed rows, against the same
/// texts read by the Sep CSV parser with "^" as separator (the middle of the cell separator "%^%") and rows at
/// line ends, taking every cell as a string. Sep cannot split at several characters, so its cells keep a "%" at
/// their edges; the work per cell is otherwise the least a table loader does. Goal: at least half of Sep's MB/s.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class TableParseBenchmark
{
    private (TableHandle Table, string Text)[] _tables = [];

    [GlobalSetup]
    public void Setup()
    {
        var texts = ShippedTableTexts.All.ToDictionary(t => t.Name, t => t.Text);
        ConfigManager.Use(name => texts.GetValueOrDefault(name), new Log());
        ConfigManager.Reset();
        var byName = ConfigManager.Tables.ToDictionary(t => t.Name);
        _tables = [.. ShippedTableTexts.All.Select(t => (byName[t.Name.StartsWith("StringTemplate", StringComparison.Ordinal) ? "StringTemplate" : t.Name], t.Text))];
    }

    [Benchmark]
    public int ParseTables()
    {
        foreach (var (table, text) in _tables)
        {
            table.SetSerializeCsv(text);
            table.Serialize();
        }

        return _tables.Length;
    }

    [Benchmark(Baseline = true)]
    public long SepSplit()
    {
        long length = 0;
        foreach (var (_, text) in _tables)
        {
            using var reader = Sep.New('^').Reader(o => o with { HasHeader = false, DisableQuotesParsing = true, DisableColCountCheck = true }).FromText(text);
            foreach (var row in reader)
            {
                for (var i = 0; i < row.ColCount; i++)
                    length += row[i].ToString().Length;
            }
        }

        return length;
    }

    private sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new ThroughputColumn());
    }
}
