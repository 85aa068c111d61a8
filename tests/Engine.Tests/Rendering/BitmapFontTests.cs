namespace IdleBrawler.Engine.Tests.Rendering;

public class BitmapFontTests
{
    private static IEnumerable<char> Printable()
    {
        for (var c = BitmapFont.FirstChar; c <= BitmapFont.LastChar; c++) yield return c;
    }

    /// <summary>
    /// Flattens a glyph row by row into a string, so that two glyphs look alike exactly when their
    /// strings are equal.
    /// </summary>
    private static string Pixels(char c)
    {
        var chars = new char[BitmapFont.GlyphWidth * BitmapFont.GlyphRows];
        for (var r = 0; r < BitmapFont.GlyphRows; r++)
            for (var x = 0; x < BitmapFont.GlyphWidth; x++)
                chars[r * BitmapFont.GlyphWidth + x] = BitmapFont.IsInk(c, x, r) ? '#' : '.';
        return new string(chars);
    }

    [Fact]
    public void Every_printable_character_but_space_has_its_own_inked_glyph()
    {
        var seen = new Dictionary<string, char>();
        foreach (var c in Printable())
        {
            var pixels = Pixels(c);
            // Works both ways: space must be blank and any other character must have ink.
            Assert.Equal(c == ' ', !pixels.Contains('#'));
            Assert.False(seen.TryGetValue(pixels, out var twin), $"'{c}' looks the same as '{twin}'");
            seen[pixels] = c;
        }
        // Space counts too, with its all-blank pattern.
        Assert.Equal(BitmapFont.GlyphCount, seen.Count);
    }

    [Fact]
    public void Only_descending_letters_and_marks_reach_below_the_baseline()
    {
        var descending = new HashSet<char>("gjpqy,_");
        foreach (var c in Printable())
        {
            var below = false;
            // Rows from CapHeight down lie under the baseline.
            for (var r = BitmapFont.CapHeight; r < BitmapFont.GlyphRows; r++)
                for (var x = 0; x < BitmapFont.GlyphWidth; x++)
                    below |= BitmapFont.IsInk(c, x, r);
            Assert.True(descending.Contains(c) == below, $"'{c}' {(below ? "descends" : "does not descend")}");
        }
    }

    [Theory]
    [InlineData('\t')]
    [InlineData('é')]
    [InlineData('\u4e2d')]
    public void Characters_without_a_glyph_draw_as_a_question_mark(char c)
    {
        Assert.Equal('?', BitmapFont.Resolve(c));
        // Passes the raw character, so IsInk has to do the replacement itself.
        Assert.Equal(Pixels('?'), Pixels(c));
    }

    /// <summary>
    /// A tenth of the size is rounded and never drops below 1: 14 gives 1.4 and so 1, 15 gives 1.5
    /// and so 2, 36 gives 3.6 and so 4. NaN also ends at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-3f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(6f, 1)]
    [InlineData(14f, 1)]
    [InlineData(15f, 2)]
    [InlineData(24f, 2)]
    [InlineData(36f, 4)]
    [InlineData(100f, 10)]
    public void Font_units_are_whole_pixels_near_a_tenth_of_the_font_size(float fontSize, int unit) =>
        Assert.Equal(unit, BitmapFont.UnitFor(fontSize));
}
