using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Music;

/// <summary>
/// A feedback echo run around the loop twice: the first lap only fills the delay line, so the second lap (the one
/// kept) starts with the echoes of the loop's own ending, as it will when the game repeats it.
/// </summary>
internal static class LoopDelay
{
    public static void Apply(LoopBuffer track, int delay, float feedback, float wet, float darken)
    {
        var dry = (float[])track.Samples.Clone();
        var line = new float[delay];
        var tone = new OnePole(darken);
        var pos = 0;
        for (var lap = 0; lap < 2; lap++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var echo = line[pos];
                line[pos] = tone.Low(dry[i] + echo * feedback);
                if (++pos == delay) pos = 0;
                if (lap == 1) track.Samples[i] = dry[i] + echo * wet;
            }
        }
    }
}
