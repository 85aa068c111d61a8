using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;

namespace IdleBrawler.Game.Tests.UI.Offline;

/// <summary>The rule of the offline earnings: which time away counts, and the kills and gold it makes at a wave.</summary>
public sealed class OfflineEarningsTests
{
    private static readonly DateTime Saved = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, 0)]                      // started again at once
    [InlineData(119, 0)]                    // under two minutes
    [InlineData(120, 120)]                  // two minutes exactly earn
    [InlineData(3 * 3600, 3 * 3600)]
    [InlineData(8 * 3600, 8 * 3600)]
    [InlineData(8 * 3600 + 1, 8 * 3600)]    // capped at eight hours
    [InlineData(30 * 24 * 3600, 8 * 3600)]
    [InlineData(-60, 0)]                    // a clock set back pays nothing
    [InlineData(-3 * 3600, 0)]
    public void The_time_away_counts_from_two_minutes_up_to_eight_hours(int secondsSinceSave, int counted)
    {
        Assert.Equal(TimeSpan.FromSeconds(counted), OfflineEarnings.Away(Saved, Saved.AddSeconds(secondsSinceSave)));
    }

    private static EnemyWave Wave(int a, int b, int c, int gold) => new() { EnemyANum = a, EnemyBNum = b, EnemyCNum = c, EnemyGold = gold };

    public static TheoryData<EnemyWave, double, float, long, long> Cases => new()
    {
        // 4 enemies: a wave takes 5.5 + 4.4 = 9.9 s; 3 h make floor(10800 x 4 / 9.9) = 4363 kills
        { Wave(3, 1, 0, 1), 3, 1.0f, 4363, 4363 },
        // the offline-gold upgrade scales the gold, never the kills; level 2 (1.25) and level 10 (3.25)
        { Wave(3, 1, 0, 1), 3, 1.25f, 4363, 5453 },
        { Wave(3, 1, 0, 1), 3, 3.25f, 4363, 14179 },
        // 12 enemies (a wave of 18.7 s), 40 gold each, for the whole eight hours: 18481 kills
        { Wave(5, 3, 4, 40), 8, 1.0f, 18481, 739240 },
        // nothing to fight, nothing paid for, a count below zero, or an upgrade worth nothing
        { Wave(0, 0, 0, 40), 3, 1.0f, 0, 0 },
        { Wave(3, 1, 0, 0), 3, 1.0f, 4363, 0 },
        { Wave(3, 1, 0, -7), 3, 1.0f, 4363, 0 },
        { Wave(-5, 0, 4, 2), 3, 1.0f, 4363, 8726 },
        { Wave(3, 1, 0, 5), 3, float.NaN, 4363, 0 },
        { Wave(3, 1, 0, 5), 3, -2f, 4363, 0 },
        // the largest table values: the kills tend to one per 1.1 s and the gold stays exact in 64 bits
        { Wave(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), 8, 3.25f, 26181, 26181L * int.MaxValue * 325 / 100 },
        // a coefficient no table holds saturates instead of wrapping round
        { Wave(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), 8, float.MaxValue, 26181, long.MaxValue },
        { Wave(3, 1, 0, int.MaxValue), 8, float.PositiveInfinity, 11636, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Kills_follow_the_wave_size_and_gold_the_wave_gold_times_the_upgrade(EnemyWave row, double hours, float coe, long kills, long gold)
    {
        Assert.Equal((kills, gold), OfflineEarnings.Earned(TimeSpan.FromHours(hours), row, coe));
    }

    [Fact]
    public void No_time_away_or_no_wave_row_earns_nothing()
    {
        Assert.Equal((0L, 0L), OfflineEarnings.Earned(TimeSpan.Zero, Wave(3, 1, 0, 5), 1f));
        Assert.Equal((0L, 0L), OfflineEarnings.Earned(TimeSpan.FromHours(-1), Wave(3, 1, 0, 5), 1f));
        Assert.Equal((0L, 0L), OfflineEarnings.Earned(TimeSpan.FromHours(3), null, 1f));
        // more than the cap handed in directly still counts eight hours
        Assert.Equal(OfflineEarnings.Earned(TimeSpan.FromHours(8), Wave(3, 1, 0, 5), 1f), OfflineEarnings.Earned(TimeSpan.FromHours(50), Wave(3, 1, 0, 5), 1f));
    }
}
