/*
 * Carries one store row; validation accepts BuyCostType 1 or the diamond code, and no negative
 * CostNum or IconIndex.
 */
namespace IdleBrawler.Game.Data;

/// <summary>One store offer.</summary>
public sealed class StoreData : ConfigRow
{
    public int id { get; init; }
    public int BuyCostType { get; init; }
    public int BuyGetType { get; init; }
    public int CostNum { get; init; }
    public int GetNum { get; init; }
    public int IconIndex { get; init; }
}
