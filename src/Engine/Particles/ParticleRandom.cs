namespace IdleBrawler.Engine;

/// <summary>
/// An emitter's own random stream (xorshift32), seeded from <see cref="GameRandom"/> each time it plays, so a
/// burst of fifty sparks costs the game's shared stream one draw and stays deterministic for a seed.
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    public void Seed(uint seed) => state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A uniform real in [0, 1).</summary>
    public float Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
