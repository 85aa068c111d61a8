/*
 * Renders one note or chord per call into a new mono buffer, one loop pass per sample. A pass
 * advances each oscillator phase by frequency over sample rate, filters the saws or pulse, and
 * shapes the result with a held-note envelope. Phases and filter state are local to the call, so
 * notes can be rendered in any order. Buffers outlast the gate to hold the release.
 */
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Music;

/// <summary>The pitched voices of the groove: bass, chord stab and lead.</summary>
internal static class Synths
{
    /// <summary>Two detuned saws and a sub sine under a plucky low-pass envelope.</summary>
    public static float[] Bass(float note, float gate)
    {
        // The extra 0.09 s is six release time constants of 0.015 s, so the envelope is down to
        // about 0.25 % of its gate level at the cut.
        var s = new float[Audio.Samples(gate + 0.09f)];
        var hz = Audio.Midi(note);
        var filter = new Svf(800f, 1.8f);
        float pa = 0, pb = 0.37f;
        double sub = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var da = hz * 1.0035f / Audio.Rate;
            var db = hz * 0.9965f / Audio.Rate;
            pa = Osc.Wrap(pa + da);
            pb = Osc.Wrap(pb + db);
            sub += hz / Audio.Rate;
            // Falls from 1920 Hz at the onset to about 845 Hz after 0.07 s, then on towards 220
            // Hz. It is set before the first sample is filtered, so the constructor's 800 Hz is
            // never heard.
            filter.Set(220f + 1700f * MathF.Exp(-t / 0.07f), 1.8f);
            var saws = filter.Low((Osc.Saw(pa, da) + Osc.Saw(pb, db)) * 0.5f);
            var tone = saws + (float)Math.Sin(2 * Math.PI * sub) * 0.55f;
            s[i] = Audio.Drive(tone * Env.Note(t, gate, 0.003f, 0.2f, 0.8f, 0.015f), 1.5f);
        }
        return s;
    }

    /// <summary>A short brassy chord: detuned saws per chord note through a closing low-pass.</summary>
    public static float[] Stab(int[] notes, float gate)
    {
        var s = new float[Audio.Samples(gate + 0.25f)];
        var filter = new Svf(3000f, 1.2f);
        var phases = new float[notes.Length * 2];
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var hz = Audio.Midi(notes[n]);
                for (var d = 0; d < 2; d++)
                {
                    var dt = hz * (d == 0 ? 1.004f : 0.996f) / Audio.Rate;
                    // Taken by reference so the advanced phase is kept for the next sample; a copy
                    // would freeze the oscillator.
                    ref var p = ref phases[n * 2 + d];
                    p = Osc.Wrap(p + dt);
                    sum += Osc.Saw(p, dt);
                }
            }
            filter.Set(500f + 3200f * MathF.Exp(-t / 0.06f), 1.2f);
            s[i] = filter.Low(sum / phases.Length) * Env.Note(t, gate, 0.002f, 0.08f, 0.35f, 0.06f);
        }
        return s;
    }

    /// <summary>A nasal pulse lead with delayed vibrato.</summary>
    public static float[] Lead(float note, float gate)
    {
        var s = new float[Audio.Samples(gate + 0.3f)];
        var tone = new OnePole(3400f);
        float pulse = 0, saw = 0.5f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            // No vibrato until 0.12 s, then a linear rise to 0.2 semitone at 0.27 s.
            var depth = 0.2f * Math.Clamp((t - 0.12f) / 0.15f, 0f, 1f);
            var hz = Audio.Midi(note + depth * MathF.Sin(2f * MathF.PI * 5.5f * t));
            var dt = hz / Audio.Rate;
            pulse = Osc.Wrap(pulse + dt);
            saw = Osc.Wrap(saw + dt * 1.003f);
            var v = Osc.Pulse(pulse, dt, 0.35f) * 0.7f + Osc.Saw(saw, dt * 1.003f) * 0.3f;
            s[i] = tone.Low(v) * Env.Note(t, gate, 0.004f, 0.08f, 0.75f, 0.05f);
        }
        return s;
    }
}
