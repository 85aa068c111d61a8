namespace IdleBrawler.SoundGen.Synth;

/// <summary>Lays rendered voices into a longer sound, for effects built from several parts.</summary>
internal static class Layer
{
    /// <summary>Adds <paramref name="voice"/> into <paramref name="s"/> from sample <paramref name="at"/>, cut at its end.</summary>
    public static void Add(float[] s, int at, float[] voice, float gain)
    {
        var n = Math.Min(voice.Length, s.Length - at);
        for (var i = 0; i < n; i++) s[at + i] += voice[i] * gain;
    }

    /// <summary>A bright bell-square note (odd harmonics and a little octave), as the coin sounds use.</summary>
    public static float[] Bell(float hz, float length, float tau)
    {
        var s = new float[Audio.Samples(length)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Audio.Rate;
            var w = 2f * MathF.PI * hz * t;
            var tone = MathF.Sin(w) + MathF.Sin(3f * w) / 3f * 0.6f + MathF.Sin(5f * w) / 5f * 0.3f + MathF.Sin(2f * w) * 0.25f;
            var gate = MathF.Min(1f, (length - t) / 0.006f);
            s[i] = tone * Env.Hit(t, 0.001f, tau) * gate;
        }
        return s;
    }
}
