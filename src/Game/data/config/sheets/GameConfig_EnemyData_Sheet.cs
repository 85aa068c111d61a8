namespace IdleBrawler.Game.Data;

/// <summary>The rows of the EnemyData sheet, in sheet order.</summary>
public sealed class GameConfig_EnemyData_Sheet : ConfigSheet<EnemyData>
{
}
