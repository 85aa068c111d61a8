using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The hero screen over the battle of wave 5, headless, each frame's draw commands collected as a window would
/// draw them: opening it from the main screen up to its first collected frame (and closing it again, so every
/// operation opens it anew), and one frame with it open on each tab (which should allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class HeroScreenBenchmarks
{
    private const int Frames = 60;
    private BattleWorld world = null!;
    private readonly DrawList list = new();
    private MainUIForm main = null!;
    private PlayerInfoUIForm screen = null!;

    /// <summary>The tab shown for the open-screen frames: 0 skills, 1 specials, 2 properties.</summary>
    [Params(0, 1, 2)]
    public int Tab { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BattleWorld();
        Screen.SetSize(1280, 720);
        main = world.Runtime.Scene.FindObjectOfType<MainUIForm>()!;
        // the first opening loads the form from its template; the measured ones show it again
        main.OpenUIForm(UIConst.PLAYER_INFO_UIFORM);
        Frame();
        screen = (PlayerInfoUIForm)UIManager.Instance!._DicALLUIForms[UIConst.PLAYER_INFO_UIFORM];
        screen.CloseUIForm();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    private void Frame()
    {
        world.Host.RunFrames(1);
        world.Runtime.Render(list);
    }

    [Benchmark(Description = "Hero screen: open to its first drawn frame, then close")]
    public void OpenAndClose()
    {
        main.OpenUIForm(UIConst.PLAYER_INFO_UIFORM);
        Frame();
        screen.CloseUIForm();
        Frame();
    }

    [IterationSetup(Target = nameof(FrameOpen))]
    public void OpenOnTab()
    {
        if (!UIManager.Instance!.IsUIFormShown(UIConst.PLAYER_INFO_UIFORM)) main.OpenUIForm(UIConst.PLAYER_INFO_UIFORM);
        var tab = UINodeHelper.FindTheChildNode(screen.GameObject, PlayerInfoUIForm.TabButtons[Tab])!.GameObject;
        EventTriggerListener.Click(tab);
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "Hero screen open: bytes per drawn frame")]
    public void FrameOpen()
    {
        for (var i = 0; i < Frames; i++) Frame();
    }
}
