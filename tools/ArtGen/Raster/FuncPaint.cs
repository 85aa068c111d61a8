namespace IdleBrawler.ArtGen.Raster;

/// <summary>Any colour function of the pixel position (textures, noise tints).</summary>
public sealed class FuncPaint(Func<float, float, Rgba> f) : IPaint
{
    public Rgba At(float x, float y) => f(x, y);
}
