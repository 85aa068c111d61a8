using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The reincarnation form at wave 40 (a milestone with a chest reached, so a piece of gear is drawn for it):
/// opening it up to its first drawn frame, the first time (the form is made) and again later (it is reused and
/// the reward worked out again), and a drawn frame with the form open (target 0 bytes).
/// </summary>
[MemoryDiagnoser]
public class RebornFormBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    private static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    private void Build()
    {
        world = new BattleWorld();
        world.Host.Draw = true;
        LevelManager.Instance!.CurWave = 40;
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => world.Dispose();

    [Benchmark(Description = "Reincarnation form: first open to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen()
    {
        Main.OpenUIForm(UIConst.BACK_UIFORM);
        world.Host.RunFrames(1);
    }

    [GlobalSetup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void OpenedOnce()
    {
        Build();
        Main.OpenUIForm(UIConst.BACK_UIFORM);
        world.Host.RunFrames(60);
    }

    [GlobalCleanup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Reincarnation form: close and reopen to the first drawn frame")]
    public void Reopen()
    {
        UIManager.Instance!.CloseUIForms(UIConst.BACK_UIFORM);
        world.Host.RunFrames(1);
        UIManager.Instance.ShowUIForms(UIConst.BACK_UIFORM);
        world.Host.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "Reincarnation form open: bytes per drawn frame")]
    public void FrameOpen() => world.Host.RunFrames(Frames);
}
