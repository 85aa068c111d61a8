using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>
/// An enemy taking a blow: a dull body impact and a short "ugh", a falling buzz shaped by two vowel formants, so
/// it reads as the other man getting hurt rather than as another punch.
/// </summary>
internal static class EnemyHit
{
    /// <summary>
    /// One take; <paramref name="voice"/> scales the grunt's pitch and <paramref name="weight"/> the impact's, so a
    /// few takes keep a crowd from sounding like one man hit over and over.
    /// </summary>
    public static float[] Render(uint seed, float voice, float weight)
    {
        var s = Hit.Render(new HitRecipe(Seed: seed, Length: 0.34f, ThumpHz: 78f * weight, ThumpSweep: 2.2f, ThumpTau: 0.07f,
            SmackCutoff: 700f * weight, SmackTau: 0.05f, SmackGain: 0.9f, SlapHz: 1400f * weight, SlapTau: 0.01f, SlapGain: 0.5f));
        AddGrunt(s, Audio.Samples(0.02f), 0.24f, voice);
        Audio.Normalise(s, Audio.EffectPeak);
        Env.FadeOut(s, 0.015f);
        return s;
    }

    private static void AddGrunt(float[] s, int at, float length, float voice)
    {
        var f1 = new Svf(650f * voice, 5f);
        var f2 = new Svf(1150f * voice, 7f);
        var breath = new Rng(909);
        float phase = 0;
        var n = Math.Min(s.Length - at, Audio.Samples(length));
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Audio.Rate;
            var u = (float)i / n;
            var hz = (165f - 55f * u) * voice;
            var dt = hz / Audio.Rate;
            phase = Osc.Wrap(phase + dt);
            var source = Osc.Saw(phase, dt) + breath.Bipolar() * 0.15f;
            var vowel = f1.Band(source) * 1.0f + f2.Band(source) * 0.6f;
            var env = MathF.Min(1f, t / 0.012f) * MathF.Pow(1f - u, 1.6f);
            s[at + i] += vowel * env * 0.9f;
        }
    }
}
