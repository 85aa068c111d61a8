namespace IdleBrawler.Game.Data;

/// <summary>The rows of the EquipLevel sheet, in sheet order.</summary>
public sealed class GameConfig_EquipLevel_Sheet : ConfigSheet<EquipLevel>
{
}
