using StbTrueTypeSharp;

namespace IdleBrawler.Engine;

/// <summary>
/// Measures a TrueType (or CFF OpenType) font exactly as the desktop's text drawing lays it out, so a layout
/// computed headless is the one seen on screen. The rules were found by measuring FontStashSharp: the font
/// size is the height from the highest ascender to the lowest descender; each glyph advances by its advance
/// rounded to whole pixels; a kerning pair adds its kerning cut towards zero; a character the font lacks
/// is laid out as a space; the line height is ascender, descender and line gap, rounded.
/// </summary>
public sealed class TrueTypeTextMeasurer : ITextMeasurer
{
    /// <summary>Largest size drawn: bigger glyphs would not fit the glyph atlas.</summary>
    public const float MaxFontSize = 400f;
    private const int FallbackCodepoint = ' ';
    private const int CachedCodepoints = 256;

    private readonly StbTrueType.stbtt_fontinfo font;
    private readonly int lineUnits;
    // glyph index and advance in font units; Latin-1 in an array, the rest on demand
    private readonly Glyph[] common = new Glyph[CachedCodepoints];
    private readonly Dictionary<int, Glyph> others = [];
    private float lastSize = float.NaN, lastScale;

    private readonly record struct Glyph(int Index, int Advance);

    /// <summary>Reads a font file's bytes; throws <see cref="InvalidDataException"/> when they are no font.</summary>
    public unsafe TrueTypeTextMeasurer(byte[] fontData, string? fontFile = null)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        FontData = fontData;
        FontFile = fontFile;
        // stb follows the table offsets unchecked: bytes that are no font would make it read outside them
        var info = FontTables.AreSound(fontData) ? StbTrueType.CreateFont(fontData, 0) : null;
        font = info ?? throw new InvalidDataException("not a TrueType or OpenType font");
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
        if (ascent - descent <= 0) throw new InvalidDataException("no usable ascender and descender");
        lineUnits = ascent - descent + lineGap;
        for (var c = 0; c < CachedCodepoints; c++) common[c] = Lookup(c);
    }

    /// <summary>The font's bytes, for the renderer to draw the same font.</summary>
    public byte[] FontData { get; }
    /// <summary>The file the font was read from, when known.</summary>
    public string? FontFile { get; }

    /// <summary>Reads a font file; null (and an error line in the log) when it cannot be read or is no font.</summary>
    public static TrueTypeTextMeasurer? TryLoad(string fontFile)
    {
        try
        {
            return new TrueTypeTextMeasurer(File.ReadAllBytes(fontFile), fontFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.LogError($"Font {fontFile} cannot be read ({e.Message}); text is measured with the built-in bitmap font.");
            return null;
        }
    }

    /// <summary>
    /// The size text of <paramref name="fontSize"/> pixels is drawn and measured at: whole pixels (so each
    /// size is rasterised once), between 1 and <see cref="MaxFontSize"/>.
    /// </summary>
    public static float DrawnSize(float fontSize) =>
        fontSize >= 1f ? MathF.Min(MathF.Round(fontSize), MaxFontSize) : 1f;

    public float LineWidth(ReadOnlySpan<char> line, float fontSize)
    {
        var scale = ScaleFor(fontSize);
        var width = 0;
        var previous = -1;
        for (var i = 0; i < line.Length; i++)
        {
            int codepoint = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
                codepoint = char.ConvertToUtf32(line[i], line[++i]);
            var glyph = GlyphOf(codepoint);
            if (glyph.Index == 0) continue;
            if (previous >= 0) width += (int)(StbTrueType.stbtt_GetGlyphKernAdvance(font, previous, glyph.Index) * scale);
            width += (int)MathF.Round(glyph.Advance * scale, MidpointRounding.AwayFromZero);
            previous = glyph.Index;
        }
        return width;
    }

    public float LineHeight(float fontSize) => MathF.Round(lineUnits * ScaleFor(fontSize), MidpointRounding.AwayFromZero);

    private float ScaleFor(float fontSize)
    {
        var size = DrawnSize(fontSize);
        if (size != lastSize)
        {
            lastScale = StbTrueType.stbtt_ScaleForPixelHeight(font, size);
            lastSize = size;
        }
        return lastScale;
    }

    private Glyph GlyphOf(int codepoint)
    {
        if ((uint)codepoint < CachedCodepoints) return common[codepoint];
        if (others.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = Lookup(codepoint);
        others[codepoint] = glyph;
        return glyph;
    }

    // a missing glyph falls back to the space, and to nothing when the font has no space either
    private unsafe Glyph Lookup(int codepoint)
    {
        var index = StbTrueType.stbtt_FindGlyphIndex(font, codepoint);
        if (index == 0 && codepoint != FallbackCodepoint) index = StbTrueType.stbtt_FindGlyphIndex(font, FallbackCodepoint);
        if (index == 0) return default;
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(font, index, &advance, &bearing);
        return new Glyph(index, advance);
    }
}
