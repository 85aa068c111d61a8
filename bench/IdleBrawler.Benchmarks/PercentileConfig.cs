using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace IdleBrawler.Benchmarks;

/// <summary>Adds the 95th percentile column, for benchmarks that measure one frame per iteration.</summary>
internal sealed class PercentileConfig : ManualConfig
{
    public PercentileConfig() => AddColumn(StatisticColumn.P95);
}
