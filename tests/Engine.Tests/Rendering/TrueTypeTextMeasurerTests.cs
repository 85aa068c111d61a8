namespace IdleBrawler.Engine.Tests.Rendering;

public class TrueTypeTextMeasurerTests
{
    private static float Width(string text, float size) => DejaVuSans.Measurer.LineWidth(text, size);

    // widths FontStashSharp 1.3.9 measures for DejaVu Sans 2.37, the font and library the desktop draws with
    [DejaVuTheory]
    [InlineData("AV", 16f, 18f)]
    [InlineData("AV", 100f, 113f)]
    [InlineData("Wave", 24f, 57f)]
    [InlineData("To", 48f, 43f)]
    [InlineData("Hello world", 16f, 76f)]
    [InlineData("Hello world", 20.4f, 98f)]
    [InlineData("Gold: 1,234", 18f, 90f)]
    [InlineData("éßüñ", 14f, 31f)]
    [InlineData("The quick brown fox jumps over the lazy dog", 12f, 231f)]
    [InlineData("The quick brown fox jumps over the lazy dog", 72f, 1393f)]
    [InlineData("", 30f, 0f)]
    public void Measures_what_the_desktop_draws(string text, float size, float width) =>
        Assert.Equal(width, Width(text, size));

    // kerning as FontStashSharp applies it: the pair's kerning scaled and cut towards zero
    [DejaVuTheory]
    [InlineData("a", "b", 20f, 0f)]
    [InlineData("Hello", " world", 16f, 0f)]
    [InlineData("A", "V", 16f, 0f)]
    [InlineData("A", "V", 100f, -5f)]
    [InlineData("T", "o", 48f, -7f)]
    [InlineData("L", "T", 40f, -4f)]
    [InlineData("W", "a", 64f, -3f)]
    [InlineData("r", ".", 50f, -3f)]
    public void Widths_add_up_with_the_kerning_between(string left, string right, float size, float kerning) =>
        Assert.Equal(Width(left, size) + Width(right, size) + kerning, Width(left + right, size));

    // each kerned pair may step one pixel back at a size where its truncated kerning grows before the advances do
    [DejaVuTheory]
    [InlineData("Hello world", 0)]
    [InlineData("Wave", 0)]
    [InlineData("AV", 1)]
    [InlineData("AVATAR", 5)]
    public void Grows_with_the_font_size(string text, int kernedPairs)
    {
        for (var size = 1; size < TrueTypeTextMeasurer.MaxFontSize; size++)
            Assert.InRange(Width(text, size + 1), Width(text, size) - kernedPairs, float.MaxValue);
        Assert.InRange(Width(text, 200f) - 2f * Width(text, 100f), -text.Length, text.Length);
    }

    // DejaVu Sans has no line gap, so a line is exactly as high as the font size it is drawn at
    [DejaVuTheory]
    [InlineData(16f, 16f)]
    [InlineData(16.4f, 16f)]
    [InlineData(16.6f, 17f)]
    [InlineData(100f, 100f)]
    [InlineData(0.2f, 1f)]
    [InlineData(1000f, TrueTypeTextMeasurer.MaxFontSize)]
    public void Line_height_is_the_drawn_font_size(float size, float lineHeight) =>
        Assert.Equal(lineHeight, DejaVuSans.Measurer.LineHeight(size));

    // a character the font lacks is laid out as a space; a pair of UTF-16 surrogates is one character
    [DejaVuTheory]
    [InlineData("x\u4E2Dy", "x y")]
    [InlineData("a\tb", "a b")]
    [InlineData("\U0001D400Z", " Z")]
    public void A_missing_character_takes_the_place_of_a_space(string text, string same) =>
        Assert.Equal(Width(same, 20f), Width(text, 20f));

    [DejaVuTheory]
    [InlineData(12f)]
    [InlineData(40f)]
    public void Multiline_text_is_its_widest_line_by_its_line_count(float size)
    {
        ITextMeasurer measurer = DejaVuSans.Measurer;
        var size2 = measurer.Measure("Wave\nTavern Yard\nTo", size);
        Assert.Equal(new System.Numerics.Vector2(Width("Tavern Yard", size), 3f * measurer.LineHeight(size)), size2);
    }
}
