/*
 * Holds one row of the BossWave sheet; RowBinder fills each property from the column whose header
 * equals the property name, case included.
 */
namespace IdleBrawler.Game.Data;

/// <summary>The boss that follows a wave.</summary>
public sealed class BossWave : ConfigRow
{
    public int id { get; init; }
    public int GameChapter { get; init; }
    public int GameWave { get; init; }
    public int BossID { get; init; }
    public int BossNum { get; init; }
    public int BossHealth { get; init; }
    public int BossAttack { get; init; }
    public int BossExp { get; init; }
    public int BossGold { get; init; }
}
