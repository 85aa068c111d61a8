namespace IdleBrawler.Game.Data;

/// <summary>The rows of the RebornBack sheet, in sheet order.</summary>
public sealed class GameConfig_RebornBack_Sheet : ConfigSheet<RebornBack>
{
}
