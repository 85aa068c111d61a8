namespace IdleBrawler.SoundGen.Synth;

/// <summary>Shared sample-level helpers. Everything is rendered mono at 44.1 kHz.</summary>
internal static class Audio
{
    public const int Rate = 44100;

    /// <summary>Full scale at -1 dBFS: no shipped sound may reach it.</summary>
    public const float Ceiling = 0.8913f;

    /// <summary>Where one-shot effects are normalised to: -1.4 dBFS, a little room under <see cref="Ceiling"/>.</summary>
    public const float EffectPeak = 0.85f;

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
