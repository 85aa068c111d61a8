/*
 * Holds one row for a pair of upgrade type and level; validation wants levels 1 to 10 for every
 * RebornAttrType code.
 */
namespace IdleBrawler.Game.Data;

/// <summary>One level of one reincarnation upgrade.</summary>
public sealed class RebornData : ConfigRow
{
    public int id { get; init; }
    public int RebornLevel { get; init; }
    public int RebornType { get; init; }
    public string AttrName { get; init; } = "";
    public float LevelCoe { get; init; }
    public float RebornAddCoe { get; init; }
    public int RebornCost { get; init; }
}
