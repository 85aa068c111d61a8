/*
 * Holds one row of the EnemyWave sheet, with three enemy groups, A, B and C, flattened into
 * parallel ID, Num, Health and Attack columns.
 */
namespace IdleBrawler.Game.Data;

/// <summary>One numbered wave: its enemies, rewards and reincarnation values.</summary>
public sealed class EnemyWave : ConfigRow
{
    public int id { get; init; }
    public int GameChapter { get; init; }
    public int GameWave { get; init; }
    public int GameType { get; init; }
    /// <summary>
    /// RowBinder finds columns by property name, so a fourth group added here needs its four
    /// headers in the sheet, or no row is bound.
    /// </summary>
    public int EnemyAID { get; init; }
    public int EnemyANum { get; init; }
    public int EnemyAHealth { get; init; }
    public int EnemyAAttack { get; init; }
    public int EnemyBID { get; init; }
    public int EnemyBNum { get; init; }
    public int EnemyBHealth { get; init; }
    public int EnemyBAttack { get; init; }
    public int EnemyCID { get; init; }
    public int EnemyCNum { get; init; }
    public int EnemyCHealth { get; init; }
    public int EnemyCAttack { get; init; }
    public int EnemyExp { get; init; }
    public int EnemyGold { get; init; }
    public int RebornCal { get; init; }
    public int BackNum { get; init; }
}
