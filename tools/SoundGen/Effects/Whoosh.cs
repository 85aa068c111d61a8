using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>
/// The skill's whoosh: noise through a resonant band that sweeps up and back down as the swell peaks, with a
/// rising tone under it for a touch of power.
/// </summary>
internal static class Whoosh
{
    public static float[] Render()
    {
        const float length = 0.6f;
        var s = new float[Audio.Samples(length)];
        var noise = new Rng(4242);
        var bandA = new Svf(300f, 2.5f);
        var bandB = new Svf(500f, 4f);
        var air = new Svf(250f, 0.7f);
        double tone = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;
            // quick swell, longer tail: the peak sits at a third of the sound
            var shape = MathF.Sin(MathF.PI * MathF.Pow(u, 0.55f));
            var centre = 280f + 2800f * shape * shape;
            bandA.Set(centre, 2.5f);
            bandB.Set(centre * 1.7f, 4f);
            var n = noise.Bipolar();
            var swoosh = bandA.Band(n) * 1.2f + bandB.Band(n) * 0.5f + air.Low(n) * 0.5f;
            tone += (180f + 700f * u) / Audio.Rate;
            var hum = (float)Math.Sin(2 * Math.PI * tone) * 0.12f;
            s[i] = (swoosh + hum) * shape * shape;
        }
        Audio.Normalise(s, 0.85f);
        Env.FadeOut(s, 0.02f);
        return s;
    }
}
