using System.Numerics;
using IdleBrawler.CharacterGen.Drawing.Shapes;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>
/// A float canvas over a box of drawing units. Shapes are filled with anti-aliased edges: a pixel is covered by
/// the share of its width that lies inside the shape's edge, read off the signed distance at its centre.
/// Colours are composited "over" in premultiplied form.
/// </summary>
public sealed class Canvas
{
    private readonly float[] px;

    public Canvas(Bounds area, float pixelsPerUnit)
    {
        PixelsPerUnit = pixelsPerUnit;
        // Whole pixels, with the drawing origin on a pixel corner so the pivot stays exact.
        var x0 = MathF.Floor(area.MinX * pixelsPerUnit);
        var y0 = MathF.Floor(area.MinY * pixelsPerUnit);
        var x1 = MathF.Ceiling(area.MaxX * pixelsPerUnit);
        var y1 = MathF.Ceiling(area.MaxY * pixelsPerUnit);
        Width = Math.Max(1, (int)(x1 - x0));
        Height = Math.Max(1, (int)(y1 - y0));
        Left = x0 / pixelsPerUnit;
        Top = y1 / pixelsPerUnit;
        px = new float[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Drawing x of the left edge.</summary>
    public float Left { get; }
    /// <summary>Drawing y of the top edge.</summary>
    public float Top { get; }

    /// <summary>Where drawing point (0, 0) sits, 0..1 from the bottom left.</summary>
    public Vector2 Pivot => new(-Left * PixelsPerUnit / Width, 1f - Top * PixelsPerUnit / Height);

    public void Fill(IShape shape, Colour colour) => Fill(shape, _ => colour);

    public void Fill(IShape shape, Func<Vector2, Colour> paint)
    {
        var b = shape.Bounds.Grow(1.5f / PixelsPerUnit);
        var i0 = Math.Max(0, (int)MathF.Floor((b.MinX - Left) * PixelsPerUnit));
        var i1 = Math.Min(Width - 1, (int)MathF.Ceiling((b.MaxX - Left) * PixelsPerUnit));
        var j0 = Math.Max(0, (int)MathF.Floor((Top - b.MaxY) * PixelsPerUnit));
        var j1 = Math.Min(Height - 1, (int)MathF.Ceiling((Top - b.MinY) * PixelsPerUnit));
        for (var j = j0; j <= j1; j++)
        {
            var y = Top - (j + 0.5f) / PixelsPerUnit;
            for (var i = i0; i <= i1; i++)
            {
                var p = new Vector2(Left + (i + 0.5f) / PixelsPerUnit, y);
                var cover = Math.Clamp(0.5f - shape.Distance(p) * PixelsPerUnit, 0f, 1f);
                if (cover <= 0f) continue;
                var c = paint(p);
                var a = c.A * cover;
                if (a <= 0f) continue;
                var o = (j * Width + i) * 4;
                var keep = 1f - a;
                px[o] = c.R * a + px[o] * keep;
                px[o + 1] = c.G * a + px[o + 1] * keep;
                px[o + 2] = c.B * a + px[o + 2] * keep;
                px[o + 3] = a + px[o + 3] * keep;
            }
        }
    }

    public Image ToImage()
    {
        var img = new Image(Width, Height);
        for (var k = 0; k < Width * Height; k++)
        {
            var a = px[k * 4 + 3];
            if (a <= 1f / 512f) continue;
            for (var c = 0; c < 3; c++) img.Pixels[k * 4 + c] = ToByte(px[k * 4 + c] / a);
            img.Pixels[k * 4 + 3] = ToByte(a);
        }
        return img;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
