/*
 * Projects a pixel onto the line between two points and looks the resulting fraction up in the
 * stops.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

public sealed class LinearGradient : IPaint
{
    private readonly Vector2 from;
    private readonly Vector2 direction;
    private readonly GradientStops stops;

    public LinearGradient(Vector2 from, Vector2 to, GradientStops stops)
    {
        this.from = from;
        var d = to - from;
        // Dividing by the squared length makes the dot product in At run from 0 to 1: for rows 10
        // to 30 direction is (0, 0.05), so row 20 gives 0.5. Equal end points give 0 everywhere.
        direction = d / MathF.Max(1e-6f, d.LengthSquared());
        this.stops = stops;
    }

    /// <summary>Top-to-bottom gradient between two rows.</summary>
    public static LinearGradient Vertical(float y0, float y1, Rgba top, Rgba bottom) =>
        new(new Vector2(0, y0), new Vector2(0, y1), new GradientStops(top, bottom));

    public static LinearGradient Vertical(float y0, float y1, GradientStops stops) =>
        new(new Vector2(0, y0), new Vector2(0, y1), stops);

    public Rgba At(float x, float y) => stops.At(Vector2.Dot(new Vector2(x, y) - from, direction));
}
