namespace IdleBrawler.Game.Data;

/// <summary>One equipment piece the player can own.</summary>
public sealed class EquipData : ConfigRow
{
    public int id { get; init; }
    public int EquipType { get; init; }
    public string EquipName { get; init; } = "";
    public string EquipDes { get; init; } = "";
    public int EquipQuality { get; init; }
}
