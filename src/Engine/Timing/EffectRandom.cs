namespace IdleBrawler.Engine;

/// <summary>
/// A random stream for what is only shown (camera shake, sparks of the newer effects): drawing from it never
/// moves <see cref="GameRandom"/>, so a seed plays the same game whatever the screen shows, and it is reseeded
/// with the game's seed, so a seeded run also looks the same each time.
/// </summary>
public static class EffectRandom
{
    private static uint state = 0x9E3779B9u;

    public static void Seed(int seed) => state = (uint)seed * 0x85EBCA6Bu ^ 0xC2B2AE35u | 1u;

    public static uint NextUInt()
    {
        // xorshift32: cheap, and plenty for looks
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A uniform real in [0, 1).</summary>
    public static float Value => (NextUInt() >> 8) * (1f / 16777216f);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
