namespace IdleBrawler.ArtGen.Raster;

/// <summary>Colour stops of a gradient at positions 0..1, in order.</summary>
public sealed class GradientStops
{
    private readonly (float T, Rgba C)[] _stops;

    public GradientStops(params (float T, Rgba C)[] stops) => _stops = stops;

    public GradientStops(Rgba from, Rgba to) : this((0f, from), (1f, to))
    {
    }

    public Rgba At(float t)
    {
        if (t <= _stops[0].T) return _stops[0].C;
        for (var i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].T)
            {
                var (t0, c0) = _stops[i - 1];
                var (t1, c1) = _stops[i];
                return c0.Lerp(c1, (t - t0) / MathF.Max(1e-6f, t1 - t0));
            }
        }
        return _stops[^1].C;
    }
}
