/*
 * Checks the ScrollData, StoreData, Task and TurnReward sheets through the RuleContext it is
 * given. Findings are added to the context's problem list and checking goes on, so one run can
 * report several faults. Uniqueness comes first, then the required scroll, then the values of
 * single rows and the size of the daily pool.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Scrolls, store offers, the daily task pool and wave-milestone rewards.</summary>
internal static class EconomyRules
{
    public const int RewardScrollId = 1001;
    public const int DailyTaskType = 1;
    public const int DailyTaskCount = 3;

    public static void Check(RuleContext c)
    {
        c.CheckUnique<ScrollData, int>(nameof(ScrollData.id), r => r.id, r => $"scroll {r.id}");
        c.CheckUnique<Task, int>(nameof(Task.id), r => r.id, r => $"task {r.id}");
        // The key is the milestone wave rather than the row id, so two rows with different ids
        // still clash when they share a Turn.
        c.CheckUnique<TurnReward, int>(nameof(TurnReward.Turn), r => r.Turn, r => $"the reward of wave {r.Turn}",
            "claims are recorded by milestone wave, so claiming one would claim both");
        if (!c.Rows<ScrollData>().Any(s => s.id == RewardScrollId))
        {
            // A missing row has no sheet row to point at, so the problem is placed on the id
            // column as a whole.
            c.InColumn<ScrollData>(nameof(ScrollData.id), $"no row with id {RewardScrollId}; tasks and wave rewards give that scroll");
        }
        foreach (var s in c.Rows<ScrollData>())
        {
            c.CheckCode<ScrollData, ScrollType>(s, nameof(ScrollData.ScrollType), s.ScrollType);
            // The remaining-time cover divides by the duration.
            c.CheckAtLeast(s, nameof(ScrollData.ScrollTime), s.ScrollTime, 1);
            c.CheckAtLeast(s, nameof(ScrollData.ScrollCost), s.ScrollCost, 0);
        }

        foreach (var offer in c.Rows<StoreData>())
        {
            // Price type 1 has no row-level enum check here; the pattern names the two accepted
            // codes, so any other value, 0 included, is reported.
            if (offer.BuyCostType is not (1 or (int)CurrencyType.diamond))
            {
                c.At(offer, nameof(StoreData.BuyCostType), $"{offer.BuyCostType} is not a price type (1 money, shown only; 2 diamonds)");
            }
            c.CheckCode<StoreData, CurrencyType>(offer, nameof(StoreData.BuyGetType), offer.BuyGetType);
            c.CheckAtLeast(offer, nameof(StoreData.CostNum), offer.CostNum, 0);
            c.CheckAtLeast(offer, nameof(StoreData.IconIndex), offer.IconIndex, 0);
        }

        var pool = c.Rows<Task>().Count(t => t.TaskType == DailyTaskType);
        if (pool < DailyTaskCount)
        {
            c.InColumn<Task>(nameof(Task.TaskType), $"only {pool} rows have TaskType {DailyTaskType}; three daily tasks are drawn from them, so at least {DailyTaskCount} are needed");
        }

        foreach (var reward in c.Rows<TurnReward>())
        {
            c.CheckAtLeast(reward, nameof(TurnReward.TurnIconIndex), reward.TurnIconIndex, 0);
            // Equal values pass: for Turn 20 a LastTurn of 20 is accepted and 21 is reported.
            if (reward.LastTurn > reward.Turn)
            {
                c.At(reward, nameof(TurnReward.LastTurn), $"{reward.LastTurn} is after the milestone {reward.Turn}");
            }
        }
    }
}
