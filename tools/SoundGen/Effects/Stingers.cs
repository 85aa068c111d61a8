using IdleBrawler.SoundGen.Music;
using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>
/// The short musical cues over the battle music: the challenge call, a boss's entrance, the victory fanfare and
/// the defeat. They share the music's brass stab, lead and drums so they sound like part of the same score.
/// </summary>
internal static class Stingers
{
    /// <summary>A call to arms: two quick rising stabs on a snare, then a held A power chord with a crash.</summary>
    public static float[] Challenge()
    {
        var s = new float[Audio.Samples(1.3f)];
        Layer.Add(s, 0, DrumKit.Snare(41), 0.5f);
        Layer.Add(s, 0, Synths.Stab([57, 64, 69], 0.08f), 0.9f);
        Layer.Add(s, Audio.Samples(0.14f), DrumKit.Snare(42), 0.5f);
        Layer.Add(s, Audio.Samples(0.14f), Synths.Stab([60, 64, 72], 0.08f), 0.9f);
        var hold = Audio.Samples(0.3f);
        Layer.Add(s, hold, DrumKit.Kick(), 0.9f);
        Layer.Add(s, hold, DrumKit.Crash(), 0.35f);
        Layer.Add(s, hold, Synths.Stab([57, 64, 69, 76], 0.55f), 1.1f);
        Layer.Add(s, hold, Synths.Lead(81, 0.5f), 0.35f);
        return Finish(s, 0.25f);
    }

    /// <summary>A heavy arrival: two low booms a beat apart under a dark diminished swell and a crash.</summary>
    public static float[] BossEntrance()
    {
        var s = new float[Audio.Samples(2.0f)];
        var boom = Boom();
        Layer.Add(s, 0, boom, 1f);
        Layer.Add(s, Audio.Samples(0.42f), boom, 1f);
        Layer.Add(s, Audio.Samples(0.42f), DrumKit.Crash(), 0.3f);
        var swell = Synths.Stab([33, 36, 39, 45], 1.1f);
        // the chord swells in rather than hitting, so the booms stay the accents
        for (var i = 0; i < swell.Length; i++) swell[i] *= MathF.Min(1f, i / (0.35f * Audio.Rate));
        Layer.Add(s, Audio.Samples(0.05f), swell, 1.3f);
        return Finish(s, 0.35f);
    }

    /// <summary>A fanfare in C major: a rising arpeggio of stabs, then the held chord over kick and crash.</summary>
    public static float[] Victory()
    {
        var s = new float[Audio.Samples(2.0f)];
        int[] climb = [67, 72, 76];
        for (var n = 0; n < climb.Length; n++)
        {
            var at = Audio.Samples(0.12f * n);
            Layer.Add(s, at, Synths.Stab([climb[n] - 12, climb[n]], 0.07f), 0.9f);
            Layer.Add(s, at, Synths.Lead(climb[n] + 12, 0.08f), 0.3f);
        }
        var hold = Audio.Samples(0.36f);
        Layer.Add(s, hold, DrumKit.Kick(), 0.9f);
        Layer.Add(s, hold, DrumKit.Crash(), 0.4f);
        Layer.Add(s, hold, Synths.Stab([60, 64, 67, 72], 0.9f), 1.1f);
        Layer.Add(s, hold, Synths.Lead(84, 0.9f), 0.35f);
        Layer.Add(s, hold, Synths.Bass(36, 0.9f), 0.5f);
        return Finish(s, 0.4f);
    }

    /// <summary>The fall: a lead sinking a semitone at a time onto a long wavering note, over a last thud.</summary>
    public static float[] Defeat()
    {
        var s = new float[Audio.Samples(2.2f)];
        int[] fall = [64, 63, 62];
        for (var n = 0; n < fall.Length; n++)
        {
            var at = Audio.Samples(0.26f * n);
            Layer.Add(s, at, Synths.Lead(fall[n], 0.2f), 0.7f);
            Layer.Add(s, at, Synths.Bass(fall[n] - 24, 0.2f), 0.45f);
        }
        var last = Audio.Samples(0.78f);
        Layer.Add(s, last, SlowVibrato(61, 1.1f), 0.7f);
        Layer.Add(s, last, Synths.Bass(37, 1.0f), 0.45f);
        Layer.Add(s, last, DrumKit.Kick(), 0.8f);
        return Finish(s, 0.4f);
    }

    private static float[] Boom()
    {
        var s = new float[Audio.Samples(0.9f)];
        var noise = new Rng(77);
        var rumble = new Svf(180f, 0.7f);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var hz = 38f + 90f * MathF.Exp(-t / 0.05f);
            phase += hz / Audio.Rate;
            var body = (float)Math.Sin(2 * Math.PI * phase) * Env.Hit(t, 0.001f, 0.3f);
            var dirt = rumble.Low(noise.Bipolar()) * Env.Hit(t, 0.002f, 0.2f) * 1.5f;
            s[i] = Audio.Drive(body + dirt, 2.5f);
        }
        Env.FadeOut(s, 0.1f);
        return s;
    }

    // the lead's vibrato is quick and bright; a defeat wants a slow, wide waver
    private static float[] SlowVibrato(float note, float gate)
    {
        var s = new float[Audio.Samples(gate + 0.3f)];
        var tone = new OnePole(2000f);
        float phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var hz = Audio.Midi(note + 0.35f * MathF.Sin(2f * MathF.PI * 4f * t) * MathF.Min(1f, t / 0.3f));
            var dt = hz / Audio.Rate;
            phase = Osc.Wrap(phase + dt);
            s[i] = tone.Low(Osc.Saw(phase, dt)) * Env.Note(t, gate, 0.01f, 0.3f, 0.7f, 0.12f);
        }
        return s;
    }

    private static float[] Finish(float[] s, float fade)
    {
        Audio.Normalise(s, Audio.EffectPeak);
        Env.FadeOut(s, fade);
        return s;
    }
}
