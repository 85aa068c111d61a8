namespace IdleBrawler.Game.Data;

/// <summary>The rows of the EquipData sheet, in sheet order.</summary>
public sealed class GameConfig_EquipData_Sheet : ConfigSheet<EquipData>
{
}
