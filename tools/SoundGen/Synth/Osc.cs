namespace IdleBrawler.SoundGen.Synth;

/// <summary>Band-limited oscillator shapes (polyBLEP), so bright notes do not alias into hiss.</summary>
internal static class Osc
{
    public static float Sine(double phase) => MathF.Sin((float)(2 * Math.PI * phase));

    /// <summary>Saw over phase 0..1 with per-sample phase step <paramref name="dt"/>.</summary>
    public static float Saw(float phase, float dt) => 2f * phase - 1f - Blep(phase, dt);

    public static float Pulse(float phase, float dt, float width)
    {
        var v = phase < width ? 1f : -1f;
        v += Blep(phase, dt);
        v -= Blep(Wrap(phase - width), dt);
        return v;
    }

    public static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
