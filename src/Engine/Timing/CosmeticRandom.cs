namespace IdleBrawler.Engine;

/// <summary>
/// A random stream for looks only (where a damage number drifts, how a mark tilts), apart from
/// <see cref="GameRandom"/> so that adding or changing a flourish never changes a seeded game. Seeded with the
/// game's seed, so a seeded run also looks the same each time.
/// </summary>
public static class CosmeticRandom
{
    private static uint state = 0x9E3779B9u;

    public static void Seed(int seed) => state = ((uint)seed * 0x85EBCA6Bu) ^ 0x9E3779B9u | 1u;

    /// <summary>A uniform real in [0, 1).</summary>
    public static float Value
    {
        get
        {
            // xorshift32: plenty for where a number floats
            var x = state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            state = x;
            return (x >> 8) * (1f / 16777216f);
        }
    }

    /// <summary>A uniform real in [min, max).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
