/*
 * Holds one image and changes it through Blend, the single place here that writes pixels. FillRect
 * clips its box and blends each pixel, Frame and Text are built from FillRect, and the constructor
 * uses it to lay down the background. Colours and alpha come in as floats from 0 to 1 and are
 * stored as bytes.
 */
using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Preview;

/// <summary>A straight-alpha RGBA picture to compose contact sheets on: solid boxes, blended pixels and text.</summary>
public sealed class Surface
{
    public Surface(int width, int height, Colour background)
    {
        Image = new Image(width, height);
        FillRect(0, 0, width, height, background);
    }

    public Image Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    public void FillRect(int x, int y, int w, int h, Colour c)
    {
        // The far edges are exclusive, so a box of zero or negative size draws nothing, and one
        // partly off the picture is cut at the border.
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++) Blend(i, j, c.R, c.G, c.B, c.A);
    }

    public void Frame(int x, int y, int w, int h, int thickness, Colour c)
    {
        FillRect(x, y, w, thickness, c);
        FillRect(x, y + h - thickness, w, thickness, c);
        FillRect(x, y, thickness, h, c);
        FillRect(x + w - thickness, y, thickness, h, c);
    }

    public void Blend(int x, int y, float r, float g, float b, float a)
    {
        if (a <= 0f || x < 0 || y < 0 || x >= Width || y >= Height) return;
        var o = (y * Width + x) * 4;
        var px = Image.Pixels;
        var da = px[o + 3] / 255f;
        // The new colour goes over the old, each weighted by its alpha, and the sum is divided by
        // the combined alpha. White at a = 0.5 over opaque black gives oa = 1 and 0.5 a channel,
        // stored as 128.
        var oa = a + da * (1f - a);
        if (oa <= 0f) return;
        px[o] = B8((r * a + px[o] / 255f * da * (1f - a)) / oa);
        px[o + 1] = B8((g * a + px[o + 1] / 255f * da * (1f - a)) / oa);
        px[o + 2] = B8((b * a + px[o + 2] / 255f * da * (1f - a)) / oa);
        px[o + 3] = B8(oa);
    }

    /// <summary>Text in the engine's own pixel font, <paramref name="unit"/> pixels a font dot.</summary>
    public void Text(string text, int x, int y, int unit, Colour c)
    {
        var pen = x;
        foreach (var ch in text)
        {
            var g = Engine.BitmapFont.Resolve(ch);
            for (var row = 0; row < Engine.BitmapFont.GlyphRows; row++)
                for (var col = 0; col < Engine.BitmapFont.GlyphWidth; col++)
                    if (Engine.BitmapFont.IsInk(g, col, row)) FillRect(pen + col * unit, y + row * unit, unit, unit, c);
            pen += Engine.BitmapFont.Advance * unit;
        }
    }

    private static byte B8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
