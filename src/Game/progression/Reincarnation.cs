using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// Reincarnation: trading the waves of this run for reincarnation coins. <see cref="Compute"/> works the reward
/// out for the wave being played; <see cref="Perform"/> pays it, grants the chests' pieces and sends the hero
/// back to the wave's restart wave with everything else he owns. The reincarnation form calls both.
/// </summary>
public static class Reincarnation
{
    /// <summary>Reincarnation coins for each worn piece of exactly level 3.</summary>
    public const int ThreeStarPieceCoins = 518;

    /// <summary>
    /// The reward of a reincarnation during <paramref name="curWave"/>, or null (with <paramref name="problem"/>
    /// saying which table row is missing) when the tables cannot price it. The steps follow the form's lines; every
    /// product is taken in single precision and every truncation is toward zero, as the balance sheets assume.
    /// </summary>
    public static RebornReward? Compute(int curWave, out string? problem)
    {
        var data = DataManager.Instance;
        if (data.GetEnemyWave(curWave) is not { } row)
        {
            problem = "no EnemyWave row for wave " + curWave.ToString(CultureInfo.InvariantCulture);
            return null;
        }
        if (data.GetCurRebornDataByType(RebornAttrType.rebornCoin) is not { } coinUpgrade)
        {
            problem = "no RebornData row for the Reborn Coin upgrade";
            return null;
        }
        if (row.BackNum < 1)
        {
            problem = "the EnemyWave row of wave " + curWave.ToString(CultureInfo.InvariantCulture) + " restarts at wave "
                + row.BackNum.ToString(CultureInfo.InvariantCulture);
            return null;
        }
        problem = null;
        return Price(curWave, row, coinUpgrade.LevelCoe, DataBaseSave.Instance.GetThreeStarEquipNum(), data.RebornBackList);
    }

    /// <summary>
    /// The reward of a reincarnation during <paramref name="curWave"/> from its inputs: the wave's row, the Reborn
    /// Coin upgrade's coefficient, the worn level-3 pieces and the milestones in ascending wave order.
    /// </summary>
    public static RebornReward Price(int curWave, EnemyWave row, float rebornCoinCoe, int threeStarPieces, IReadOnlyList<RebornBack> milestones)
    {
        var reward = new RebornReward { CurWave = curWave, Row = row, BaseCoins = row.RebornCal };
        reward.BonusShare = rebornCoinCoe - 1f;
        var bonus = reward.BonusShare * (float)reward.BaseCoins;
        reward.BonusCoins = Truncate(bonus);
        reward.ThreeStarPieces = threeStarPieces;
        reward.EquipCoins = (long)threeStarPieces * ThreeStarPieceCoins;
        WalkMilestones(milestones, curWave, reward);
        var sum = (float)((Int128)reward.EquipCoins + reward.BaseCoins + reward.BonusCoins);
        // A table with a negative share or multiplier never takes coins away.
        reward.Total = Math.Max(0L, Truncate(reward.Multiplier * sum));
        return reward;
    }

    // Milestones in ascending wave order: every one reached counts and adds its chests, the last one reached sets
    // the multiplier. Below the first there is none, and the multiplier stays 1.
    private static void WalkMilestones(IReadOnlyList<RebornBack> milestones, int curWave, RebornReward reward)
    {
        long chests = 0;
        foreach (var milestone in milestones)
        {
            if (milestone.Wave > curWave) break;
            reward.Milestones++;
            if (milestone.ChestNum >= 1) chests += milestone.ChestNum;
            reward.Multiplier = milestone.Coe;
        }
        reward.Chests = (int)Math.Min(chests, int.MaxValue);
    }

    /// <summary>Toward zero, and within the 64-bit range (a float beyond it stays at its end).</summary>
    public static long Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 9.2233715E18f) return long.MaxValue;
        if (value <= -9.2233715E18f) return long.MinValue;
        return (long)value;
    }

    /// <summary>
    /// The pieces <paramref name="chests"/> chests hold, one piece each: a slot drawn among cloth, pants and hat
    /// that still has a piece the player does not own (and no other chest holds), then one such piece of it, as
    /// the gear rewards give them. The pieces of <paramref name="kept"/> that are still free stay in their chests,
    /// so the form opened twice shows the same pieces. Fewer pieces than chests when the free pieces run out; none
    /// when the player owns them all.
    /// </summary>
    public static List<int> PickChestPieces(int chests, IReadOnlyList<int>? kept = null)
    {
        var picks = new List<int>();
        if (kept is not null)
        {
            foreach (var id in kept)
                if (picks.Count < chests && IsFree(id, picks)) picks.Add(id);
        }
        var slots = new List<EquipType>(3);
        var candidates = new List<int>();
        while (picks.Count < chests)
        {
            slots.Clear();
            for (var slot = EquipType.cloth; slot <= EquipType.hat; slot++)
                if (FreePieces(slot, picks, candidates) > 0) slots.Add(slot);
            if (slots.Count == 0) break;
            var chosen = slots[GameUtils.getUniqueRandomInt(0, slots.Count - 1)];
            FreePieces(chosen, picks, candidates);
            picks.Add(candidates[GameUtils.getUniqueRandomInt(0, candidates.Count - 1)]);
        }
        return picks;
    }

    private static int FreePieces(EquipType slot, List<int> picked, List<int> into)
    {
        into.Clear();
        foreach (var row in DataManager.Instance.EquipDataList)
            if (row.EquipType == (int)slot && IsFree(row.id, picked)) into.Add(row.id);
        return into.Count;
    }

    private static bool IsFree(int id, List<int> picked)
    {
        if (picked.Contains(id) || DataManager.Instance.GetEquipData(id) is not { } row) return false;
        return ItemManager.MapOf((EquipType)row.EquipType) is { } map && !map.ContainsKey(id);
    }

    /// <summary>
    /// Performs the reincarnation after its form and the store have closed: tells the screens ("UI_Reborn_Back"),
    /// pays the coins, adds the chests' pieces (unworn, at the hero's level), moves the saved wave back to the
    /// restart wave and starts the new run there. Hero level, gear, gold, diamonds, scrolls, tasks and upgrades stay.
    /// Returns the pieces added.
    /// </summary>
    public static List<EquipDataStruct> Perform(RebornReward reward, IReadOnlyList<int> chestPieces)
    {
        var save = DataBaseSave.Instance;
        EventManager.Broadcast(EventManager.UIRebornBackEvent);
        save.ChangeReincarnCoin((int)Math.Clamp(reward.Total, 0L, int.MaxValue));
        var granted = new List<EquipDataStruct>();
        if (ItemManager.Instance is { } items)
        {
            foreach (var id in chestPieces)
                if (items.AddEquipItem(id) is { } piece) granted.Add(piece);
        }
        save.gameWave = reward.BackWave;
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture,
            "Reincarnation at wave {0}: {1} reincarnation coins, {2}; the next run starts at wave {3}",
            reward.CurWave, reward.Total, DescribePieces(granted), reward.BackWave));
        WorldManager.Instance?.ResetGame();
        return granted;
    }

    private static string DescribePieces(List<EquipDataStruct> pieces)
    {
        if (pieces.Count == 0) return "no new gear";
        var names = pieces.Select(p => DataManager.Instance.GetEquipData(p.equipId)?.EquipName ?? p.equipId.ToString(CultureInfo.InvariantCulture));
        return "new gear: " + string.Join(", ", names);
    }
}
