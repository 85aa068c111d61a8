using IdleBrawler.Engine;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>The settings screen, its knobs and sliders set from settings that differ from the template's.</summary>
public class SettingScreenBenchmarks : ScreenBenchmarks
{
    protected override string FormName => UIConst.SETTING_UIFORM;

    protected override void WhileOpen()
    {
        AudioMix.SetMuted(AudioChannel.Music, true);
        AudioMix.SetVolume(AudioChannel.Effects, 0.4f);
        // the settings file is written once they rest, before anything is measured
        World.Host.RunFrames(60);
    }
}
