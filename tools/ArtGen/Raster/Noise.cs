namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// Seeded value noise that can repeat horizontally with a whole period, so textures laid across
/// the three background pieces join without a seam.
/// </summary>
public sealed class Noise(uint seed)
{
    /// <summary>Smooth noise 0..1 at (x, y) with cells of <paramref name="cell"/> pixels; periodX in pixels (0 = none).</summary>
    public float Value(float x, float y, float cell, float periodX = 0)
    {
        var px = periodX > 0 ? Math.Max(1, (int)MathF.Round(periodX / cell)) : 0;
        var fx = px > 0 ? x / (periodX / px) : x / cell;
        var fy = y / cell;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = Smooth(fx - ix);
        var ty = Smooth(fy - iy);
        var a = Hash(ix, iy, px);
        var b = Hash(ix + 1, iy, px);
        var c = Hash(ix, iy + 1, px);
        var d = Hash(ix + 1, iy + 1, px);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Fractal sum of octaves, 0..1.</summary>
    public float Fbm(float x, float y, float cell, int octaves, float periodX = 0)
    {
        var sum = 0f;
        var amp = 1f;
        var norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, cell, periodX) * amp;
            norm += amp;
            amp *= 0.5f;
            cell /= 2;
        }
        return sum / norm;
    }

    /// <summary>Per-pixel grain 0..1 (no smoothing).</summary>
    public float Grain(int x, int y) => Hash(x, y, 0);

    private float Hash(int x, int y, int periodX)
    {
        if (periodX > 0) x = ((x % periodX) + periodX) % periodX;
        var h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
