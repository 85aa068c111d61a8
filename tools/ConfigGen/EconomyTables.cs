/*
 * Fills four lists of the GameTables it is given: ScrollData, StoreData, Task and TurnReward.
 * Build holds the figures, and the Add helpers turn each call into a row, storing enums as their
 * integer values. Scroll ids are written by hand, while the other three lists number their rows
 * from the current count, so Build relies on starting with empty lists, and the order of the calls
 * decides the ids.
 */
using IdleBrawler.Game.Data;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.ConfigGen;

/// <summary>
/// Scrolls, store offers, the daily task pool and the wave milestones. Diamonds come only from tasks (some 20
/// a day on average) and milestones (30 to 500 each): a scroll at a wall every day or two, a store offer now
/// and then. Store gold offers scale with the worn pieces' level-up prices, so they stay
/// worth two or eight level-ups at any stage.
/// </summary>
internal static class EconomyTables
{
    public static void Build(GameTables t)
    {
        // The last three arguments are the percentage, the duration in seconds and the cost. The
        // description is plain text, not derived from them, so edit both together: 30 and 300 here
        // are the +30% and the 5 minutes.
        AddScroll(t, 1001, "Fury Scroll", "Attack +30% for 5 minutes.", ScrollType.Attack, 30, 300, 20);
        AddScroll(t, 1002, "Haste Scroll", "Attack speed +20% for 5 minutes.", ScrollType.Speed, 20, 300, 20);
        AddScroll(t, 1003, "Iron Scroll", "Defence +50% for 5 minutes.", ScrollType.Defence, 50, 300, 20);
        AddScroll(t, 1004, "Greed Scroll", "Gold +50% for 10 minutes.", ScrollType.Coin, 50, 600, 30);
        AddScroll(t, 1005, "Rage Scroll", "Attack +80% for 10 minutes.", ScrollType.Attack, 80, 600, 60);
        AddScroll(t, 1006, "Midas Scroll", "Gold +100% for 15 minutes.", ScrollType.Coin, 100, 900, 80);

        // In each pair the larger offer has the better rate: 30 for 2 is 15 apiece, against 12.5
        // for 100 buying 8. The icon indices 0 to 5 are taken by these six offers.
        AddOffer(t, 2, CurrencyType.gold, 30, 2, 0);
        AddOffer(t, 2, CurrencyType.gold, 100, 8, 1);
        AddOffer(t, 1, CurrencyType.diamond, 6, 60, 2);
        AddOffer(t, 1, CurrencyType.diamond, 30, 330, 3);
        AddOffer(t, 2, CurrencyType.reincarn, 50, 1, 4);
        AddOffer(t, 2, CurrencyType.reincarn, 150, 4, 5);

        // The number after the description picks what is counted and must agree with the text: 1
        // goes with skill uses, 2 with waves won, 3 with bosses and 4 with equipment level-ups.
        // The target follows it.
        AddTask(t, 1, "Warm-up", "Use skills 5 times.", 1, 5, ItemType.diamond, 20);
        AddTask(t, 1, "Street Sweeper", "Win 10 waves.", 2, 10, ItemType.gold, 2000);
        AddTask(t, 1, "Boss Hunter", "Defeat a boss.", 3, 1, ItemType.diamond, 30);
        AddTask(t, 1, "Tinkerer", "Level up equipment 3 times.", 4, 3, ItemType.scroll, 1);
        AddTask(t, 1, "Showman", "Use skills 15 times.", 1, 15, ItemType.cloth, 1);
        AddTask(t, 1, "Marathon", "Win 30 waves.", 2, 30, ItemType.reincarn, 20);
        AddTask(t, 1, "Chapter Closer", "Defeat 3 bosses.", 3, 3, ItemType.hat, 1);
        AddTask(t, 1, "Tailor", "Level up equipment 10 times.", 4, 10, ItemType.pants, 1);
        // Not a daily task: shows that the pool is only TaskType 1.
        AddTask(t, 2, "Legend", "Win 1000 waves.", 2, 1000, ItemType.diamond, 500);

        // Keep the entries in ascending Turn order, because each row takes its LastTurn from the
        // entry before it.
        var milestones = new (int Turn, ItemType Type, int Amount)[]
        {
            (10, ItemType.diamond, 30), (20, ItemType.scroll, 1), (30, ItemType.pants, 1), (50, ItemType.diamond, 50),
            (75, ItemType.cloth, 1), (100, ItemType.reincarn, 50), (150, ItemType.diamond, 80), (200, ItemType.hat, 1),
            (300, ItemType.reincarn, 150), (400, ItemType.diamond, 120), (500, ItemType.scroll, 1), (750, ItemType.reincarn, 400),
            (1000, ItemType.diamond, 200), (1500, ItemType.reincarn, 1000), (2000, ItemType.diamond, 300), (3000, ItemType.diamond, 500),
        };
        var last = 0;
        foreach (var (turn, type, amount) in milestones)
        {
            // An item type numbered 1 gets icon 6, the first one after the offers' 0 to 5.
            t.TurnReward.Add(new TurnReward
            {
                id = t.TurnReward.Count + 1,
                Turn = turn,
                ItemType = (int)type,
                ItemNum = amount,
                LastTurn = last,
                // the reward pictures follow the six offer pictures in the store picture lists
                TurnIconIndex = 6 + (int)type - 1,
            });
            // Moves on only after the row is added: the row for turn 50 stores 30 as its LastTurn,
            // and the first row stores 0.
            last = turn;
        }
    }

    /// <summary>
    /// The icon path depends on the type alone, so Fury and Rage share a picture, as do Greed and
    /// Midas.
    /// </summary>
    private static void AddScroll(GameTables t, int id, string name, string description, ScrollType type, int value, int seconds, int cost) =>
        t.ScrollData.Add(new ScrollData
        {
            id = id,
            ScrollName = name,
            ScrollDes = description,
            ScrollType = (int)type,
            ScrollValue = value,
            ScrollTime = seconds,
            ScrollCost = cost,
            ScrollIcon = $"UI/Scroll/scroll_{(int)type}",
        });

    /// <summary>
    /// The count is read before the row is added, so ids start at 1, and an offer inserted in the
    /// middle renumbers those after it.
    /// </summary>
    private static void AddOffer(GameTables t, int costType, CurrencyType get, int cost, int amount, int icon) =>
        t.StoreData.Add(new StoreData
        {
            id = t.StoreData.Count + 1,
            BuyCostType = costType,
            BuyGetType = (int)get,
            CostNum = cost,
            GetNum = amount,
            IconIndex = icon,
        });

    /// <summary>
    /// Ids start at 101 on an empty list, which makes Warm-up 101 and Legend 109.
    /// </summary>
    private static void AddTask(GameTables t, int taskType, string name, string description, int mark, int target, ItemType reward, int amount) =>
        t.Task.Add(new Task
        {
            id = 100 + t.Task.Count + 1,
            TaskType = taskType,
            TaskName = name,
            TaskDes = description,
            TaskMarkType = mark,
            TaskValue = target,
            PreTask = 0,
            ItemType = (int)reward,
            ItemNum = amount,
        });
}
