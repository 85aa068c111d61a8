/*
 * Holds the hero's levels and running totals as bare fields, which a new player starts with levels
 * at 1 and totals at zero.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Hero progress and lifetime statistics.</summary>
public sealed class HeroSaveStruct
{
    public string heroName = "";
    /// <summary>
    /// Starting equipment takes this as its level, so set it before InitEquip runs.
    /// </summary>
    public int heroLevel;
    public long heroLevelExp;
    public int heroReincarnLevel;
    public int heroHPLevel;
    public int heroATKLevel;
    public int heroINTLevel;
    public int heroHighestWave;
    public int heroWaveAllNum;
    public int heroKillEnemy;
    public int heroKillMonster;
    public int heroKillBoss;
    /// <summary>
    /// Sums gold gains after their multipliers, saturating instead of wrapping; spends leave it
    /// unchanged.
    /// </summary>
    public long heroGetAllCoins;
    public int heroUseSkill;
    public int heroUseScroll;
    public int heroMaxContinuityWave;
    public int heroComboNum;
    public int heroLevelUp;
    public int heroDeadNum;

    /// <summary>Time played, in seconds.</summary>
    public int heroGameTime;
}
