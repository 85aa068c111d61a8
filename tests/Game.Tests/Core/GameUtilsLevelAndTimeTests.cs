using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class GameUtilsLevelAndTimeTests
{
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

        Assert.Equal(new DateTime(2024, 7, 1, 14, 0, 0), GameUtils.NormalizeTimpstamp(julyNoonUtc, zone));
        Assert.Equal(new DateTime(2024, 1, 15, 13, 0, 0), GameUtils.NormalizeTimpstamp(januaryNoonUtc, zone));
    }

    [Fact]
    public void A_timestamp_out_of_the_calendar_is_refused_rather_than_wrapped()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameUtils.NormalizeTimpstamp(long.MaxValue));
    }

    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerMillisecond, t.Kind);

    private static TimeZoneInfo.AdjustmentRule SummerRule() =>
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
}
