using FontStashSharp.Interfaces;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Feeds <see cref="BitmapFont"/> to FontStashSharp as if it were a TrueType font, so the fallback font goes
/// through the same text drawing as a real one. Glyphs are rasterised at their final pixel size by
/// repeating each font pixel (nearest filtering), which keeps them sharp.
/// </summary>
internal sealed class BitmapFontSource : IFontSource
{
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var unit = BitmapFont.UnitFor(fontSize);
        ascent = BitmapFont.Ascent * unit;
        descent = -BitmapFont.Descent * unit;
        lineHeight = BitmapFont.LineHeight * unit;
    }

    public int? GetGlyphId(int codepoint) => codepoint > char.MaxValue ? '?' : BitmapFont.Resolve((char)codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var unit = BitmapFont.UnitFor(fontSize);
        advance = BitmapFont.Advance * unit;
        x0 = 0;
        x1 = BitmapFont.GlyphWidth * unit;
        y0 = -BitmapFont.CapHeight * unit;
        y1 = BitmapFont.Descent * unit;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var unit = BitmapFont.UnitFor(fontSize);
        var c = (char)glyphId;
        for (var y = 0; y < outHeight; y++)
        {
            var row = startIndex + y * outStride;
            for (var x = 0; x < outWidth; x++)
                buffer[row + x] = BitmapFont.IsInk(c, x / unit, y / unit) ? (byte)255 : (byte)0;
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => 0;

    public void Dispose() { }
}
