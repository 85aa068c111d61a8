namespace IdleBrawler.Game.Data;

/// <summary>The rows of the AttackData sheet, in sheet order.</summary>
public sealed class GameConfig_AttackData_Sheet : ConfigSheet<AttackData>
{
}
