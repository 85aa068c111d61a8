using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Game.Data;
using MiniExcelLibs;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// Reading the shipped workbook, three ways side by side: the reader's untyped rows (what the loader binds
/// from), the reader's typed rows (<c>Query&lt;T&gt;</c>, one call per row type), and the loader's whole read
/// and check. The typed read would only be worth taking if it cost clearly less than the untyped one: it
/// converts loosely (a number in a text column becomes text, 12.5 in a whole-number column 12, an empty cell 0)
/// and stops at the first bad cell, so the loader would have to check every cell again on its own.
/// The cold job runs each once in a fresh process, as the game's start does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(warmupCount: 3, iterationCount: 15, id: "Warm")]
public class WorkbookBenchmarks
{
    private byte[] workbook = Array.Empty<byte>();
    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        path = Path.Combine(AppContext.BaseDirectory, "content", "Config", "GameConfig.xlsx");
        workbook = File.ReadAllBytes(path);
    }

    [Benchmark(Baseline = true, Description = "Workbook: untyped rows of the 17 sheets")]
    public int UntypedRows()
    {
        using var stream = new MemoryStream(workbook, writable: false);
        var rows = 0;
        foreach (var binding in ConfigSchema.Sheets)
        {
            stream.Position = 0;
            foreach (var _ in MiniExcel.Query(stream, useHeaderRow: false, sheetName: binding.Name, excelType: ExcelType.XLSX)) rows++;
        }
        return rows;
    }

    [Benchmark(Description = "Workbook: typed rows (Query<T>) of the 17 sheets")]
    public int TypedRows()
    {
        using var stream = new MemoryStream(workbook, writable: false);
        return Typed<HeroData>(stream) + Typed<EnemyData>(stream) + Typed<EnemyWave>(stream) + Typed<EquipLevel>(stream)
               + Typed<MonsterWave>(stream) + Typed<BossWave>(stream) + Typed<HeroExp>(stream) + Typed<EquipData>(stream)
               + Typed<SkillData>(stream) + Typed<AttackData>(stream) + Typed<ScrollData>(stream) + Typed<EquipAttr>(stream)
               + Typed<Task>(stream) + Typed<TurnReward>(stream) + Typed<StoreData>(stream) + Typed<RebornData>(stream)
               + Typed<RebornBack>(stream);
    }

    [Benchmark(Description = "Workbook: the loader's read and check")]
    public int LoadAndCheck()
    {
        var loader = new ConfigLoader(path);
        loader.LoadAll();
        return loader.GetRows<EnemyWave>().Count;
    }

    private static int Typed<TRow>(MemoryStream stream) where TRow : ConfigRow, new()
    {
        stream.Position = 0;
        var rows = 0;
        foreach (var _ in MiniExcel.Query<TRow>(stream, sheetName: typeof(TRow).Name, excelType: ExcelType.XLSX)) rows++;
        return rows;
    }
}
