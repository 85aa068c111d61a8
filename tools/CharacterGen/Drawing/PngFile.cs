using IdleBrawler.Engine;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>Reads and writes images as PNG files with the engine's codec.</summary>
public static class PngFile
{
    public static void Write(string file, Image image) => Png.Write(file, image.Width, image.Height, image.Pixels);

    public static Image Decode(byte[] png)
    {
        var (width, height, rgba) = Png.Decode(png);
        return new Image(width, height, rgba);
    }
}
