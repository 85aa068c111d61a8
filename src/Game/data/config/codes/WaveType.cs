namespace IdleBrawler.Game.Data;

/// <summary>What follows a wave (EnemyWave.GameType).</summary>
public enum WaveType
{
    normal = 1,
    monster = 2,
    boss = 3,
}
