using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>The paths of jumps and shakes, as offsets that depend only on progress and a seed (no stored points).</summary>
internal static class TweenMath
{
    /// <summary>Height factor 0..1 of <paramref name="jumps"/> equal parabolic hops at progress <paramref name="e"/>; 0 at both ends.</summary>
    public static float Hop(float e, int jumps)
    {
        if (e <= 0f || e >= 1f) return 0f;
        var s = e * jumps;
        var f = s - MathF.Floor(s);
        return 4f * f * (1f - f);
    }

    /// <summary>
    /// Offset of a shake at progress <paramref name="ratio"/>: straight lines between turning points, one
    /// turning point per vibration, each roughly opposite the one before (<paramref name="randomness"/> degrees of
    /// freedom either way), shrinking to nothing when fading out. Zero at both ends.
    /// </summary>
    public static Vector2 ShakeOffset(float ratio, uint seed, float duration, float vibrations, float randomness, bool fadeOut, Vector2 strength)
    {
        var segments = SegmentCount(duration, vibrations);
        var at = Math.Clamp(ratio, 0f, 1f) * segments;
        var k = Math.Min((int)at, segments - 1);
        var f = at - k;
        return Vector2.Lerp(TurningPoint(k, segments, seed, randomness, fadeOut, strength),
            TurningPoint(k + 1, segments, seed, randomness, fadeOut, strength), f);
    }

    public static int SegmentCount(float duration, float vibrations) => Math.Max(2, (int)MathF.Round(vibrations * duration));

    private static Vector2 TurningPoint(int k, int segments, uint seed, float randomness, bool fadeOut, Vector2 strength)
    {
        if (k <= 0 || k >= segments) return Vector2.Zero;
        var baseAngle = Unit(seed, 0) * 360f;
        var wander = (Unit(seed, k) * 2f - 1f) * Math.Clamp(randomness, 0f, 180f);
        var radians = (baseAngle + k * 180f + wander) * (MathF.PI / 180f);
        var size = fadeOut ? 1f - (float)k / segments : 1f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos * strength.X, sin * strength.Y) * size;
    }

    /// <summary>A well-mixed value in [0, 1) from a seed and an index.</summary>
    private static float Unit(uint seed, int index)
    {
        var x = seed + (uint)index * 0x9E3779B9u;
        x = (x ^ (x >> 16)) * 0x85EBCA6Bu;
        x = (x ^ (x >> 13)) * 0xC2B2AE35u;
        x ^= x >> 16;
        return (x >> 8) * (1f / 16777216f);
    }
}
