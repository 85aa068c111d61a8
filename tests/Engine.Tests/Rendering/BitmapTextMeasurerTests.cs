/*
 * Checks text sizes measured with the fixed-width bitmap font, for whole texts and for single
 * lines.
 */
using System.Numerics;

namespace IdleBrawler.Engine.Tests.Rendering;

public class BitmapTextMeasurerTests
{
    private static readonly ITextMeasurer measurer = BitmapTextMeasurer.Instance;

    [Theory]
    [InlineData(null, 10f, 0f, 0f)]
    [InlineData("", 10f, 0f, 0f)]
    [InlineData("abc", 10f, 18f, 11f)]
    [InlineData("abc", 20f, 36f, 22f)]
    [InlineData("ab\ncdef", 20f, 48f, 44f)]
    [InlineData("wide line\nx", 10f, 54f, 22f)]
    [InlineData("x\n", 10f, 6f, 22f)]
    public void Measures_the_widest_line_and_every_line_height(string? text, float fontSize, float width, float height) =>
        Assert.Equal(new Vector2(width, height), measurer.Measure(text, fontSize));

    [Fact]
    public void Every_character_advances_the_same()
    {
        var widths = new HashSet<float>();
        // Includes control characters; the set keeps one value only if all widths agree.
        for (var c = char.MinValue; c < 256; c++) widths.Add(measurer.LineWidth([c], 30f));
        Assert.Equal([BitmapFont.Advance * 3f], widths);
    }
}
