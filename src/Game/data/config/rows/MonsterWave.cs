/*
 * Holds one row of the MonsterWave sheet, shaped like BossWave but with Monster-prefixed columns;
 * a header row lacking one leaves the sheet without rows.
 */
namespace IdleBrawler.Game.Data;

/// <summary>The elite monster that follows a wave.</summary>
public sealed class MonsterWave : ConfigRow
{
    public int id { get; init; }
    public int GameChapter { get; init; }
    public int GameWave { get; init; }
    public int MonsterID { get; init; }
    public int MonsterNum { get; init; }
    public int MonsterHealth { get; init; }
    public int MonsterAttack { get; init; }
    public int MonsterExp { get; init; }
    public int MonsterGold { get; init; }
}
