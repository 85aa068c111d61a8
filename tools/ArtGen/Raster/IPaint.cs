namespace IdleBrawler.ArtGen.Raster;

/// <summary>The colour of a fill at a pixel centre.</summary>
public interface IPaint
{
    Rgba At(float x, float y);
}
