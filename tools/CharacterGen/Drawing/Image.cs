namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>An 8-bit RGBA picture with straight alpha, rows from the top, as PNG stores it.</summary>
public sealed class Image
{
    public Image(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public Image(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Copies another picture in with its top left at (x, y), replacing what was there.</summary>
    public void Paste(Image src, int x, int y)
    {
        for (var row = 0; row < src.Height; row++)
        {
            var ty = y + row;
            if (ty < 0 || ty >= Height) continue;
            var from = Math.Max(0, -x);
            var to = Math.Min(src.Width, Width - x);
            if (to <= from) continue;
            Buffer.BlockCopy(src.Pixels, (row * src.Width + from) * 4, Pixels, (ty * Width + x + from) * 4, (to - from) * 4);
        }
    }
}
