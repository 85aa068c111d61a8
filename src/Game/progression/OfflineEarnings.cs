using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// What the hero earns while the game is closed: he is taken to have gone on replaying the saved wave the whole
/// time, as he does on screen.
/// <list type="number">
/// <item>Time away = now - time of the last save, nothing when under two minutes or negative (a clock set back),
/// at most eight hours.</item>
/// <item>Enemies of the wave n = EnemyANum + EnemyBNum + EnemyCNum of the saved wave's row. One wave takes
/// <see cref="WaveBaseSeconds"/> + <see cref="SecondsPerEnemy"/> x n seconds, from its first enemy to the next
/// wave's (measured in the game: a hero who wins his wave takes about 10 s for 4 enemies, 14.5 s for 8 and 18 s
/// for 11, the spawn gaps, the fight and the 2 s pause between waves together).</item>
/// <item>Kills = floor(time away x n / wave seconds).</item>
/// <item>Gold = floor(kills x EnemyGold x the offline-gold upgrade's coefficient in whole hundredths) (1.0 at
/// level 1, 3.25 at level 10), paid like
/// every gold gain, so the coin upgrade multiplies it too; no scroll runs at start, so none adds to it.</item>
/// </list>
/// Experience, statistics and daily tasks count only fights fought on screen. Every product is taken in 128-bit
/// integers or doubles and saturates at the top of a long; a table value below zero counts as zero.
/// </summary>
public static class OfflineEarnings
{
    public static readonly TimeSpan MinAway = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan MaxAway = TimeSpan.FromHours(8);

    public const double WaveBaseSeconds = 5.5;
    public const double SecondsPerEnemy = 1.1;

    // Far beyond any table's upgrade, small enough that its hundredths fit a long.
    private const double MaxCoefficient = 1e9;

    /// <summary>The time away that earns, from the last save to now; zero when it earns nothing.</summary>
    public static TimeSpan Away(DateTime lastSaveUtc, DateTime nowUtc)
    {
        var away = nowUtc - lastSaveUtc;
        if (away < MinAway) return TimeSpan.Zero;
        return away > MaxAway ? MaxAway : away;
    }

    /// <summary>The kills and the gold (before the coin upgrade) of <paramref name="away"/> at the wave of <paramref name="row"/>.</summary>
    public static (long Kills, long Gold) Earned(TimeSpan away, EnemyWave? row, float offlineCoe)
    {
        if (row is null || away <= TimeSpan.Zero) return (0, 0);
        var seconds = Math.Min(away.TotalSeconds, MaxAway.TotalSeconds);
        double enemies = (double)Math.Max(0, row.EnemyANum) + Math.Max(0, row.EnemyBNum) + Math.Max(0, row.EnemyCNum);
        if (enemies <= 0) return (0, 0);
        var kills = (long)Math.Floor(seconds * enemies / (WaveBaseSeconds + SecondsPerEnemy * enemies));
        // The coefficient is a table float like 1.25: taken in whole hundredths the product stays exact.
        var coe = float.IsFinite(offlineCoe) ? Math.Clamp(offlineCoe, 0.0, MaxCoefficient) : 0.0;
        var hundredths = (long)Math.Round(coe * 100.0);
        var gold = (Int128)kills * Math.Max(0, row.EnemyGold) * hundredths / 100;
        return (kills, (long)Int128.Min(gold, long.MaxValue));
    }
}
