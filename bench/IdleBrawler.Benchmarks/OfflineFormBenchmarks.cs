using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The offline earnings form on a save three hours old: opening it to its first drawn frame the first time
/// (the form is made and the earnings worked out), and a drawn frame with it open (target 0 bytes).
/// </summary>
[MemoryDiagnoser]
public class OfflineFormBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    private static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    // A new player saved three hours ago, as the game itself writes both files.
    private static void SaveThreeHoursOld(string folder)
    {
        DataManager.Init();
        DataBaseSave.Init();
        DataBaseSave.Instance.InitData();
        DataBaseSave.Instance.gameWave = 40;
        var store = new SaveStore(folder);
        store.Save(DataBaseSave.Instance);
        new LastSaveMark(folder, store.FilePath).Write(DateTime.UtcNow.AddHours(-3));
    }

    // The form opens by itself at the start of the run; the benchmark wants to open it itself.
    private void Build()
    {
        world = new BattleWorld(beforeStart: SaveThreeHoursOld);
        world.Host.Draw = true;
        UIManager.Instance!.CloseUIForms(UIConst.OFFLINE_UIFORM);
        UIManager.Instance._DicALLUIForms.Remove(UIConst.OFFLINE_UIFORM, out var made);
        if (made is not null) Engine.EngineObject.Destroy(made.GameObject);
        world.Host.RunFrames(1);
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => world.Dispose();

    [Benchmark(Description = "Offline: first open to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen()
    {
        Main.OpenUIForm(UIConst.OFFLINE_UIFORM);
        world.Host.RunFrames(1);
    }

    [GlobalSetup(Target = nameof(FrameOpen))]
    public void OpenedOnce()
    {
        Build();
        Main.OpenUIForm(UIConst.OFFLINE_UIFORM);
        world.Host.RunFrames(60);
        if (!UIManager.Instance!.IsUIFormShown(UIConst.OFFLINE_UIFORM) || SaveManager.Instance!.OfflineAway <= TimeSpan.Zero)
            throw new InvalidOperationException("the offline form is not up with earnings to collect");
    }

    [GlobalCleanup(Target = nameof(FrameOpen))]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = Frames, Description = "Offline open: bytes per drawn frame")]
    public void FrameOpen() => world.Host.RunFrames(Frames);
}
