namespace IdleBrawler.Game.Data;

/// <summary>The rows of the EquipAttr sheet, in sheet order.</summary>
public sealed class GameConfig_EquipAttr_Sheet : ConfigSheet<EquipAttr>
{
}
