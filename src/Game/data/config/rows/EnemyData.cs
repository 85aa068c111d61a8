/*
 * Holds one row of the EnemyData sheet, filled by RowBinder from the columns named like its
 * properties.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Looks and movement ranges of one enemy id.</summary>
public sealed class EnemyData : ConfigRow
{
    public int id { get; init; }
    public int MonsterType { get; init; }
    /// <summary>
    /// The empty default does not stand in for a bad cell: Bind drops the whole row when a
    /// conversion fails.
    /// </summary>
    public string MonsterName { get; init; } = "";
    public string MonsterRes { get; init; } = "";
    public string MonsterDetail { get; init; } = "";
    public float MoveSpeedMin { get; init; }
    public float MoveSpeedMax { get; init; }
    public float AttackSpeedMin { get; init; }
    public float AttackSpeedMax { get; init; }
    public float AttackAreaMin { get; init; }
    public float AttackAreaMax { get; init; }
}
