namespace IdleBrawler.Game.Data;

/// <summary>Equipment slot (EquipData.EquipType).</summary>
public enum EquipType
{
    cloth = 1,
    pants = 2,
    hat = 3,
}
