namespace IdleBrawler.SoundGen.Synth;

/// <summary>Xorshift noise with a fixed seed: the same seed gives the same sound on every run and machine.</summary>
internal sealed class Rng
{
    private uint state;

    public Rng(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Bipolar()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 8388608f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Bipolar() + 1f) * 0.5f;
}
