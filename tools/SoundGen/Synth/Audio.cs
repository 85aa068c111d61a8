namespace IdleBrawler.SoundGen.Synth;

/// <summary>Shared sample-level helpers. Everything is rendered mono at 44.1 kHz.</summary>
internal static class Audio
{
    public const int Rate = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        var g = peak / max;
        for (var i = 0; i < s.Length; i++) s[i] *= g;
    }

    /// <summary>Soft saturation normalised so that 1 stays 1: gives hits weight without hard clipping.</summary>
    public static float Drive(float x, float amount) => MathF.Tanh(amount * x) / MathF.Tanh(amount);
}
