namespace IdleBrawler.Game.Data;

/// <summary>The rows of the StoreData sheet, in sheet order.</summary>
public sealed class GameConfig_StoreData_Sheet : ConfigSheet<StoreData>
{
}
