using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// What every screen is measured by: opening it from the main screen up to its first drawn frame, the first time
/// (the form and its rows are made) and again later (it is reused and filled again), and a drawn frame with the
/// screen open (target 0 bytes). A screen's class says which form, and what the save holds for it.
/// </summary>
[MemoryDiagnoser]
public abstract class ScreenBenchmarks
{
    private const int Frames = 600;

    private protected BattleWorld World { get; private set; } = null!;

    /// <summary>The form's name in the form path file.</summary>
    protected abstract string FormName { get; }

    protected static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    /// <summary>After the game is made, before the screen opens: what the save or the run holds for it.</summary>
    protected virtual void Prepare() { }

    /// <summary>Opens the screen as its button would and draws its first frame.</summary>
    protected virtual void Open()
    {
        Main.OpenUIForm(FormName);
        World.Host.RunFrames(1);
    }

    /// <summary>Once the screen has been open a while, before the reopening and the open frames are measured.</summary>
    protected virtual void WhileOpen() { }

    private void Build()
    {
        World = new BattleWorld();
        World.Host.Draw = true;
        Prepare();
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => World.Dispose();

    [Benchmark(Description = "first open to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen() => Open();

    [GlobalSetup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void OpenedOnce()
    {
        Build();
        Open();
        World.Host.RunFrames(2);
        WhileOpen();
        World.Host.RunFrames(60);
    }

    [GlobalCleanup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void Cleanup() => World.Dispose();

    [Benchmark(Description = "close and reopen to the first drawn frame")]
    public void Reopen()
    {
        ((BaseUIForm)UIManager.Instance!._DicALLUIForms[FormName]).CloseUIForm();
        World.Host.RunFrames(1);
        Open();
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "open: bytes per drawn frame")]
    public void FrameOpen() => World.Host.RunFrames(Frames);
}
