namespace IdleBrawler.Game.Data;

/// <summary>Counters toward the daily tasks since the last draw.</summary>
public sealed class TaskValueStruct
{
    public int useSkill;
    public int waveWin;
    public int killBoss;
    public int equipLevelup;
}
