/*
 * Builds a blow by adding layers into one buffer: an optional swish before the contact point, a
 * thump and smack from it, a slap on top and an optional weaker second slap. The helpers only add
 * to the samples, so layers may overlap. The peak is left to the callers.
 */
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>Renders a <see cref="HitRecipe"/>: punches, kicks and the impact under the enemy's grunt.</summary>
internal static class Hit
{
    public static float[] Render(HitRecipe r)
    {
        var lead = Audio.Samples(r.SwishLead);
        var s = new float[lead + Audio.Samples(r.Length)];
        // Each layer derives its own seed from the recipe's, so the noises differ yet stay tied to
        // one number.
        if (lead > 0) AddSwish(s, lead, r.Seed ^ 0x5A5A5A5Au);
        AddImpact(s, lead, r);
        if (r.FlamDelay > 0f) AddSlap(s, lead + Audio.Samples(r.FlamDelay), r, r.Seed ^ 0x1234567u, 0.55f);
        Env.FadeOut(s, 0.012f);
        return s;
    }

    private static void AddImpact(float[] s, int at, HitRecipe r)
    {
        var noise = new Rng(r.Seed);
        var smack = new Svf(r.SmackCutoff, 0.8f);
        double phase = 0;
        for (var i = at; i < s.Length; i++)
        {
            var t = (float)(i - at) / Audio.Rate;
            // Falls from ThumpHz x ThumpSweep towards ThumpHz: the jab starts at 360 Hz and is
            // near 227 Hz after 25 ms.
            var hz = r.ThumpHz * (1f + (r.ThumpSweep - 1f) * MathF.Exp(-t / 0.025f));
            // Phase is summed in cycles because the pitch moves; multiplying the current pitch by
            // t would distort the sweep.
            phase += hz / Audio.Rate;
            var thump = Audio.Drive((float)Math.Sin(2 * Math.PI * phase) * Env.Hit(t, 0.0008f, r.ThumpTau), r.Drive);
            var flesh = smack.Low(noise.Bipolar()) * Env.Hit(t, 0.0005f, r.SmackTau) * r.SmackGain;
            s[i] += thump * 0.8f + flesh;
        }
        AddSlap(s, at, r, r.Seed * 2654435761u, 1f);
    }

    private static void AddSlap(float[] s, int at, HitRecipe r, uint seed, float gain)
    {
        var noise = new Rng(seed);
        var band = new Svf(r.SlapHz, 0.9f);
        var crack = new Svf(5000f, 0.7f);
        for (var i = at; i < s.Length; i++)
        {
            var t = (float)(i - at) / Audio.Rate;
            // One noise sample feeds both filters, so slap and snap are two bands of the same
            // burst.
            var n = noise.Bipolar();
            var slap = band.Band(n) * Env.Hit(t, 0.0003f, r.SlapTau) * r.SlapGain * 2.2f;
            var snap = crack.High(n) * Env.Hit(t, 0.0002f, 0.0015f) * 0.5f;
            s[i] += (slap + snap) * gain;
        }
    }

    /// <summary>The air of a leg swinging in before a kick lands.</summary>
    private static void AddSwish(float[] s, int length, uint seed)
    {
        var noise = new Rng(seed);
        var band = new Svf(400f, 1.8f);
        for (var i = 0; i < length; i++)
        {
            var u = (float)i / length;
            // The band climbs from 400 Hz towards 3000 Hz as the swish swells, both peaking just
            // before contact.
            band.Set(400f + 2600f * u * u, 1.8f);
            s[i] += band.Band(noise.Bipolar()) * u * u * 0.6f;
        }
    }
}
