/*
 * Checks the short number text made by GameUtils.GetFormat: which suffix is chosen, how the
 * division rounds, and that the current culture has no influence. The method is called directly
 * with fixed numbers and its text compared exactly.
 */
using System.Globalization;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class GameUtilsFormatTests
{
    /// <summary>
    /// The suffix follows the number before rounding, so 999,999 stays in k and prints 1000.00k.
    /// Negatives get no suffix, and q is the largest, so long.MaxValue runs to 9223.37q.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(-1L, "-1")]
    [InlineData(-5_000_000L, "-5000000")]
    [InlineData(1_000L, "1.00k")]
    [InlineData(1_500L, "1.50k")]
    [InlineData(999_999L, "1000.00k")]
    [InlineData(1_234_567L, "1.23m")]
    [InlineData(1_000_000_000L, "1.00b")]
    [InlineData(2_500_000_000_000L, "2.50t")]
    [InlineData(1_000_000_000_000_000L, "1.00q")]
    [InlineData(long.MaxValue, "9223.37q")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void Short_form_picks_the_largest_suffix_the_number_reaches(long price, string expected) =>
        Assert.Equal(expected, GameUtils.GetFormat(price));

    [Fact]
    public void The_quotient_is_taken_in_single_precision()
    {
        // 10^15 - 1 rounds to the float nearest 10^15, which the "t" divisor (itself inexact) turns into 1000.
        Assert.Equal("1000.00t", GameUtils.GetFormat(999_999_999_999_999L));
        // 16,794,999 is no float: it becomes 16,795,000, and 16.795 rounds up where the exact 16.794999 would not.
        Assert.Equal("16.80m", GameUtils.GetFormat(16_794_999L));
    }

    /// <summary>
    /// Cultures can differ in decimal separator and minus sign, hence one fraction and one negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("sv-SE")]
    [InlineData("ar-SA")]
    public void The_player_locale_does_not_change_the_text(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("1.50k", GameUtils.GetFormat(1_500));
            Assert.Equal("-5", GameUtils.GetFormat(-5));
        }
        finally
        {
            // Restored even when an assertion fails, so later tests on this thread keep their
            // culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
