/*
 * Numbers the currencies 1 to 3, as ItemType numbers the same names.
 */
namespace IdleBrawler.Game.Data;

/// <summary>A currency (StoreData.BuyGetType).</summary>
public enum CurrencyType
{
    gold = 1,
    diamond = 2,
    reincarn = 3,
}
