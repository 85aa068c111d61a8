/*
 * Drives the item manager's scroll rules without a hero: stock in the record, price in diamonds,
 * and effects that run out on real time. The ItemsScope gives short scrolls whose values the
 * numbers here depend on: Speed is 20 % for 3 s, Coin 20 % for 2 s and BigCoin 50 % for 4 s. Tests
 * put scrolls in stock, use them, step frames through the scope and read the effect from the
 * manager or from the gold gained. Waits run 0.05 s past an end so that frame rounding cannot
 * decide the result.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>The scroll stock, buying and using, and the timed Speed and Coin effects on the real-time clock.</summary>
public sealed class ScrollTests : IDisposable
{
    private readonly ItemsScope scope = new();
    private ItemManager Items => scope.Items;
    private static DataBaseSave Record => ItemsScope.Record;

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is put back before the next
        // test runs.
        Time.TimeScale = 1f;
        scope.Dispose();
    }

    [Fact]
    public void The_stock_counts_up_from_a_missing_entry_and_refuses_to_go_below_zero_with_the_error()
    {
        using var log = new LogCapture();
        Items.AddScrollItem(4242);
        Assert.True(Items.CheckUseScroll(4242));

        Items.RemoveScrollItem(4242);
        // The count is already 0 here, so this call logs the first error. The next one asks for a
        // scroll that was never in stock: it logs the second and must not create an entry.
        Items.RemoveScrollItem(4242);
        Items.RemoveScrollItem(777);

        Assert.Equal(0, Record.scrollDic[4242]);
        Assert.False(Items.CheckUseScroll(4242));
        Assert.False(Record.scrollDic.ContainsKey(777));
        Assert.Equal(new[] { "卷轴数为0", "卷轴数为0" }, log.Errors);
    }

    [Fact]
    public void Buying_pays_once_per_scroll_and_without_the_diamonds_only_writes_the_line()
    {
        using var log = new LogCapture();
        Record.ChangeGameDiamond(30);

        // The scroll costs 20: 30 - 20 leaves 10, too little for the second, which takes nothing.
        Assert.True(Items.BuyScroll(ItemsScope.Attack));
        Assert.False(Items.BuyScroll(ItemsScope.Attack));

        Assert.Equal(10, Record.gameDiamond);
        Assert.Equal(1, Items.ScrollCount(ItemsScope.Attack));
        Assert.Single(log.Lines, "打开购买钻石界面");
    }

    [Fact]
    public void Using_spends_one_scroll_once_and_a_second_use_waits_for_the_end_even_after_a_buy()
    {
        Record.ChangeGameDiamond(20);
        Items.AddScrollItem(ItemsScope.Speed);

        Assert.True(Items.UseScroll(ItemsScope.Speed));
        Assert.False(Items.UseScroll(ItemsScope.Speed));
        Assert.Equal(0, Items.ScrollCount(ItemsScope.Speed));
        Assert.Equal(1, Record.heroSave.heroUseScroll);

        Assert.True(Items.BuyScroll(ItemsScope.Speed));
        // CheckUseScroll looks at the stock alone, while CanUseScroll also refuses while the same
        // scroll is running. The refused use must leave the bought scroll in stock.
        Assert.True(Items.CheckUseScroll(ItemsScope.Speed));
        Assert.False(Items.CanUseScroll(ItemsScope.Speed));
        Assert.False(Items.UseScroll(ItemsScope.Speed));
        Assert.Equal(1, Items.ScrollCount(ItemsScope.Speed));

        scope.Seconds(3.05);
        Assert.True(Items.UseScroll(ItemsScope.Speed));
        Assert.Equal(0, Items.ScrollCount(ItemsScope.Speed));
        Assert.Equal(2, Record.heroSave.heroUseScroll);
    }

    [Fact]
    public void A_running_coin_scroll_of_20_turns_a_gain_of_100_into_120_until_its_time_is_up()
    {
        Items.AddScrollItem(ItemsScope.Coin);
        Items.UseScroll(ItemsScope.Coin);

        Record.ChangeGameCoin(100);
        // 100 * (1 + 0.20) = 120. After the end the same gain adds a plain 100, giving 220.
        Assert.Equal(120, Record.gameCoin);

        scope.Seconds(2.05);
        Record.ChangeGameCoin(100);
        Assert.Equal(220, Record.gameCoin);
        Assert.Equal(0f, Items.ScrollCoinCoe);
    }

    [Fact]
    public void Timers_run_on_real_time_while_the_game_is_paused_and_the_time_left_counts_down()
    {
        Items.AddScrollItem(ItemsScope.Speed);
        Items.UseScroll(ItemsScope.Speed);
        Time.TimeScale = 0f;

        scope.Seconds(1.5);
        Assert.True(Items.IsScrollRunning(ItemsScope.Speed));
        // After 1.5 of 3 seconds, 1.5 s or half the time is left. The ranges allow for a few
        // frames either way.
        Assert.InRange(Items.ScrollTimeLeft(ItemsScope.Speed), 1.45f, 1.55f);
        Assert.InRange(Items.ScrollFractionLeft(ItemsScope.Speed), 0.48f, 0.52f);
        Assert.Equal(0.2f, Items.ScrollAtkSpeedCoe);

        scope.Seconds(1.55);
        Assert.False(Items.IsScrollRunning(ItemsScope.Speed));
        Assert.Equal(0f, Items.ScrollTimeLeft(ItemsScope.Speed));
        Assert.Equal(0f, Items.ScrollFractionLeft(ItemsScope.Speed));
        Assert.Equal(0f, Items.ScrollAtkSpeedCoe);
    }

    [Fact]
    public void Two_coin_scrolls_hold_the_later_value_and_the_first_to_end_hands_back_to_the_other()
    {
        Items.AddScrollItem(ItemsScope.BigCoin);
        Items.AddScrollItem(ItemsScope.Coin);
        Items.UseScroll(ItemsScope.BigCoin);
        scope.Seconds(0.5);
        Items.UseScroll(ItemsScope.Coin);
        // The values do not add up to 0.7: the scroll started last decides.
        Assert.Equal(0.2f, Items.ScrollCoinCoe);

        // The small one ends first: the big one, paid for and still running, counts again.
        scope.Seconds(2.05);
        // BigCoin runs from 0 to 4 s and Coin from 0.5 to 2.5 s. The clock now stands at 2.55 s,
        // so BigCoin is the one left. The next wait takes it to 4.05 s, past both.
        Assert.Equal(0.5f, Items.ScrollCoinCoe);

        scope.Seconds(1.5);
        Assert.Equal(0f, Items.ScrollCoinCoe);
        Assert.Equal(0, Items.Scrolls.Count);
    }

    [Fact]
    public void The_record_reads_no_coin_scroll_once_the_item_manager_is_gone()
    {
        Items.AddScrollItem(ItemsScope.Coin);
        Items.UseScroll(ItemsScope.Coin);
        // The scroll is still within its 2 s when its manager goes. The gain must then count as
        // 100, not 120, and must not fail for want of a manager.
        EngineObject.Destroy(Items.GameObject);
        scope.Frames(1);

        Record.ChangeGameCoin(100);
        Assert.Equal(100, Record.gameCoin);
    }
}
