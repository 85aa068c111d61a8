namespace IdleBrawler.Game.Data;

/// <summary>One random property line an item of a quality can roll.</summary>
public sealed class EquipAttr : ConfigRow
{
    public int id { get; init; }
    public int EquipQuality { get; init; }
    public string AttrName { get; init; } = "";
    public int AttrType { get; init; }
    public int AttrMin { get; init; }
    public int AttrMax { get; init; }
}
