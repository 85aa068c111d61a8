/*
 * Exercises DataBaseSave in memory, without writing a save file. Each test gets a fresh mini
 * scope, whose tables supply the starting tasks and the coin factors, and most call InitData first
 * to fill the record with a new player's values. Currency changes are checked twice over: by the
 * balance left in the record and by the events that listeners receive through EventManager.
 */
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Record;

/// <summary>The player record's own operations: a new player, currencies and small counts.</summary>
public sealed class DataBaseSaveTests : IDisposable
{
    private readonly DataScope scope = DataScope.Mini();

    private DataBaseSave Record => scope.Record;

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_new_player_starts_at_wave_one_with_the_starting_kit_and_three_open_tasks()
    {
        // The two time stamps enclose InitData, so the refresh time can be checked as a range
        // without a fixed clock.
        var before = GameUtils.GetTimeStamp();
        Record.InitData();
        var after = GameUtils.GetTimeStamp();

        Assert.Equal(1, Record.gameWave);
        Assert.Equal((0L, 0L, 0), (Record.gameCoin, Record.gameDiamond, Record.reincarnCoin));
        Assert.Equal(("player", 1, 0L, 1), (Record.heroSave.heroName, Record.heroSave.heroLevel, Record.heroSave.heroLevelExp, Record.heroSave.heroReincarnLevel));
        Assert.Equal((1, 1, 1), (Record.heroSave.heroHPLevel, Record.heroSave.heroATKLevel, Record.heroSave.heroINTLevel));
        Assert.Equal((1001, 0, 0), (Record.skillSave.skillSlot0, Record.skillSave.skillSlot1, Record.skillSave.lastEquip));
        AssertStarter(Record.clothDic, 1001);
        AssertStarter(Record.pantsDic, 2001);
        AssertStarter(Record.hatDic, 3001);
        Assert.Equal(new Dictionary<int, int> { [1001] = 0 }, Record.scrollDic);
        Assert.Empty(Record.receiveTurnReward);
        Assert.Equal(3, Record.everyTaskDic.Count);
        Assert.All(Record.everyTaskDic, e => Assert.Equal((e.Key, false), (e.Value.taskId, e.Value.isGet)));
        // The record's task map and the query layer's list come from the same draw, so ids and
        // order must agree.
        Assert.Equal(Record.everyTaskDic.Keys, scope.Data.everyDayTaskList.Select(t => t.id));
        Assert.InRange(Record.refreshTaskTime, before, after);
        var r = Record.rebornSave;
        Assert.All(new[] { r.rebornHPLevel, r.rebornATKLevel, r.rebornINTLevel, r.rebornCoinLevel, r.rebornOfflineCoinLevel, r.rebornRebornCoinLevel }, l => Assert.Equal(1, l));
    }

    /// <summary>
    /// A starter map holds one piece, stored under its own id, worn, at level 1 and without a
    /// random property.
    /// </summary>
    private static void AssertStarter(Dictionary<int, EquipDataStruct> map, int id)
    {
        var piece = Assert.Single(map);
        Assert.Equal(id, piece.Key);
        Assert.Equal((id, 1, true), (piece.Value.equipId, piece.Value.equipLevel, piece.Value.isEquip));
        Assert.Null(piece.Value.randomProperty);
    }

    /// <summary>
    /// Gains drop the fraction: level 1 with a scroll of 0.5 turns 1 into 1.5, paid as 1, and level
    /// 3 without a scroll turns 1000 into 1500. A spend of 500 ignores both bonuses and leaves the
    /// lifetime total alone.
    /// </summary>
    [Theory]
    // coin upgrade level (coefficient 1 + 0.25 per level), scroll coefficient, amount -> gold change, lifetime gold change
    [InlineData(1, 0f, 1L, 1L, 1L)]
    [InlineData(1, 0.5f, 1L, 1L, 1L)]
    [InlineData(2, 0.2f, 7L, 10L, 10L)]
    [InlineData(3, 0f, 1000L, 1500L, 1500L)]
    [InlineData(3, 0.5f, -500L, -500L, 0L)]
    [InlineData(4, 1f, 0L, 0L, 0L)]
    public void Gold_gains_are_multiplied_in_whole_percents_and_spending_is_exact(int coinLevel, float scroll, long amount, long gained, long lifetime)
    {
        Record.InitData();
        Record.gameCoin = 10_000;
        Record.rebornSave.rebornCoinLevel = coinLevel;
        // The scroll bonus is read through a static delegate, so the test can set it without
        // giving the player a scroll.
        DataBaseSave.ScrollCoinCoe = () => scroll;
        var told = 0;
        EventManager.AddListener(EventManager.UIMainCoinEvent, () => told++);

        Record.ChangeGameCoin(amount);

        Assert.Equal(10_000 + gained, Record.gameCoin);
        Assert.Equal(lifetime, Record.heroSave.heroGetAllCoins);
        // The screen is told once per call, even for the row with amount 0 where the balance does
        // not move.
        Assert.Equal(1, told);
    }

