using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// Start-up and saving costs of the data layer. Targets: reading and checking the shipped workbook in at
/// most 300 ms (it runs once, before the first frame); one save in at most 5 ms (it runs on the main thread
/// every 30 s and on every pause).
/// </summary>
[MemoryDiagnoser]
public class DataBenchmarks
{
    private string workbook = "";
    private string dataFolder = "";
    private SaveStore store = null!;
    private DataBaseSave record = null!;

    [GlobalSetup]
    public void Setup()
    {
        workbook = Path.Combine(AppContext.BaseDirectory, "content", "Config", "GameConfig.xlsx");
        dataFolder = Path.Combine(Path.GetTempPath(), "idlebrawler-bench-" + Guid.NewGuid().ToString("N"));
        store = new SaveStore(dataFolder);
        EngineLog.Configure(null, null);

        // A player well into the game: every field group filled, a few dozen items and rewards.
        DataManager.Init(workbook);
        DataBaseSave.Init();
        record = DataBaseSave.Instance;
        record.InitData();
        for (var i = 0; i < 6; i++)
        {
            record.clothDic[1002 + i] = new EquipDataStruct { equipId = 1002 + i, equipLevel = 40 + i, randomProperty = new() { [1] = 5, [4] = 9 } };
            record.pantsDic[2002 + i] = new EquipDataStruct { equipId = 2002 + i, equipLevel = 40 + i, randomProperty = new() { [2] = 7 } };
            record.hatDic[3002 + i] = new EquipDataStruct { equipId = 3002 + i, equipLevel = 40 + i, randomProperty = new() { [3] = 12, [1] = 4, [2] = 6 } };
        }
        record.receiveTurnReward.AddRange(new[] { 10, 20, 30, 50, 75, 100 });
        record.gameCoin = 123_456_789;
        record.gameWave = 420;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public int LoadAndCheckWorkbook()
    {
        var loader = new ConfigLoader(workbook);
        loader.LoadAll();
        return loader.GetRows<EnemyWave>().Count;
    }

    [Benchmark]
    public bool SaveRecord() => store.Save(record);
}
