namespace IdleBrawler.Game.Data;

/// <summary>Random equipment property (EquipAttr.AttrType).</summary>
public enum PlayerProperty
{
    health = 1,
    attack = 2,
    critical = 3,
    defence = 4,
}
