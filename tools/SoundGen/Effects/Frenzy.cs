using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>
/// A click on the street: a short rising zip of air that snaps into a low, driven punch, so the frenzy reads as
/// the hero springing forward.
/// </summary>
internal static class Frenzy
{
    public static float[] Render()
    {
        var lead = Audio.Samples(0.06f);
        var hit = Hit.Render(new HitRecipe(Seed: 606, Length: 0.24f, ThumpHz: 70f, ThumpSweep: 3.4f, ThumpTau: 0.05f,
            SmackCutoff: 900f, SmackTau: 0.03f, SmackGain: 0.8f, SlapHz: 2600f, SlapTau: 0.012f, SlapGain: 1f, Drive: 4f));
        var s = new float[lead + hit.Length];
        var noise = new Rng(6061);
        var band = new Svf(600f, 3f);
        double zip = 0;
        for (var i = 0; i < lead; i++)
        {
            var u = (float)i / lead;
            band.Set(600f + 5000f * u * u, 3f);
            zip += (300f + 900f * u) / Audio.Rate;
            s[i] = (band.Band(noise.Bipolar()) * 1.4f + (float)Math.Sin(2 * Math.PI * zip) * 0.2f) * u * u;
        }
        Layer.Add(s, lead, hit, 1f);
        Audio.Normalise(s, Audio.EffectPeak);
        Env.FadeOut(s, 0.02f);
        return s;
    }
}
