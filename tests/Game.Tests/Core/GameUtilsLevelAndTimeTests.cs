/*
 * Checks the level limit test and the conversion between Unix milliseconds and local time. Tests
 * that depend on the clock bracket the call between two readings; the others pass a custom time
 * zone, so results do not depend on the machine. Timestamps outside the DateTime range fall back
 * to the epoch and are logged, and a remembered last bad value keeps a repeat from being logged
 * again.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class GameUtilsLevelAndTimeTests
{
    /// <summary>
    /// A negative on either side fails even when the comparison holds: 3 is above -1 and still
    /// gives false.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 0, false)]
    [InlineData(3, -1, false)]
    public void A_level_limit_is_met_from_the_limit_on_and_never_by_negatives(int level, int limit, bool met) =>
        Assert.Equal(met, GameUtils.CheckLevelLimit(level, limit));

    [Fact]
    public void The_timestamp_counts_milliseconds_since_1970_utc()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var stamp = GameUtils.GetTimeStamp();
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        Assert.InRange(stamp, before, after);
    }

    [Fact]
    public void A_fresh_timestamp_reads_back_as_the_local_time_now()
    {
        // The timestamp drops fractions of a millisecond, so an untruncated lower bound could lie
        // just after the converted value.
        var before = Truncate(DateTime.Now);
        var local = GameUtils.NormalizeTimpstamp(GameUtils.GetTimeStamp());
        var after = DateTime.Now;

        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.InRange(local, before, after);
        Assert.Equal(0, local.Ticks % TimeSpan.TicksPerMillisecond);
    }

    [Fact]
    public void A_summer_timestamp_uses_the_summer_offset_not_that_of_1970()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Test", "Test",
            "Test summer", [SummerRule()]);
        var julyNoonUtc = new DateTimeOffset(2024, 7, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var januaryNoonUtc = new DateTimeOffset(2024, 1, 15, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        // The zone is one hour ahead, plus one in summer: noon UTC reads 14:00 in July and 13:00
        // in January. Using the January 1970 offset would give 13:00 for both.
        Assert.Equal(new DateTime(2024, 7, 1, 14, 0, 0), GameUtils.NormalizeTimpstamp(julyNoonUtc, zone));
        Assert.Equal(new DateTime(2024, 1, 15, 13, 0, 0), GameUtils.NormalizeTimpstamp(januaryNoonUtc, zone));
    }

    /// <summary>
    /// The two middle-sized values lie one millisecond beyond the last and the first moment
    /// DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(253_402_300_800_000L)]
    [InlineData(long.MinValue)]
    [InlineData(-62_135_596_800_001L)]
    public void A_timestamp_out_of_the_calendar_reads_as_long_ago_and_is_logged_once(long stamp)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Plus2", TimeSpan.FromHours(2), "Test", "Test");
        var other = stamp == long.MaxValue ? long.MaxValue - 1 : long.MaxValue;
        // The remembered bad value outlives a test, so a different one is sent first; otherwise
        // stamp might count as a repeat. The log is captured only afterwards, which leaves this
        // call out of the count.
        GameUtils.NormalizeTimpstamp(other, zone);
        using var log = new LogCapture();

        var first = GameUtils.NormalizeTimpstamp(stamp, zone);
        var again = GameUtils.NormalizeTimpstamp(stamp, zone);

        // The fallback is the epoch seen in the given zone, so midnight UTC becomes 02:00.
        Assert.Equal(new DateTime(1970, 1, 1, 2, 0, 0), first);
        Assert.Equal(first, again);
        var line = Assert.Single(log.Errors);
        Assert.Contains(stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
        // the next different one is told again
        GameUtils.NormalizeTimpstamp(other, zone);
        Assert.Equal(2, log.Errors.Count);
    }

    /// <summary>
    /// These are the first and last valid milliseconds, with offsets that push the local time past
    /// the range: 14 hours more would land in year 10000. The result must stay in year 9999 or 1,
    /// with no error logged.
    /// </summary>
    [Theory]
    [InlineData(253_402_300_799_999L, 14)]
    [InlineData(-62_135_596_800_000L, -12)]
    public void The_ends_of_the_calendar_read_without_failing_in_any_zone(long stamp, int hours)
    {
        using var log = new LogCapture();
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Edge", TimeSpan.FromHours(hours), "Test", "Test");

        var local = GameUtils.NormalizeTimpstamp(stamp, zone);

        Assert.Equal(hours > 0 ? DateTime.MaxValue.Year : 1, local.Year);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Passes the Kind on, because the constructor taking ticks alone would make it Unspecified.
    /// </summary>
    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerMillisecond, t.Kind);

    /// <summary>
    /// Adds one hour from the last Sunday of March at 2:00 to the last Sunday of October at 3:00,
    /// in every year; week 5 means the last one in the month.
    /// </summary>
    private static TimeZoneInfo.AdjustmentRule SummerRule() =>
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
}
