namespace IdleBrawler.SoundGen.Synth;

/// <summary>Amplitude envelopes. Every onset ramps up over a few samples at least, so no note starts with a click.</summary>
internal static class Env
{
    /// <summary>Linear attack, then exponential decay with time constant <paramref name="tau"/> (seconds).</summary>
    public static float Hit(float t, float attack, float tau) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>A held note: attack, decay to a sustain level, exponential release after the gate closes.</summary>
    public static float Note(float t, float gate, float attack, float decayTau, float sustain, float releaseTau)
    {
        float held = t < attack ? t / attack : sustain + (1f - sustain) * MathF.Exp(-(t - attack) / decayTau);
        if (t <= gate) return held;
        var atGate = Note(gate, gate, attack, decayTau, sustain, releaseTau);
        return atGate * MathF.Exp(-(t - gate) / releaseTau);
    }

    /// <summary>Brings the last <paramref name="seconds"/> of a one-shot down to zero, so it ends without a step.</summary>
    public static void FadeOut(float[] s, float seconds)
    {
        var n = Math.Min(s.Length, (int)(seconds * Audio.Rate));
        for (var i = 0; i < n; i++) s[s.Length - 1 - i] *= (float)i / n;
    }
}
