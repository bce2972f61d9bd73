/*
 * Adds a throughput column to the benchmark summary, which holds only for benchmarks whose single
 * invocation goes through all the shipped texts once.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Game.Bench;

/// <summary>Megabytes of shipped table text per second, from the mean time of one pass over all of it.</summary>
internal sealed class ThroughputColumn : IColumn
{
    public string Id => nameof(ThroughputColumn);

    public string ColumnName => "MB/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "UTF-8 megabytes of all shipped tables per second";

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The style is ignored, so the unit stays MB/s whatever the summary's settings.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var meanNanoseconds = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // Bytes / 1e6 over nanoseconds / 1e9: 2,000,000 bytes at a mean of 4,000,000 ns is 2 /
        // 0.004, shown as "500.0". No report, no statistics or a zero mean gives "-".
        return meanNanoseconds is > 0 ? (ShippedTableTexts.TotalBytes / 1e6 / (meanNanoseconds.Value / 1e9)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) : "-";
    }
}
