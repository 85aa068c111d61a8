using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The settings screen: opening it from the main screen up to its first drawn frame, the first time (the form is
/// made) and again later (it is reused, its knobs and sliders set from the settings), and a drawn frame with the
/// screen open (target 0 bytes).
/// </summary>
[MemoryDiagnoser]
public class SettingScreenBenchmarks
{
    private const int Frames = 600;

    private BattleWorld world = null!;

    private static MainUIForm Main => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    private void Build()
    {
        world = new BattleWorld();
        world.Host.Draw = true;
    }

    [IterationSetup(Target = nameof(FirstOpen))]
    public void FreshGame() => Build();

    [IterationCleanup(Target = nameof(FirstOpen))]
    public void DropGame() => world.Dispose();

    [Benchmark(Description = "Settings: first open to its first drawn frame")]
    [InvocationCount(1)]
    public void FirstOpen()
    {
        Main.OpenUIForm(UIConst.SETTING_UIFORM);
        world.Host.RunFrames(1);
    }

    [GlobalSetup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void OpenedOnce()
    {
        Build();
        Main.OpenUIForm(UIConst.SETTING_UIFORM);
        world.Host.RunFrames(60);
        // the music is off and the effects turned down, so the knobs and figures differ from the template's
        AudioMix.SetMuted(AudioChannel.Music, true);
        AudioMix.SetVolume(AudioChannel.Effects, 0.4f);
        // the settings file is written once they rest, before anything is measured
        world.Host.RunFrames(60);
    }

    [GlobalCleanup(Targets = [nameof(Reopen), nameof(FrameOpen)])]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Settings: close and reopen to the first drawn frame")]
    public void Reopen()
    {
        var form = (SettingUIForm)UIManager.Instance!._DicALLUIForms[UIConst.SETTING_UIFORM];
        form.CloseUIForm();
        world.Host.RunFrames(1);
        Main.OpenUIForm(UIConst.SETTING_UIFORM);
        world.Host.RunFrames(1);
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "Settings open: bytes per drawn frame")]
    public void FrameOpen() => world.Host.RunFrames(Frames);
}
