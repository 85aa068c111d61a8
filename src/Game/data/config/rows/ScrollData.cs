/*
 * Carries one scroll row; validation wants a unique id, a ScrollTime of at least 1, a ScrollCost
 * of at least 0 and a row 1001.
 */
namespace IdleBrawler.Game.Data;

/// <summary>One kind of timed boost scroll.</summary>
public sealed class ScrollData : ConfigRow
{
    public int id { get; init; }
    public string ScrollName { get; init; } = "";
    public string ScrollDes { get; init; } = "";
    public int ScrollType { get; init; }
    public int ScrollValue { get; init; }
    public int ScrollTime { get; init; }
    public int ScrollCost { get; init; }
    public string ScrollIcon { get; init; } = "";
}
