using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// The store's rules: what an offer costs, what a purchase grants and the purchase itself. Only offers priced in
/// diamonds can be bought; an offer with a money price is shown but does nothing. The amounts are computed in 64
/// bits and saturate, so no table value at the end of its range wraps a purchase round to a negative amount.
/// </summary>
public static class StoreOffers
{
    /// <summary>The price mark of an offer paid with money.</summary>
    public const string MoneyMark = "￥";

    /// <summary>Whether the offer is priced in money (it cannot be bought in the game).</summary>
    public static bool IsMoneyPrice(StoreData offer) => offer.BuyCostType == 1;

    /// <summary>Whether a purchase is possible at all: the offer is priced in diamonds.</summary>
    public static bool IsForDiamonds(StoreData offer) => offer.BuyCostType == (int)CurrencyType.diamond;

    /// <summary>Whether the player could buy the offer now.</summary>
    public static bool CanBuy(StoreData offer) => IsForDiamonds(offer) && DataBaseSave.Instance.gameDiamond >= offer.CostNum;

    /// <summary>Diamonds a diamond offer grants.</summary>
    public static long GetDiamondNum(StoreData offer) => offer.GetNum;

    /// <summary>
    /// Gold a gold offer grants before the gold coefficients: its amount times the sum of the three worn slots'
    /// level-up prices, so it stays worth the same number of level-ups at any stage.
    /// </summary>
    public static long GetCoinNum(StoreData offer)
    {
        var data = DataManager.Instance;
        var hero = DataBaseSave.Instance.heroSave;
        long sum = 0;
        foreach (var level in (ReadOnlySpan<int>)[hero.heroHPLevel, hero.heroATKLevel, hero.heroINTLevel])
            sum += data.GetEquipLevelData(level)?.HeroCoinE ?? 0;
        return Saturate((Int128)offer.GetNum * sum);
    }

    /// <summary>Reincarnation coins a coin offer grants: its amount times 1 + 2 + … + (hero level − 1).</summary>
    public static long GetReincarn(StoreData offer)
    {
        long level = Math.Max(DataBaseSave.Instance.heroSave.heroLevel, 1);
        return Saturate((Int128)offer.GetNum * (level * (level - 1) / 2));
    }

    /// <summary>What a purchase grants, in the offer's currency; 0 for a currency the store does not sell.</summary>
    public static long GrantedAmount(StoreData offer) => (CurrencyType)offer.BuyGetType switch
    {
        CurrencyType.gold => GetCoinNum(offer),
        CurrencyType.diamond => GetDiamondNum(offer),
        CurrencyType.reincarn => GetReincarn(offer),
        _ => 0,
    };

    /// <summary>
    /// Buys the offer once: the diamonds go, the grant comes. False, and nothing changes, for an offer not priced
    /// in diamonds or without the diamonds for it.
    /// </summary>
    public static bool Buy(StoreData offer)
    {
        if (!CanBuy(offer)) return false;
        var save = DataBaseSave.Instance;
        save.ChangeGameDiamond(-offer.CostNum);
        var amount = GrantedAmount(offer);
        switch ((CurrencyType)offer.BuyGetType)
        {
            case CurrencyType.gold: save.ChangeGameCoin(amount); break;
            case CurrencyType.diamond: save.ChangeGameDiamond(amount); break;
            case CurrencyType.reincarn: save.ChangeReincarnCoin((int)Math.Min(amount, int.MaxValue)); break;
        }
        return true;
    }

    private static long Saturate(Int128 value) => (long)Int128.Clamp(value, long.MinValue, long.MaxValue);
}
