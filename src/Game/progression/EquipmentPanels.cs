namespace IdleBrawler.Game.Progression;

/// <summary>An equipment slot as the equipment screen's tabs name it (0-based, unlike <see cref="Data.EquipType"/>).</summary>
public enum EquipmentPanels
{
    cloth = 0,
    pants = 1,
    hat = 2,
}
