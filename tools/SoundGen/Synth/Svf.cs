namespace IdleBrawler.SoundGen.Synth;

/// <summary>
/// Trapezoidal state-variable filter: low, band and high outputs at once, stable while the cutoff sweeps every
/// sample (whooshes and filter envelopes need that).
/// </summary>
internal sealed class Svf
{
    private float ic1, ic2, a1, a2, a3, k;

    public Svf(float cutoff, float q) => Set(cutoff, q);

    public float LowOut { get; private set; }
    public float BandOut { get; private set; }
    public float HighOut { get; private set; }

    public void Set(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, Audio.Rate * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / Audio.Rate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Tick(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        LowOut = v2;
        BandOut = v1;
        HighOut = x - k * v1 - v2;
    }

    public float Low(float x) { Tick(x); return LowOut; }
    public float Band(float x) { Tick(x); return BandOut; }
    public float High(float x) { Tick(x); return HighOut; }
}
