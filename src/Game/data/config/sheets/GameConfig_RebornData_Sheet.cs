namespace IdleBrawler.Game.Data;

/// <summary>The rows of the RebornData sheet, in sheet order.</summary>
public sealed class GameConfig_RebornData_Sheet : ConfigSheet<RebornData>
{
}
