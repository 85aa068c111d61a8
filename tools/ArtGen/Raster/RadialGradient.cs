/*
 * Colours a pixel by its distance from the centre, as a fraction of the radius.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

public sealed class RadialGradient(Vector2 centre, float radius, GradientStops stops) : IPaint
{
    public Rgba At(float x, float y) => stops.At(Vector2.Distance(new Vector2(x, y), centre) / radius);
}
