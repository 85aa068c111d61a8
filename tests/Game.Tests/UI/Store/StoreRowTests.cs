/*
 * Puts made-up offers, tasks and wave rewards on rows of the real store screen, and checks what a
 * row shows and what a press changes in the save. OpenStore lets a test edit the save before the
 * run starts, then opens the screen; the rows are taken from the open form and filled with Show.
 * Many presses call the row's handler directly, and a frame is run between two presses that should
 * count separately, since a second one in the same frame is ignored. Balances are noted before a
 * press and compared after it, on the static save of the running game. Some tests pass over the
 * rows and call StoreOffers, DailyTasks, RewardGrant or RebornUpgrades themselves.
 */
using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Store.StoreGame;
using Task = IdleBrawler.Game.Data.Task;

namespace IdleBrawler.Game.Tests.UI.Store;

/// <summary>The store's rows on the real screen: what they show and what a press pays, at the edges that matter.</summary>
public sealed class StoreRowTests
{
    /// <summary>
    /// A cost type of 2 is paid in diamonds and 1 is a money price, which the store shows but does
    /// not sell.
    /// </summary>
    private static StoreData Offer(int costType, CurrencyType get, int cost, int amount) =>
        new() { id = 99, BuyCostType = costType, BuyGetType = (int)get, CostNum = cost, GetNum = amount, IconIndex = 0 };

    /// <summary>
    /// The save is edited before the run starts, so the screen first opens on the prepared values.
    /// The caller disposes the returned game.
    /// </summary>
    private static StoreGame OpenStore(Action<DataBaseSave> prepare)
    {
        var store = new StoreGame(prepare);
        store.Open();
        return store;
    }

    [Fact]
    public void A_gold_offer_grants_its_amount_times_the_worn_pieces_level_up_prices_and_shows_that_amount()
    {
        // The diamonds equal the price exactly, and three different levels make each piece add its
        // own price to the sum.
        using var store = OpenStore(r => { r.gameDiamond = 10; (r.heroSave.heroHPLevel, r.heroSave.heroATKLevel, r.heroSave.heroINTLevel) = (1, 2, 3); });
        // The sum is taken as a long, so the expected value cannot overflow whatever the table
        // holds.
        var prices = new[] { 1, 2, 3 }.Sum(l => (long)DataManager.Instance.GetEquipLevelData(l)!.HeroCoinE);
        var row = store.Row<PanelStoreItem>(0);
        row.Show(Offer(2, CurrencyType.gold, 10, 2));
        var gold = Save.gameCoin;

        Assert.Equal((2 * prices).ToString(CultureInfo.InvariantCulture), row._get_value!.Value);
        row.ClickBuy();
        Assert.Equal(gold + 2 * prices, Save.gameCoin);
        Assert.Equal(0, Save.gameDiamond);
    }

