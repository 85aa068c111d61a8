using IdleBrawler.SoundGen.Synth;

namespace IdleBrawler.SoundGen.Effects;

/// <summary>The coin pickup: two quick bell-square notes, B5 then E6, the second ringing out.</summary>
internal static class Coin
{
    public static float[] Render()
    {
        var s = new float[Audio.Samples(0.45f)];
        var split = Audio.Samples(0.075f);
        AddNote(s, 0, split + Audio.Samples(0.006f), Audio.Midi(83), 0.5f);
        AddNote(s, split, s.Length, Audio.Midi(88), 0.12f);
        Audio.Normalise(s, 0.7f);
        Env.FadeOut(s, 0.03f);
        return s;
    }

    private static void AddNote(float[] s, int from, int to, float hz, float tau)
    {
        var length = (float)(to - from) / Audio.Rate;
        for (var i = from; i < to; i++)
        {
            var t = (float)(i - from) / Audio.Rate;
            var w = 2f * MathF.PI * hz * t;
            // odd harmonics for the square's bite, a little octave for shine
            var tone = MathF.Sin(w) + MathF.Sin(3f * w) / 3f * 0.6f + MathF.Sin(5f * w) / 5f * 0.3f + MathF.Sin(2f * w) * 0.25f;
            var gate = MathF.Min(1f, (length - t) / 0.006f);
            s[i] += tone * Env.Hit(t, 0.001f, tau) * gate;
        }
    }
}
