/*
 * A paint that gives the same colour at whatever point is sampled.
 */
namespace IdleBrawler.ArtGen.Raster;

public sealed class SolidPaint(Rgba colour) : IPaint
{
    public Rgba Colour { get; } = colour;

    public Rgba At(float x, float y) => Colour;

    public static implicit operator SolidPaint(Rgba c) => new(c);
}
