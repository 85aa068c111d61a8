namespace IdleBrawler.ArtGen.Raster;

/// <summary>Writes a canvas as an 8-bit RGBA PNG with the engine's codec.</summary>
public static class PngWriter
{
    public static void Write(Canvas canvas, string path) =>
        IdleBrawler.Engine.Png.Write(path, canvas.Width, canvas.Height, canvas.ToRgba8());
}
