namespace IdleBrawler.Engine.Tests.Animation.Art;

/// <summary>An RGBA pixel buffer with the few shapes the example art needs.</summary>
internal sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Set(int x, int y, Rgba c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    /// <summary>A filled box with a one-pixel outline of another colour.</summary>
    public void Box(int x, int y, int w, int h, Rgba fill, Rgba outline)
    {
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
                Set(x + i, y + j, i == 0 || j == 0 || i == w - 1 || j == h - 1 ? outline : fill);
    }

    /// <summary>A filled ellipse inside the box, outlined.</summary>
    public void Ellipse(int x, int y, int w, int h, Rgba fill, Rgba outline)
    {
        var rx = w / 2f;
        var ry = h / 2f;
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                var dx = (i + 0.5f - rx) / rx;
                var dy = (j + 0.5f - ry) / ry;
                var d = dx * dx + dy * dy;
                if (d > 1f) continue;
                Set(x + i, y + j, d > 0.7f ? outline : fill);
            }
    }
}
