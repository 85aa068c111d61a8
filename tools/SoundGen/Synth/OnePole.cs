namespace IdleBrawler.SoundGen.Synth;

/// <summary>First-order low-pass (and its high-pass complement): cheap tone shaping.</summary>
internal struct OnePole
{
    private float a;
    private float y;

    public OnePole(float cutoff) : this() => SetCutoff(cutoff);

    public void SetCutoff(float cutoff) => a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Audio.Rate);

    public float Low(float x) => y += a * (x - y);

    public float High(float x) => x - Low(x);
}
