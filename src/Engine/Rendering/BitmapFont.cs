namespace IdleBrawler.Engine;

/// <summary>
/// The game's own pixel font for printable ASCII, used when no TrueType font can be found and to measure
/// text without a graphics device. Glyphs are 5 x 9 cells in font units; a font unit is a whole number of
/// pixels, so the glyphs scale without uneven rows. Characters outside ' '..'~' are drawn as '?'.
/// </summary>
public static class BitmapFont
{
    public const char FirstChar = ' ';
    public const char LastChar = '~';
    public const int GlyphCount = LastChar - FirstChar + 1;
    /// <summary>Columns of a glyph cell.</summary>
    public const int GlyphWidth = 5;
    /// <summary>Rows of a glyph cell: <see cref="CapHeight"/> above the baseline, the rest below.</summary>
    public const int GlyphRows = 9;
    public const int CapHeight = 7;
    /// <summary>Pen advance per character: the cell plus one column of space.</summary>
    public const int Advance = GlyphWidth + 1;
    /// <summary>Line top to baseline: one row of space above the capitals.</summary>
    public const int Ascent = CapHeight + 1;
    public const int Descent = GlyphRows - CapHeight;
    public const int LineHeight = Ascent + Descent + 1;
    /// <summary>Font units per em: a font size of 10 units' worth of pixels draws with a unit of one pixel.</summary>
    public const int UnitsPerEm = 10;

    private const int BannerGlyphs = 16;
    // one bit per column, GlyphRows rows per glyph, bit 4 = leftmost column
    private static readonly byte[] rows = Parse();

    /// <summary>
    /// Pixels per font unit for a font size in pixels: the nearest whole number, at least one, so the font
    /// size keeps its meaning (about the height from capitals to descenders) and pixels stay square.
    /// </summary>
    public static int UnitFor(float fontSize)
    {
        if (!(fontSize > 0f)) return 1;
        return Math.Max(1, (int)MathF.Round(fontSize / UnitsPerEm));
    }

    /// <summary>The character that is drawn for <paramref name="c"/>.</summary>
    public static char Resolve(char c) => c is >= FirstChar and <= LastChar ? c : '?';

    /// <summary>True when the cell at column <paramref name="x"/>, row <paramref name="row"/> (0 = top) is inked.</summary>
    public static bool IsInk(char c, int x, int row)
    {
        if ((uint)x >= GlyphWidth || (uint)row >= GlyphRows) return false;
        var bits = rows[(Resolve(c) - FirstChar) * GlyphRows + row];
        return (bits & (1 << (GlyphWidth - 1 - x))) != 0;
    }

    private static byte[] Parse()
    {
        var banners = BitmapFontGlyphs.Banners;
        var result = new byte[GlyphCount * GlyphRows];
        for (var g = 0; g < GlyphCount; g++)
        {
            var run = g / BannerGlyphs;
            var column = (g % BannerGlyphs) * Advance;
            for (var r = 0; r < GlyphRows; r++)
            {
                var line = banners[run * GlyphRows + r];
                byte bits = 0;
                for (var x = 0; x < GlyphWidth; x++)
                {
                    var ch = line[column + x];
                    if (ch == '#') bits |= (byte)(1 << (GlyphWidth - 1 - x));
                    else if (ch != '.') throw new InvalidDataException($"Bitmap font: bad pixel '{ch}' for '{(char)(FirstChar + g)}'.");
                }
                result[g * GlyphRows + r] = bits;
            }
        }
        return result;
    }
}
