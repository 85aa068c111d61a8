using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>A short, soft button tick: a bright ping over a small body, quieter than the fight sounds.</summary>
internal static class Click
{
    public static float[] Render()
    {
        var s = new float[Audio.Samples(0.06f)];
        var noise = new Rng(7);
        var hiss = new Svf(6000f, 0.7f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var ping = MathF.Sin(2f * MathF.PI * 2100f * t) * Env.Hit(t, 0.0003f, 0.004f);
            var body = MathF.Sin(2f * MathF.PI * 850f * t) * Env.Hit(t, 0.0005f, 0.009f) * 0.5f;
            var tick = hiss.High(noise.Bipolar()) * Env.Hit(t, 0.0001f, 0.0012f) * 0.4f;
            s[i] = ping + body + tick;
        }
        Audio.Normalise(s, 0.6f);
        Env.FadeOut(s, 0.01f);
        return s;
    }
}
