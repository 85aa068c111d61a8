using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The equipment screen over the headless battle, with a few pieces owned in every slot: opening it from the
/// main screen up to its first frame laid out (the form is made at its first show, so this is the reopening a
/// player does), and a frame with it open, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
// each open is measured from the closed screen, so one open per iteration
[InvocationCount(1)]
public class EquipmentScreenBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;
    private MainUIForm main = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
        var record = DataBaseSave.Instance;
        foreach (var (map, first) in new[] { (record.clothDic, 1002), (record.pantsDic, 2002), (record.hatDic, 3002) })
            for (var id = first; id < first + 3; id++)
                map[id] = new EquipDataStruct { equipId = id, equipLevel = 3, randomProperty = new() { [1] = 5, [4] = 3 } };
        main = (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];
        // the first show makes the form and its rows
        main.OpenUIForm(UIConst.EQUIPMENT_UIFORM);
        world.Host.RunFrames(60);
        Close();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    private void Close()
    {
        ((BaseUIForm)UIManager.Instance!._DicALLUIForms[UIConst.EQUIPMENT_UIFORM]).CloseUIForm();
        world.Host.RunFrames(1);
    }

    [IterationCleanup(Target = nameof(OpenToFirstFrame))]
    public void CloseAfterOpen() => Close();

    [Benchmark(Description = "Gear screen: open to its first frame")]
    public void OpenToFirstFrame()
    {
        main.OpenUIForm(UIConst.EQUIPMENT_UIFORM);
        world.Host.RunFrames(1);
    }

    [IterationSetup(Target = nameof(FramesOpen))]
    public void OpenForFrames()
    {
        main.OpenUIForm(UIConst.EQUIPMENT_UIFORM);
        world.Host.RunFrames(60);
    }

    [IterationCleanup(Target = nameof(FramesOpen))]
    public void CloseAfterFrames() => Close();

    [Benchmark(OperationsPerInvoke = Frames, Description = "Gear screen: bytes per frame while open")]
    public void FramesOpen() => world.Host.RunFrames(Frames);
}
