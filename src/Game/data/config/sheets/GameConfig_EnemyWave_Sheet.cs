namespace IdleBrawler.Game.Data;

/// <summary>The rows of the EnemyWave sheet, in sheet order.</summary>
public sealed class GameConfig_EnemyWave_Sheet : ConfigSheet<EnemyWave>
{
}
