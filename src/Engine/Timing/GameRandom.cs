namespace IdleBrawler.Engine;

/// <summary>
/// The one shared random generator behind every random draw of the game (xoshiro128**), seedable so that the
/// same seed gives the same run.
/// </summary>
public static class GameRandom
{
    private static uint s0, s1, s2, s3;

    static GameRandom() => Seed(0);

    public static int CurrentSeed { get; private set; }

    /// <summary>The generator's state folded into one number: two runs that drew differently differ here.</summary>
    public static ulong StateDigest => ((ulong)s0 << 32 | s1) ^ ((ulong)s2 << 16 | (ulong)s3 << 48 | s3 >> 16);

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        CosmeticRandom.Seed(seed);
        // splitmix32 spreads the seed over the four words so that nearby seeds give unrelated streams
        var x = (uint)seed;
        s0 = Mix(ref x); s1 = Mix(ref x); s2 = Mix(ref x); s3 = Mix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static uint Mix(ref uint x)
    {
        var z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public static uint NextUInt()
    {
        var result = RotL(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        // multiply-shift keeps the draw unbiased enough for game use and costs one multiplication
        var r = ((ulong)NextUInt() * span) >> 32;
        return (int)(minInclusive + (long)r);
    }

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A uniform real in [0, 1].</summary>
    public static float Value => (NextUInt() >> 8) * (1f / 16777215f);
}
