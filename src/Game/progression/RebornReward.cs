using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// What a reincarnation during one wave pays, each step as the reincarnation form shows it. Coin amounts are
/// 64-bit: the sums and products of table values must not wrap round at the far end of the tables.
/// </summary>
public sealed class RebornReward
{
    /// <summary>The wave being played (the level manager's current wave).</summary>
    public int CurWave;

    /// <summary>The wave's row: its base coins and the wave the next run starts from.</summary>
    public EnemyWave Row = null!;

    /// <summary>Base coins of the wave (<c>RebornCal</c>).</summary>
    public long BaseCoins;

    /// <summary>The reincarnation-coin upgrade's share on top of the base: its coefficient minus 1.</summary>
    public float BonusShare;

    /// <summary>The bonus share of the base coins, truncated toward zero.</summary>
    public long BonusCoins;

    /// <summary>Worn pieces of exactly level 3.</summary>
    public int ThreeStarPieces;

    /// <summary><see cref="ThreeStarPieces"/> times <see cref="Reincarnation.ThreeStarPieceCoins"/>.</summary>
    public long EquipCoins;

    /// <summary>Milestones whose wave has been reached.</summary>
    public int Milestones;

    /// <summary>The multiplier of the last milestone reached; 1 below the first.</summary>
    public float Multiplier = 1f;

    /// <summary>Chests of the milestones reached.</summary>
    public int Chests;

    /// <summary>The reincarnation coins paid.</summary>
    public long Total;

    /// <summary>The last wave won, as the form shows it.</summary>
    public int ShownWave => CurWave - 1;

    /// <summary>The wave the next run starts from.</summary>
    public int BackWave => Row.BackNum;
}
