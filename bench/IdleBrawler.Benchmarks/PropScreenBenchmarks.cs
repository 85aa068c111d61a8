using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The props screen: opening it from the main screen up to its first drawn frame, the first time (the form and
/// its rows are made) and again later (they are reused), and a drawn frame with the screen open and a scroll
/// running, whose cover drains every frame (target 0 bytes).
/// </summary>
[MemoryDiagnoser]
public class PropScreenBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    private static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    private void Build()
    {
        world = new BattleWorld();
        world.Host.Draw = true;
        DataBaseSave.Instance.gameDiamond = 1000;
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => world.Dispose();

    [Benchmark(Description = "Props: first open to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen()
    {
        Main.OpenUIForm(UIConst.PROP_UIFORM);
        world.Host.RunFrames(1);
    }

    [GlobalSetup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void OpenedOnce()
    {
        Build();
        Main.OpenUIForm(UIConst.PROP_UIFORM);
        world.Host.RunFrames(2);
        ItemManager.Instance!.BuyScroll(1001);
        ItemManager.Instance.UseScroll(1001);
        world.Host.RunFrames(60);
    }

    [GlobalCleanup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Props: close and reopen to the first drawn frame")]
    public void Reopen()
    {
        var form = (PropUIForm)UIManager.Instance!._DicALLUIForms[UIConst.PROP_UIFORM];
        form.CloseUIForm();
        world.Host.RunFrames(1);
        Main.OpenUIForm(UIConst.PROP_UIFORM);
        world.Host.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "Props open: bytes per drawn frame")]
    public void FrameOpen() => world.Host.RunFrames(Frames);
}