    [Fact]
    public void Diamonds_and_reincarnation_coins_change_as_given_and_tell_the_screens()
    {
        var told = new List<string>();
        EventManager.AddListener(EventManager.UIMainDiamondEvent, () => told.Add("diamond"));
        EventManager.AddListener(EventManager.UIMainReinEvent, () => told.Add("rein"));

        Record.ChangeGameDiamond(50);
        Record.ChangeGameDiamond(-20);
        Record.ChangeReincarnCoin(7);

        Assert.Equal((30L, 7), (Record.gameDiamond, Record.reincarnCoin));
        // Each change raises one event of its own currency, gains and spends alike, in the order
        // of the calls.
        Assert.Equal(new[] { "diamond", "diamond", "rein" }, told);
    }

    public enum Currency { Gold, Diamond, Reincarn }

    /// <summary>
    /// Rows cover both ends. A gain of 10 counts as 15 and would pass the top from 5 below it; a
    /// gain of long.MaxValue would overflow in the multiplication itself, before the addition.
    /// Spending 3 from the top still works, so the ceiling is no trap.
    /// </summary>
    [Theory]
    // balance, change -> balance after (coin upgrade level 3: gold gains count 150 %)
    [InlineData(Currency.Gold, long.MaxValue - 5, 10L, long.MaxValue)]
    [InlineData(Currency.Gold, 0L, long.MaxValue, long.MaxValue)]
    [InlineData(Currency.Gold, long.MaxValue, -3L, long.MaxValue - 3)]
    [InlineData(Currency.Gold, long.MinValue + 1, -10L, long.MinValue)]
    [InlineData(Currency.Diamond, long.MaxValue - 1, 5L, long.MaxValue)]
    [InlineData(Currency.Diamond, long.MaxValue - 1, long.MaxValue, long.MaxValue)]
    [InlineData(Currency.Diamond, long.MinValue + 2, long.MinValue, long.MinValue)]
    [InlineData(Currency.Reincarn, int.MaxValue - 1L, 5L, (long)int.MaxValue)]
    [InlineData(Currency.Reincarn, (long)int.MaxValue, -3L, int.MaxValue - 3L)]
    [InlineData(Currency.Reincarn, int.MinValue + 1L, (long)int.MinValue, (long)int.MinValue)]
    public void Currencies_stop_at_the_ends_of_their_range_instead_of_wrapping(Currency currency, long balance, long change, long expected)
    {
        Record.InitData();
        Record.rebornSave.rebornCoinLevel = 3;
        // The lifetime total starts one below its own ceiling, so each gold gain in the table must
        // stop it there while a spend must leave it unchanged.
        Record.heroSave.heroGetAllCoins = long.MaxValue - 1;
        switch (currency)
        {
            case Currency.Gold:
                Record.gameCoin = balance;
                Record.ChangeGameCoin(change);
                Assert.Equal(expected, Record.gameCoin);
                Assert.Equal(change > 0 ? long.MaxValue : long.MaxValue - 1, Record.heroSave.heroGetAllCoins);
                break;
            case Currency.Diamond:
                Record.gameDiamond = balance;
                Record.ChangeGameDiamond(change);
                Assert.Equal(expected, Record.gameDiamond);
                break;
            case Currency.Reincarn:
                // The theory carries long values for all currencies; the Reincarn rows stay within
                // int, so these casts lose nothing.
                Record.reincarnCoin = (int)balance;
                Record.ChangeReincarnCoin((int)change);
                Assert.Equal(expected, Record.reincarnCoin);
                break;
        }
    }

    [Fact]
    public void A_claimed_wave_reward_is_recorded_once()
    {
        Record.AddTurnReward(10);
        Record.AddTurnReward(20);
        Record.AddTurnReward(10);

        // A repeated claim of 10 is ignored, and the list keeps the order of first claims.
        Assert.Equal(new[] { 10, 20 }, Record.receiveTurnReward);
    }

    [Fact]
    public void Three_star_count_takes_only_worn_pieces_of_exactly_level_three()
    {
        Record.InitData();
        // Only the cloth counts: the pants are worn but at level 4, and the hat and the second
        // cloth are at level 3 but not worn.
        Record.clothDic[1001].equipLevel = 3;
        Record.pantsDic[2001].equipLevel = 4;
        Record.hatDic[3001].equipLevel = 3;
        Record.hatDic[3001].isEquip = false;
        Record.clothDic[1002] = new EquipDataStruct { equipId = 1002, equipLevel = 3, isEquip = false };

        Assert.Equal(1, Record.GetThreeStarEquipNum());
    }

    [Fact]
    public void A_new_draw_replaces_the_tasks_and_clears_the_counters()
    {
        Record.InitData();
        // Task 101 is there in any draw, because the mini pool has just three rows and three are
        // drawn. The new draw brings back the same ids, so a cleared isGet shows that the entries
        // were replaced rather than kept.
        Record.everyTaskDic[101].isGet = true;
        Record.taskValueSave = new TaskValueStruct { useSkill = 4, waveWin = 9, killBoss = 1, equipLevelup = 2 };

        Record.ResetEveryTask();

        Assert.All(Record.everyTaskDic.Values, t => Assert.False(t.isGet));
        var v = Record.taskValueSave;
        Assert.Equal((0, 0, 0, 0), (v.useSkill, v.waveWin, v.killBoss, v.equipLevelup));
    }
}
