using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// The six permanent upgrades bought with reincarnation coins: their levels in the save, the label of each and
/// the purchase of a level. A level costs the price of the row in force and raises the coefficient the row after it gives.
/// </summary>
public static class RebornUpgrades
{
    /// <summary>The highest level of an upgrade.</summary>
    public const int MaxLevel = 10;

    private static readonly string[] Labels = ["HP", "ATK", "INT", "Coin", "Offline Coin", "Reborn Coin"];

    /// <summary>The label of an upgrade type; empty outside 1..6.</summary>
    public static string AttrName(int type) => type is >= 1 and <= 6 ? Labels[type - 1] : "";

    public static int Level(RebornAttrType type)
    {
        var s = DataBaseSave.Instance.rebornSave;
        return type switch
        {
            RebornAttrType.hp => s.rebornHPLevel,
            RebornAttrType.atk => s.rebornATKLevel,
            RebornAttrType.crit => s.rebornINTLevel,
            RebornAttrType.coin => s.rebornCoinLevel,
            RebornAttrType.offlineCoin => s.rebornOfflineCoinLevel,
            RebornAttrType.rebornCoin => s.rebornRebornCoinLevel,
            _ => 0,
        };
    }

    private static void Raise(RebornAttrType type)
    {
        var s = DataBaseSave.Instance.rebornSave;
        switch (type)
        {
            case RebornAttrType.hp: s.rebornHPLevel++; break;
            case RebornAttrType.atk: s.rebornATKLevel++; break;
            case RebornAttrType.crit: s.rebornINTLevel++; break;
            case RebornAttrType.coin: s.rebornCoinLevel++; break;
            case RebornAttrType.offlineCoin: s.rebornOfflineCoinLevel++; break;
            case RebornAttrType.rebornCoin: s.rebornRebornCoinLevel++; break;
        }
    }

    public static bool IsMaxLevel(RebornAttrType type) => Level(type) >= MaxLevel;

    /// <summary>Whether a level could be bought now: below the top level and the coins for the price are there.</summary>
    public static bool CanLevelUp(RebornAttrType type) =>
        !IsMaxLevel(type) && DataManager.Instance.GetCurRebornDataByType(type) is { } row &&
        DataBaseSave.Instance.reincarnCoin >= row.RebornCost;

    /// <summary>
    /// Buys one level: the coins go, the level rises, the hero's coefficients follow and the store hears
    /// "UI_Reborn_Refresh". False, and nothing changes, at the top level or without the coins.
    /// </summary>
    public static bool LevelUp(RebornAttrType type)
    {
        if (!CanLevelUp(type)) return false;
        var cost = DataManager.Instance.GetCurRebornDataByType(type)!.RebornCost;
        Raise(type);
        DataBaseSave.Instance.ChangeReincarnCoin(-cost);
        PlayerManager.Instance?.RefreshRebornCoe();
        EventManager.Broadcast(EventManager.UIRebornRefreshEvent);
        return true;
    }

    /// <summary>The cheapest upgrade that can be bought now, or null.</summary>
    public static RebornAttrType? CheapestAffordable()
    {
        RebornAttrType? best = null;
        var bestCost = int.MaxValue;
        var coins = DataBaseSave.Instance.reincarnCoin;
        // the stand-in asks every frame: one row look-up per kind, no new array of the kinds
        foreach (var type in Kinds)
        {
            if (IsMaxLevel(type) || DataManager.Instance.GetCurRebornDataByType(type) is not { } row || coins < row.RebornCost) continue;
            if (row.RebornCost < bestCost) (best, bestCost) = (type, row.RebornCost);
        }
        return best;
    }

    private static readonly RebornAttrType[] Kinds = Enum.GetValues<RebornAttrType>();
}
