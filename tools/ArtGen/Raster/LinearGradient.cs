using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

public sealed class LinearGradient : IPaint
{
    private readonly Vector2 _from;
    private readonly Vector2 _dir;
    private readonly GradientStops _stops;

    public LinearGradient(Vector2 from, Vector2 to, GradientStops stops)
    {
        _from = from;
        var d = to - from;
        _dir = d / MathF.Max(1e-6f, d.LengthSquared());
        _stops = stops;
    }

    /// <summary>Top-to-bottom gradient between two rows.</summary>
    public static LinearGradient Vertical(float y0, float y1, Rgba top, Rgba bottom) =>
        new(new Vector2(0, y0), new Vector2(0, y1), new GradientStops(top, bottom));

    public static LinearGradient Vertical(float y0, float y1, GradientStops stops) =>
        new(new Vector2(0, y0), new Vector2(0, y1), stops);

    public Rgba At(float x, float y) => _stops.At(Vector2.Dot(new Vector2(x, y) - _from, _dir));
}
