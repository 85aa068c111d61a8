/*
 * Finds the first stop at or beyond a position and blends towards it from the stop before.
 */
namespace IdleBrawler.ArtGen.Raster;

/// <summary>Colour stops of a gradient at positions 0..1, in order.</summary>
public sealed class GradientStops
{
    private readonly (float T, Rgba C)[] stops;

    public GradientStops(params (float T, Rgba C)[] stops) => this.stops = stops;

    public GradientStops(Rgba from, Rgba to) : this((0f, from), (1f, to))
    {
    }

    public Rgba At(float t)
    {
        // Needs at least one stop. Positions before the first stop take its colour.
        if (t <= stops[0].T) return stops[0].C;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                var (t0, c0) = stops[i - 1];
                var (t1, c1) = stops[i];
                // Stops at 0.2 and 0.6 with t = 0.3 give a blend of 0.25.
                return c0.Lerp(c1, (t - t0) / MathF.Max(1e-6f, t1 - t0));
            }
        }
        return stops[^1].C;
    }
}
