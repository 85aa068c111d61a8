/*
 * Holds an image in memory together with the operations that combine images. Blend takes a
 * straight colour and multiplies it by its alpha while writing, whereas Draw and DrawScaled take
 * canvases that are premultiplied already. ToRgba8 divides the alpha out again for output. Pixels
 * is open to other classes, and Blur writes to it directly, so code that does this has to keep the
 * values premultiplied.
 */
namespace IdleBrawler.ArtGen.Raster;

/// <summary>A float RGBA image, premultiplied, so blurs and compositing stay exact.</summary>
public sealed class Canvas
{
    /// <summary>
    /// A new array is zeroed, so the canvas starts fully transparent.
    /// </summary>
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied r, g, b, a per pixel, rows from the top.</summary>
    public float[] Pixels { get; }

    /// <summary>Blends a straight colour with the given coverage into one pixel.</summary>
    public void Blend(int x, int y, Rgba c, float coverage, BlendMode mode)
    {
        // The caller keeps x and y inside the canvas: x = Width would address the first pixel of
        // the next row.
        var i = (y * Width + x) * 4;
        var p = Pixels;
        var sa = Math.Clamp(c.A * coverage, 0f, 1f);
        switch (mode)
        {
            case BlendMode.Over:
                var inv = 1 - sa;
                p[i] = c.R * sa + p[i] * inv;
                p[i + 1] = c.G * sa + p[i + 1] * inv;
                p[i + 2] = c.B * sa + p[i + 2] * inv;
                p[i + 3] = sa + p[i + 3] * inv;
                break;
            case BlendMode.Add:
                // Colour adds in full up to 1, while alpha gains only a share of what is missing:
                // 0.5 plus a source of 0.5 gives 0.75. Colour can therefore end up above alpha.
                p[i] = Math.Min(1, p[i] + c.R * sa);
                p[i + 1] = Math.Min(1, p[i + 1] + c.G * sa);
                p[i + 2] = Math.Min(1, p[i + 2] + c.B * sa);
                p[i + 3] = Math.Min(1, p[i + 3] + sa * (1 - p[i + 3]));
                break;
            case BlendMode.MaskIn:
                // Uses only the source's alpha and touches only this one pixel; pixels for which
                // Blend is not called keep their content.
                p[i] *= sa; p[i + 1] *= sa; p[i + 2] *= sa; p[i + 3] *= sa;
                break;
            case BlendMode.Erase:
                var keep = 1 - sa;
                p[i] *= keep; p[i + 1] *= keep; p[i + 2] *= keep; p[i + 3] *= keep;
                break;
            case BlendMode.Atop:
                // Scaling the new colour by the destination's alpha keeps the pixel premultiplied,
                // and an empty pixel stays empty. Alpha itself is not written.
                var da = p[i + 3];
                var k = 1 - sa;
                p[i] = c.R * sa * da + p[i] * k;
                p[i + 1] = c.G * sa * da + p[i + 1] * k;
                p[i + 2] = c.B * sa * da + p[i + 2] * k;
                break;
        }
    }

    public void Clear(Rgba c)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            // Replaces the old content instead of blending, and multiplies by alpha to keep the
            // stored form.
            Pixels[i] = c.R * c.A; Pixels[i + 1] = c.G * c.A; Pixels[i + 2] = c.B * c.A; Pixels[i + 3] = c.A;
        }
    }

    /// <summary>Draws another canvas over this one at an integer offset.</summary>
    public void Draw(Canvas src, int dx, int dy, float opacity = 1f, BlendMode mode = BlendMode.Over)
    {
        // Clips to the overlap of both canvases. With dx = -10, drawing starts at x = 0 and reads
        // source column 10; without overlap the loops do not run.
        var x0 = Math.Max(0, dx);
        var y0 = Math.Max(0, dy);
        var x1 = Math.Min(Width, dx + src.Width);
        var y1 = Math.Min(Height, dy + src.Height);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var s = ((y - dy) * src.Width + (x - dx)) * 4;
                var sa = src.Pixels[s + 3] * opacity;
                if (sa <= 0) continue;
                var i = (y * Width + x) * 4;
                var p = Pixels;
                var sp = src.Pixels;
                // Add is the one mode handled apart; other values are drawn source over
                // destination.
                if (mode == BlendMode.Add)
                {
                    p[i] = Math.Min(1, p[i] + sp[s] * opacity);
                    p[i + 1] = Math.Min(1, p[i + 1] + sp[s + 1] * opacity);
                    p[i + 2] = Math.Min(1, p[i + 2] + sp[s + 2] * opacity);
                    p[i + 3] = Math.Min(1, p[i + 3] + sa * (1 - p[i + 3]));
                    continue;
                }
                var inv = 1 - sa;
                // The source colour already contains its alpha, so it is scaled by opacity alone;
                // multiplying by sa would darken soft edges.
                p[i] = sp[s] * opacity + p[i] * inv;
                p[i + 1] = sp[s + 1] * opacity + p[i + 1] * inv;
                p[i + 2] = sp[s + 2] * opacity + p[i + 2] * inv;
                p[i + 3] = sa + p[i + 3] * inv;
            }
        }
    }

    /// <summary>Draws another canvas scaled into a destination rectangle (box-filtered when shrinking).</summary>
    public void DrawScaled(Canvas src, float dx, float dy, float dw, float dh)
    {
        // The target size is rounded and kept to at least 1 px, so a very small rectangle still
        // draws something.
        var scaled = Resample.To(src, Math.Max(1, (int)MathF.Round(dw)), Math.Max(1, (int)MathF.Round(dh)));
        Draw(scaled, (int)MathF.Round(dx), (int)MathF.Round(dy));
    }

    /// <summary>
    /// The rectangle has to lie inside the canvas. Rows are copied as one run of floats, so a run
    /// past the right edge would continue into the next row.
    /// </summary>
    public Canvas Crop(int x, int y, int w, int h)
    {
        var c = new Canvas(w, h);
        for (var row = 0; row < h; row++)
        {
            Array.Copy(Pixels, ((y + row) * Width + x) * 4, c.Pixels, row * w * 4, w * 4);
        }
        return c;
    }

    /// <summary>Straight-alpha 8-bit RGBA bytes, rows from the top, for the PNG writer.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var a = Pixels[i + 3];
            // An alpha below half of one 8-bit step would round to 0 anyway; skipping it leaves
            // four zero bytes and avoids dividing by a tiny number.
            if (a <= 0.5f / 255f) continue;
            var inv = 1 / a;
            bytes[i] = ToByte(Pixels[i] * inv);
            bytes[i + 1] = ToByte(Pixels[i + 1] * inv);
            bytes[i + 2] = ToByte(Pixels[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>
    /// The clamp matters after Add: a stored red of 1 at alpha 0.75 becomes 1.33, or 340, and is
    /// held at 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
