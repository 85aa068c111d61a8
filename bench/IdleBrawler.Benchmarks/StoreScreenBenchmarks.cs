using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The store screen on each of its tabs: opening it from the main screen up to its first drawn frame, the first
/// time (the form and all its rows are made) and again later on the tab chosen last (the tab is redrawn), and a
/// drawn frame with the screen open (target 0 bytes).
/// </summary>
[MemoryDiagnoser]
public class StoreScreenBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    [Params(StorePanels.store, StorePanels.reborn, StorePanels.task, StorePanels.waveReward)]
    public StorePanels Tab { get; set; }

    private static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];
    private static StoreUIForm Form => (StoreUIForm)UIManager.Instance!._DicALLUIForms[UIConst.STORE_UIFORM];

    private void Build()
    {
        world = new BattleWorld();
        world.Host.Draw = true;
        var save = DataBaseSave.Instance;
        (save.gameDiamond, save.reincarnCoin) = (1000, 1000);
        save.heroSave.heroHighestWave = 60;
    }

    private void OpenOn(StorePanels tab)
    {
        Main.OpenUIForm(UIConst.STORE_UIFORM);
        world.Host.RunFrames(1);
        var button = UINodeHelper.FindTheChildNode(Form._btn_root!.GameObject, StoreUIForm.TabButtons[(int)tab])!.GameObject;
        Form.ClickPanelBtns(tab, button);
        world.Host.RunFrames(1);
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => world.Dispose();

    [Benchmark(Description = "Store: first open on the tab to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen() => OpenOn(Tab);

    [GlobalSetup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void OpenedOnce()
    {
        Build();
        OpenOn(Tab);
        world.Host.RunFrames(60);
    }

    [GlobalCleanup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Store: close and reopen on the tab to the first drawn frame")]
    public void Reopen()
    {
        Form.CloseUIForm();
        world.Host.RunFrames(1);
        Main.OpenUIForm(UIConst.STORE_UIFORM);
        world.Host.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "Store open: bytes per drawn frame")]
    public void FrameOpen() => world.Host.RunFrames(Frames);
}
