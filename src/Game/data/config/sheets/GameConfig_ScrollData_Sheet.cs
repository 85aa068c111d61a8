namespace IdleBrawler.Game.Data;

/// <summary>The rows of the ScrollData sheet, in sheet order.</summary>
public sealed class GameConfig_ScrollData_Sheet : ConfigSheet<ScrollData>
{
}