    /// <summary>
    /// Level 5 sums 1 + 2 + 3 + 4 = 10, times 3 is 30. Level 1 has no level below it, so 0. Level 2
    /// has just 1, times 7 is 7.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 30)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 7, 7)]
    public void A_reincarnation_offer_grants_its_amount_times_the_sum_of_the_levels_below_the_hero(int heroLevel, int amount, int coins)
    {
        using var store = OpenStore(r => { r.gameDiamond = 50; r.heroSave.heroLevel = heroLevel; });
        var row = store.Row<PanelStoreItem>(0);
        row.Show(Offer(2, CurrencyType.reincarn, 50, amount));
        var before = Save.reincarnCoin;

        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), row._get_value!.Value);
        row.ClickBuy();
        Assert.Equal(before + coins, Save.reincarnCoin);
        // the diamonds go even when the offer grants nothing at level 1
        Assert.Equal(0, Save.gameDiamond);
    }

    [Fact]
    public void An_offer_with_a_money_price_shows_it_greyed_and_a_press_does_nothing()
    {
        // With diamonds to spare, only the kind of price can be what stops the purchase.
        using var store = OpenStore(r => r.gameDiamond = 1000);
        var row = store.Row<PanelStoreItem>(0);
        row.Show(Offer(1, CurrencyType.diamond, 6, 60));

        Assert.Equal("￥6", row._cost_value!.Value);
        Assert.Equal("60", row._get_value!.Value);
        Assert.False(row._btn_buy!.Interactable);
        Assert.False(row._cost_icon!.ActiveSelf);
        Assert.True(row._money_icon!.ActiveSelf);
        Assert.Same(ItemManager.Instance!.StoreGrayIconList[0], row._bg!.Sprite);
        // The direct call goes round the disabled button, so the handler itself has to refuse.
        row.ClickBuy();
        Assert.Equal(1000, Save.gameDiamond);
    }

    [Theory]
    [InlineData("two presses")]
    [InlineData("a press and a code click")]
    public void Two_presses_in_one_frame_buy_once(string how)
    {
        // The diamonds cover both presses, so a second purchase is not stopped by want of money:
        // one buy leaves 75, two would leave 50.
        using var store = OpenStore(r => r.gameDiamond = 100);
        var row = store.Row<PanelStoreItem>(0);
        row.Show(Offer(2, CurrencyType.diamond, 30, 5));
        if (how == "two presses")
        {
            row.ClickBuy();
            row.ClickBuy();
        }
        else
        {
            row.ClickBuy();
            // The click event is another way to the same purchase, and must fall under the same
            // limit of one a frame.
            EventTriggerListener.Click(row._btn_buy!.GameObject);
        }
        Assert.Equal(100 - 30 + 5, Save.gameDiamond);
        // the next frame is the next press
        store.Game.Frames(1);
        row.Show(Offer(2, CurrencyType.diamond, 30, 5));
        row.ClickBuy();
        // The later press does buy: 75 - 30 + 5 = 50.
        Assert.Equal(100 - 60 + 10, Save.gameDiamond);
    }

    [Fact]
    public void Amounts_at_the_ends_of_the_tables_do_not_wrap_round()
    {
        using var store = OpenStore(r => r.heroSave.heroLevel = 50_000);
        var big = Offer(2, CurrencyType.reincarn, 1, int.MaxValue);
        // The levels below 50,000 sum to 1,249,975,000. Times int.MaxValue that is about 2.7e18,
        // far past an int but within a long.
        Assert.Equal((long)int.MaxValue * (50_000L * 49_999 / 2), StoreOffers.GetReincarn(big));
        var gold = Offer(2, CurrencyType.gold, 1, int.MaxValue);
        Assert.True(StoreOffers.GetCoinNum(gold) > int.MaxValue);
        // a grant past the coin balance's range saturates instead of turning negative
        Save.gameDiamond = 1;
        // One diamond is just the price, so the purchase goes through and the huge grant reaches
        // the balance.
        StoreOffers.Buy(big);
        Assert.Equal(int.MaxValue, Save.reincarnCoin);
    }

    // ---- tasks ----------------------------------------------------------------------------------------

    [Theory]
    [InlineData(7, "5/5", 1f, false, true)]
    [InlineData(5, "5/5", 1f, false, true)]
    [InlineData(2, "2/5", 0.4f, false, false)]
    [InlineData(0, "0/5", 0f, true, false)]
    public void A_task_row_shows_its_counter_against_the_target(int counter, string text, float fill, bool emptyMark, bool claimable)
    {
        // The made-up task below counts used skills, so this counter alone drives its bar.
        using var store = OpenStore(r => r.taskValueSave.useSkill = counter);
        store.Tab(StoreUIForm.BtnTask);
        var row = store.Row<PanelTaskItem>(0);
        // The target is 5: a counter of 7 is shown as 5/5, and 2 fills 2 / 5 = 0.4 of the bar.
        // Item type 2 pays in diamonds.
        var task = new Task { id = 501, TaskType = 1, TaskName = "Warm-up", TaskDes = "Use skills 5 times.", TaskMarkType = 1, TaskValue = 5, ItemType = 2, ItemNum = 20 };
        // The claim is marked on the save's entry for the task, so a made-up task needs one of its
        // own.
        Save.everyTaskDic[task.id] = new TaskDataStruct { taskId = task.id };
        row.Show(task);

        Assert.Equal(text, row._bar_value!.Value);
        Assert.Equal(row.barWidth * fill, row._bar_fg!.Node.SizeDelta.X, 2);
        Assert.Equal(emptyMark, row._bar_nobg!.ActiveSelf);
        Assert.True(row._btn_get!.GameObject.ActiveSelf);
        Assert.Equal(claimable, row._btn_get.Interactable);
        Assert.Equal(!claimable, row._btn_bg!.ActiveSelf);

        var diamonds = Save.gameDiamond;
        row.GetReward();
        store.Game.Frames(1);
        // A frame has passed, so only the claimed mark can stop a second payment. An unfinished
        // task pays nothing either time.
        row.GetReward();
        Assert.Equal(diamonds + (claimable ? 20 : 0), Save.gameDiamond);
        Assert.Equal(claimable, Save.everyTaskDic[task.id].isGet);
        // claimed: the bar stays full and the button goes
        Assert.Equal(!claimable, row._btn_get.GameObject.ActiveSelf);
        Assert.Equal(claimable, row._done!.ActiveSelf);
    }

    [Fact]
    public void A_new_days_draw_gives_three_new_unclaimed_tasks_and_sets_the_counters_to_0()
    {
        using var store = OpenStore(r =>
        {
            // Counters above 0 and claimed tasks make it plain whether the draw reset them.
            r.taskValueSave = new TaskValueStruct { useSkill = 9, waveWin = 9, killBoss = 9, equipLevelup = 9 };
            foreach (var t in r.everyTaskDic.Values) t.isGet = true;
            // the last draw was yesterday
            r.refreshTaskTime = Game.Core.GameUtils.GetTimeStamp() - (long)TimeSpan.FromDays(1).TotalMilliseconds;
        });
        store.Tab(StoreUIForm.BtnTask);

        Assert.Equal(new TaskValueStruct().useSkill, Save.taskValueSave.useSkill);
        Assert.Equal((0, 0, 0), (Save.taskValueSave.waveWin, Save.taskValueSave.killBoss, Save.taskValueSave.equipLevelup));
        Assert.Equal(3, Save.everyTaskDic.Count);
        Assert.All(Save.everyTaskDic.Values, t => Assert.False(t.isGet));
        // The list in memory and the save must name the same tasks; both are sorted because their
        // order may differ.
        Assert.Equal(Save.everyTaskDic.Keys.Order(), DataManager.Instance.everyDayTaskList.Select(t => t.id).Order());
        // The draw has to move its own time stamp to today, or the next visit to the tab would
        // draw again.
        Assert.False(DailyTasks.IsNewDay(Save.refreshTaskTime));

        // the same day, later: nothing is drawn, the counters go on
        Save.taskValueSave.waveWin = 4;
        // Copied to a list because Keys is a live view, which would follow a new draw and always
        // match itself.
        var drawn = Save.everyTaskDic.Keys.ToList();
        store.Tab(StoreUIForm.BtnStore);
        store.Tab(StoreUIForm.BtnTask);
        Assert.Equal(4, Save.taskValueSave.waveWin);
        Assert.Equal(drawn, Save.everyTaskDic.Keys.ToList());
    }

    [Fact]
    public void On_the_day_of_the_last_draw_the_list_is_read_back_from_the_save()
    {
        using var store = OpenStore(_ => { });
        var saved = Save.everyTaskDic.Keys.Order().ToList();
        // Emptying only the list in memory leaves the saved ids as the one source it can be
        // refilled from on the same day.
        DataManager.Instance.everyDayTaskList.Clear();
        DailyTasks.CheckEveryTask();
        Assert.Equal(saved, DataManager.Instance.everyDayTaskList.Select(t => t.id).Order());
    }

    /// <summary>
    /// Each row holds the local time of the last draw, the local time now, and whether a new day
    /// has begun. From 31 January to 15 February the day number falls although time moves on, so
    /// comparing day numbers alone would fail.
    /// </summary>
    public static TheoryData<string, string, bool> Days => new()
    {
        { "2026-03-14 09:00", "2026-03-14 23:59", false },
        { "2026-03-14 23:59", "2026-03-15 00:00", true },
        { "2026-01-31 10:00", "2026-02-01 10:00", true },
        { "2026-01-31 10:00", "2026-02-15 10:00", true },
        { "2026-12-31 22:00", "2027-01-01 08:00", true },
        // a clock set back draws nothing
        { "2026-03-14 09:00", "2026-03-10 12:00", false },
        { "2026-03-14 09:00", "2026-03-14 08:00", false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_new_day_begins_at_local_midnight_across_months_and_never_when_the_clock_goes_back(string drawn, string now, bool newDay)
    {
        // A fixed zone three hours ahead of UTC makes the result independent of the machine's own
        // zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");
        var local = DateTime.ParseExact(drawn, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        // The local time becomes UTC milliseconds. 23:59 on 14 March is 20:59 UTC, and the
        // midnight after it is 21:00 UTC on the same UTC date, so only a comparison of local dates
        // sees the new day.
        var ms = (long)(local - TimeSpan.FromHours(3) - DateTime.UnixEpoch).TotalMilliseconds;
        var localNow = DateTime.ParseExact(now, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        Assert.Equal(newDay, DailyTasks.IsNewDay(ms, localNow, zone));
    }

    // ---- wave rewards ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(39, 0f, false)]
    [InlineData(40, 0f, false)]
    [InlineData(45, 0.5f, false)]
    [InlineData(50, 1f, true)]
    [InlineData(80, 1f, true)]
    public void A_wave_reward_bar_fills_from_the_previous_milestone(int highest, float fill, bool claimable)
    {
        using var store = OpenStore(r => r.heroSave.heroHighestWave = highest);
        store.Tab(StoreUIForm.BtnWaveReward);
        var row = store.Row<PanelWaveRewardItem>(0);
        // The bar runs from wave 40 to 50: 45 gives (45 - 40) / (50 - 40) = 0.5, while 39 stays at
        // 0 and 80 at 1.
        var reward = new TurnReward { id = 77, Turn = 50, LastTurn = 40, ItemType = 2, ItemNum = 50, TurnIconIndex = RewardGrant.PictureIndex(2) };
        row.Show(reward);

        Assert.Equal(row._barWidth * fill, row._bar!.Node.SizeDelta.X, 2);
        Assert.Equal(claimable, row._btn_get!.ActiveSelf);
        var items = ItemManager.Instance!;
        Assert.Same(claimable ? items.StoreIconList[reward.TurnIconIndex] : items.StoreGrayIconList[reward.TurnIconIndex], row._icon!.Sprite);
        Assert.Equal("Wave 50", row._wave_num!.Value);

        var diamonds = Save.gameDiamond;
        row.ClickGet();
        store.Game.Frames(1);
        // The second press comes a frame later, so it is the recorded claim that has to hold it
        // back.
        row.ClickGet();
        Assert.Equal(diamonds + (claimable ? 50 : 0), Save.gameDiamond);
        // A claim is recorded under the milestone's wave, 50, and not under the reward's id, 77.
        Assert.Equal(claimable, Save.receiveTurnReward.Contains(50));
        Assert.Equal(claimable, row._done!.ActiveSelf);
        // The button is hidden in every case: it went with the claim, or was not shown before the
        // milestone.
        Assert.False(row._btn_get.ActiveSelf);
    }

    [Fact]
    public void Every_reward_code_pays_what_it_names()
    {
        using var store = OpenStore(_ => { });
        var s = Save;
        // These are copies of the numbers, while s stays the live save and shows the new balances
        // after the grants.
        var (gold, diamonds, coins, scrolls) = (s.gameCoin, s.gameDiamond, s.reincarnCoin, s.scrollDic[RewardGrant.RewardScrollId]);
        var pieces = s.clothDic.Count + s.pantsDic.Count + s.hatDic.Count;
        // All the codes are granted in one go and only the totals are compared, so a currency paid
        // by two codes would show as 20 more instead of 10.
        for (var code = 0; code <= 8; code++) RewardGrant.Grant(code, 10);
        Assert.Equal(gold + 10, s.gameCoin);
        Assert.Equal(diamonds + 10, s.gameDiamond);
        Assert.Equal(coins + 10, s.reincarnCoin);
        // The scroll reward adds one, whatever the amount passed.
        Assert.Equal(scrolls + 1, s.scrollDic[RewardGrant.RewardScrollId]);
        Assert.Equal(pieces + 3, s.clothDic.Count + s.pantsDic.Count + s.hatDic.Count);
    }

    // ---- upgrades -------------------------------------------------------------------------------------

    [Fact]
    public void Level_9_to_10_with_exactly_the_price_shows_the_highest_level_mark_and_leaves_0_coins()
    {
        var cost = 0;
        using var store = OpenStore(r =>
        {
            r.rebornSave.rebornATKLevel = 9;
            // The lookup takes only the attribute and finds the level in the save, so level 9 has
            // to be set first.
            cost = DataManager.Instance.GetCurRebornDataByType(RebornAttrType.atk)!.RebornCost;
            r.reincarnCoin = cost;
        });
        store.Tab(StoreUIForm.BtnReborn);
        var row = store.Row<PanelRebornItem>(1);
        Assert.Equal((int)RebornAttrType.atk, row._type);
        // Coins equal to the price are enough.
        Assert.True(row._btn_levelup!.Interactable);
        Assert.Equal(Rgba.White, row._cost!.Color);

        // A real click at the drawn button, so the path from pointer to purchase is tested too.
        store.Click(row.Transform, PanelRebornItem.BtnLevelUp);
        Assert.Equal(10, Save.rebornSave.rebornATKLevel);
        Assert.Equal(0, Save.reincarnCoin);
        Assert.Equal("10", row._level!.Value);
        Assert.True(row._done!.ActiveSelf);
        Assert.False(row._btn_levelup.GameObject.ActiveSelf);
        // A call past the screen is refused as well, and the level stays at 10.
        Assert.False(RebornUpgrades.LevelUp(RebornAttrType.atk));
        Assert.Equal(10, Save.rebornSave.rebornATKLevel);
    }

    [Fact]
    public void Two_level_up_presses_in_one_frame_buy_one_level_and_short_of_coins_nothing()
    {
        using var store = OpenStore(r => r.reincarnCoin = 1_000);
        store.Tab(StoreUIForm.BtnTask);
        store.Tab(StoreUIForm.BtnReborn);
        var row = store.Row<PanelRebornItem>(2);
        // Noted before the presses, since the row may move on to the next level's price after a
        // purchase.
        var price = row._rebornData!.RebornCost;
        row.ClickLevelUp();
        row.ClickLevelUp();
        // The attribute starts at level 1, so two purchases would have shown 3.
        Assert.Equal(2, Save.rebornSave.rebornINTLevel);
        Assert.Equal(1_000 - price, Save.reincarnCoin);

        Save.reincarnCoin = 0;
        // With a new frame begun, the empty balance is the only thing left to stop the press.
        store.Game.Frames(1);
        row.ClickLevelUp();
        Assert.Equal(2, Save.rebornSave.rebornINTLevel);
        Assert.Equal(0, Save.reincarnCoin);
    }
}
