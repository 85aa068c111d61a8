using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>The sounds of being paid and of growing stronger.</summary>
internal static class Rewards
{
    /// <summary>A shower of coins: a dozen bright pickups at uneven gaps and pitches, thinning out.</summary>
    public static float[] CoinShower()
    {
        var s = new float[Audio.Samples(1.3f)];
        var rng = new Rng(2024);
        float[] notes = [83, 86, 88, 90, 91, 95];
        var at = 0f;
        for (var n = 0; n < 12; n++)
        {
            var note = notes[(int)(rng.Unit() * notes.Length)];
            var gain = 0.55f + 0.45f * rng.Unit();
            var from = Audio.Samples(at);
            Layer.Add(s, from, Layer.Bell(Audio.Midi(note), 0.05f, 0.5f), gain);
            Layer.Add(s, from + Audio.Samples(0.05f), Layer.Bell(Audio.Midi(note + 5), 0.3f, 0.09f), gain);
            at += 0.04f + 0.035f * n * rng.Unit();
        }
        Audio.Normalise(s, Audio.EffectPeak);
        Env.FadeOut(s, 0.1f);
        return s;
    }

    /// <summary>A level-up: a quick A major arpeggio of bells up two octaves, the top note ringing with a shimmer.</summary>
    public static float[] LevelUp()
    {
        var s = new float[Audio.Samples(1.2f)];
        int[] climb = [69, 73, 76, 81, 85, 88];
        for (var n = 0; n < climb.Length; n++)
        {
            var last = n == climb.Length - 1;
            var bell = Layer.Bell(Audio.Midi(climb[n]), last ? 0.9f : 0.25f, last ? 0.35f : 0.08f);
            Layer.Add(s, Audio.Samples(0.055f * n), bell, last ? 1f : 0.7f);
        }
        // a soft shimmer an octave up: detuned sines beating slowly under the last note
        var top = Audio.Samples(0.055f * (climb.Length - 1));
        for (var i = top; i < s.Length; i++)
        {
            var t = (float)(i - top) / Audio.Rate;
            var hz = Audio.Midi(93);
            var shimmer = MathF.Sin(2f * MathF.PI * hz * t) + MathF.Sin(2f * MathF.PI * hz * 1.006f * t);
            s[i] += shimmer * 0.12f * Env.Hit(t, 0.05f, 0.3f);
        }
        Audio.Normalise(s, Audio.EffectPeak);
        Env.FadeOut(s, 0.1f);
        return s;
    }
}
