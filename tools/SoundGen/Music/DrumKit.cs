/*
 * Synthesises the percussion that BattleLoop places on its drum track and Stingers layers under
 * its cues. Each method fills a fresh mono buffer sample by sample, running seeded noise or sines
 * through filters and an envelope, then fades the tail so the buffer does not stop abruptly.
 * Nothing is normalised here, so callers set the balance through the gain they pass when mixing.
 * Noise and filter state belong to a single call, and the buffer can be added at many positions,
 * as BattleLoop does.
 */
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Music;

/// <summary>The groove's drum voices, each a one-shot rendered from noise and sines.</summary>
internal static class DrumKit
{
    public static float[] Kick()
    {
        var s = new float[Audio.Samples(0.42f)];
        var noise = new Rng(11);
        var click = new Svf(3500f, 0.7f);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            // Falls from 158 Hz at t = 0 towards 48 Hz; at 0.03 s it is about 88 Hz (48 + 110 /
            // e).
            var hz = 48f + 110f * MathF.Exp(-t / 0.03f);
            // Phase is summed in cycles because the pitch moves: sin(2π · hz · t) with a changing
            // hz would bend the sweep.
            phase += hz / Audio.Rate;
            var body = (float)Math.Sin(2 * Math.PI * phase) * Env.Hit(t, 0.0006f, 0.16f);
            var tick = click.Low(noise.Bipolar()) * Env.Hit(t, 0.0003f, 0.002f) * 0.25f;
            // The tick joins after the drive, so saturation shapes only the body.
            s[i] = Audio.Drive(body, 2f) + tick;
        }
        Env.FadeOut(s, 0.02f);
        return s;
    }

    public static float[] Snare(uint seed)
    {
        var s = new float[Audio.Samples(0.3f)];
        var noise = new Rng(seed);
        var rattle = new Svf(1800f, 0.6f);
        var clap = new Svf(1200f, 1.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var tone = (MathF.Sin(2f * MathF.PI * 185f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 330f * t)) * Env.Hit(t, 0.0008f, 0.035f) * 0.45f;
            var n = noise.Bipolar();
            var wires = rattle.High(n) * Env.Hit(t, 0.0005f, 0.075f) * 0.6f;
            // three quick bursts layered in make it clap-like, which suits the backbeat of a fight tune
            var bursts = 0f;
            for (var k = 0; k < 3; k++)
            {
                // Bursts start at 0, 9 and 18 ms; the check below keeps each silent until its
                // start, and the last decays slower to form the tail.
                var tk = t - k * 0.009f;
                if (tk >= 0f) bursts += Env.Hit(tk, 0.0004f, k == 2 ? 0.05f : 0.006f);
            }
            s[i] = tone + wires + clap.Band(n) * bursts * 0.8f;
        }
        Env.FadeOut(s, 0.02f);
        return s;
    }

    public static float[] Hat(uint seed, float tau, float length)
    {
        var s = new float[Audio.Samples(length)];
        var noise = new Rng(seed);
        var high = new Svf(7500f, 0.8f);
        var sizzle = new Svf(10500f, 2f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var n = noise.Bipolar();
            s[i] = (high.High(n) + sizzle.Band(n) * 0.6f) * Env.Hit(t, 0.0005f, tau);
        }
        // Below about 0.067 s the fade shrinks with the hat: 0.05 s gets 0.015 s.
        Env.FadeOut(s, Math.Min(0.02f, length * 0.3f));
        return s;
    }

    /// <summary>Noise with a metallic ring of inharmonic squares, as an analogue drum machine makes cymbals.</summary>
    public static float[] Crash()
    {
        var s = new float[Audio.Samples(2.2f)];
        var noise = new Rng(31337);
        var air = new Svf(4200f, 0.7f);
        var metalFilter = new Svf(6500f, 1.2f);
        float[] ratios = { 1f, 1.342f, 1.2312f, 1.6532f, 1.9523f, 2.1523f };
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var metal = 0f;
            foreach (var r in ratios) metal += MathF.Sin(2f * MathF.PI * 540f * r * t) > 0f ? 1f : -1f;
            // Six squares of ±1 sum to at most ±6, so dividing by their count keeps the filter
            // input within ±1.
            var ring = metalFilter.Band(metal / ratios.Length) * 0.5f;
            s[i] = (air.High(noise.Bipolar()) * 0.8f + ring) * Env.Hit(t, 0.001f, 0.55f);
        }
        Env.FadeOut(s, 0.2f);
        return s;
    }

    /// <summary>A bar-long noise swell into a downbeat.</summary>
    public static float[] Riser(int length)
    {
        // Length is in samples here, whereas Hat takes seconds.
        var s = new float[length];
        var noise = new Rng(2024);
        var band = new Svf(500f, 2f);
        for (var i = 0; i < length; i++)
        {
            var u = (float)i / length;
            // Halfway through, the band is at 2000 Hz and the gain 0.125, so most of the rise
            // comes late.
            band.Set(500f + 6000f * u * u, 2f);
            s[i] = band.Band(noise.Bipolar()) * u * u * u;
        }
        Env.FadeOut(s, 0.03f);
        return s;
    }
}
