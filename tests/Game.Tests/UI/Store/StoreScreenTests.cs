/*
 * Runs the store form inside a real game: each test builds its own StoreGame, opens the store,
 * switches tabs, and then reads what the form draws next to what the save holds. Form, Save,
 * Shown, Selected and RewardRow come in through the static import, so they refer to the running
 * game and not to a field of this class. Form is read only after Open. Clicks go through the
 * StoreGame helper, except where a test calls a row's handler directly or checks what lies under
 * the pointer. Screen size is static state, so the test that changes it also restores it.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Store.StoreGame;

namespace IdleBrawler.Game.Tests.UI.Store;

/// <summary>The store screen in the real game, clicked through as a player would: each tab, a claim, a purchase, closing and opening again.</summary>
public sealed class StoreScreenTests
{
    /// <summary>
    /// Seeds a save whose numbers the tests count on: 20 coins pay for exactly one first upgrade,
    /// and wave 42 lies past milestone 20 but short of milestone 50, with 10 already claimed.
    /// </summary>
    private static void Prepared(DataBaseSave r)
    {
        r.heroSave.heroHighestWave = 42;
        r.reincarnCoin = 20;
        r.gameDiamond = 40;
        r.receiveTurnReward.Add(10);
    }

    /// <summary>
    /// Both ways in must lead to the same state, so the whole walk through the tabs runs once for
    /// each.
    /// </summary>
    [Theory]
    [InlineData("pointer")]
    [InlineData("S")]
    public void The_store_opens_on_its_first_tab_over_the_paused_game_and_each_tab_shows_its_page(string open)
    {
        using var store = new StoreGame(Prepared);
        store.Open(open);

        Assert.True(Shown);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
        Assert.Equal("Store", Form!._panel_name!.Value);
        Assert.True(Selected(StoreUIForm.BtnStore));
        var offers = DataManager.Instance.StoreDataList;
        Assert.Equal(offers.Count, Form._panel_store_content!.Transform.ChildCount);
        // Compares references, so the first row must be bound to the first offer of the data list
        // and not merely to an equal one.
        Assert.Same(offers[0], store.Row<PanelStoreItem>(0)._storeData);

        (string Button, string Title, StorePanels Page)[] tabs =
        [
            (StoreUIForm.BtnReborn, "Reborn", StorePanels.reborn), (StoreUIForm.BtnTask, "Task", StorePanels.task),
            (StoreUIForm.BtnWaveReward, "Reward", StorePanels.waveReward), (StoreUIForm.BtnStore, "Store", StorePanels.store),
        ];
        // The store page is shown from the start, so it comes last here: its button is then tested
        // as a real return from another page.
        foreach (var (button, title, page) in tabs)
        {
            store.Tab(button);
            Assert.Equal(title, Form._panel_name.Value);
            Assert.Equal(page, Form._curPanel);
            // Checks the buttons that were not pressed too, so a tab that stays lit after losing
            // its page fails here.
            foreach (var other in StoreUIForm.TabButtons) Assert.Equal(other == button, Selected(other));
            var pages = Form._panel_root!.Transform;
            // The numeric value of StorePanels serves as the child index under the panel root, so
            // reordering either the enum or the pages breaks this match.
            for (var i = 0; i < pages.ChildCount; i++) Assert.Equal(i == (int)page, pages.GetChild(i).GameObject.ActiveSelf);
        }
        // Counted after the loop, when each page has been visited once.
        Assert.Equal(DataManager.Instance.rebornDataDic.Count, Form._panel_reborn_content!.Transform.ChildCount);
        Assert.Equal(EconomyRules.DailyTaskCount, Form._panel_task_content!.Transform.ChildCount);
        Assert.Equal(DataManager.Instance.TurnRewardList.Count, Form._panel_waveReward_content!.Transform.ChildCount);
    }

    [Fact]
    public void A_claim_and_an_upgrade_pay_once_and_the_tab_chosen_last_is_shown_again_on_reopening()
    {
        using var store = new StoreGame(Prepared);
        store.Open();
        store.Tab(StoreUIForm.BtnWaveReward);
        Assert.Equal("Highest Wave 42", Form!._panel_wave_high!.Value);
        // Both balances are read before the claim, so the later checks measure the change and not
        // a fixed starting amount.
        var diamonds = Save.gameDiamond;
        var scrolls = Save.scrollDic[RewardGrant.RewardScrollId];

        // wave 10 was claimed before, wave 20 (a scroll) is reached, wave 50 is ahead
        Assert.False(RewardRow(10)._btn_get!.ActiveSelf);
        Assert.True(RewardRow(10)._done!.ActiveSelf);
        // Milestone 50 is above the highest wave 42, so its row offers no button.
        Assert.False(RewardRow(50)._btn_get!.ActiveSelf);
        store.Click(RewardRow(20).Transform, PanelWaveRewardItem.BtnGet);
        Assert.Equal(scrolls + 1, Save.scrollDic[RewardGrant.RewardScrollId]);
        Assert.Contains(20, Save.receiveTurnReward);
        Assert.False(RewardRow(20)._btn_get!.ActiveSelf);
        Assert.True(RewardRow(20)._done!.ActiveSelf);
        // The button is hidden by now, so the handler is called directly: a second call must still
        // pay nothing, leaving the scroll count at one more than before.
        RewardRow(20).ClickGet();
        Assert.Equal(scrolls + 1, Save.scrollDic[RewardGrant.RewardScrollId]);
        // Wave 20 pays in a scroll, so the diamonds must not have moved through either call.
        Assert.Equal(diamonds, Save.gameDiamond);

        store.Tab(StoreUIForm.BtnReborn);
        // The same row object is kept across the purchase, which shows that its label is refreshed
        // in place, from 100% to 125%.
        var hp = store.Row<PanelRebornItem>(0);
        Assert.Equal((int)RebornAttrType.hp, hp._type);
        Assert.Equal("100%HP", hp._attr!.Value);
        store.Click(hp.Transform, PanelRebornItem.BtnLevelUp);
        Assert.Equal(2, Save.rebornSave.rebornHPLevel);
        // The upgrade from level 1 to 2 costs all 20 prepared coins, which also sets up the check
        // that no row can be paid for afterwards.
        Assert.Equal(0, Save.reincarnCoin);
        Assert.Equal("125%HP", hp._attr.Value);
        // The fight must use the same figure as the label shows; 1.25 is exact in binary, so no
        // tolerance is needed.
        Assert.Equal(1.25f, Game.Heroes.PlayerManager.Instance!.RebornHpCoe);
        // every row now shows the price it cannot pay
        for (var i = 0; i < 6; i++) Assert.False(store.Row<PanelRebornItem>(i)._btn_levelup!.Interactable);

        store.Close();
        Assert.False(Shown);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        store.Open();
        // Reborn was the last tab chosen before closing, so reopening must not fall back to the
        // first tab.
        Assert.Equal(StorePanels.reborn, Form._curPanel);
        Assert.Equal("Reborn", Form._panel_name!.Value);
        Assert.True(Selected(StoreUIForm.BtnReborn));
    }

    [Fact]
    public void Tab_steps_through_the_four_tabs_in_order_and_round_again()
    {
        using var store = new StoreGame(Prepared);
        store.Open("S");
        // The store opens on the store page, so the first press leads to reborn and the fourth
        // wraps round to where it began.
        foreach (var expected in new[] { StorePanels.reborn, StorePanels.task, StorePanels.waveReward, StorePanels.store })
        {
            store.Key(Key.Tab);
            Assert.Equal(expected, Form!._curPanel);
        }
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 15 still hides the entry and 16 is the first
    /// wave to show it.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void The_reincarnation_entry_shows_only_above_wave_15(int wave, bool shown)
    {
        using var store = new StoreGame(startWave: wave);
        store.Open();
        store.Tab(StoreUIForm.BtnReborn);
        Assert.Equal(shown, Form!._panel_reborn_back!.ActiveSelf);
    }

    [Fact]
    public void A_milestone_giving_scrolls_shows_the_scroll_picture_and_its_count()
    {
        using var store = new StoreGame(startWave: 42);
        store.Open();
        store.Tab(StoreUIForm.BtnReborn);
        // around wave 42 the preview holds the milestone of wave 100, which gives two scrolls and no chest
        var cell = Form!._panel_reborn_reward_List.Select(c => c.Transform)
            .Single(c => Text(c, "wave") == "100");
        Assert.Equal("X2", Text(cell, "cupNum"));
        Assert.Equal("X1.8", Text(cell, "bookNum"));
        // The picture is compared by reference with the form's own scroll sprite; the wave 60 cell
        // below is the contrast, showing the box sprite.
        Assert.Same(Form._panel_scroll, cell.Find("item")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite);
        var chest = Form._panel_reborn_reward_List.Select(c => c.Transform).Single(c => Text(c, "wave") == "60");
        Assert.Same(Form._panel_box, chest.Find("item")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite);

        // A missing child or text component throws here, so a renamed node fails the test instead
        // of comparing as null.
        static string Text(Transform cell, string child) => cell.Find(child)!.GameObject.GetComponent<Engine.UI.Text>()!.Value!;
    }

    [Fact]
    public void The_store_button_shows_its_dot_while_a_reward_or_a_finished_task_waits()
    {
        // At wave 25 with 10 claimed, milestone 20 is the one reward waiting, and the fresh task
        // counters leave no task finished, so the dot hangs on that single claim.
        using var store = new StoreGame(r =>
        {
            r.heroSave.heroHighestWave = 25;
            r.receiveTurnReward.Add(10);
            r.taskValueSave = new TaskValueStruct();
        });
        var badge = Main.GetComponentInChildren<Game.UI.Widgets.StoreBadge>()!;
        // The badge is given frames to catch up before it is read, here and after each later
        // change.
        store.Game.Frames(40);
        Assert.True(badge.Shown);

        store.Open();
        store.Tab(StoreUIForm.BtnWaveReward);
        store.Click(RewardRow(20).Transform, PanelWaveRewardItem.BtnGet);
        store.Close();
        store.Game.Frames(40);
        Assert.False(badge.Shown);

        // a counter reaching a task's target brings the dot back
        Save.taskValueSave = new TaskValueStruct { useSkill = 99, waveWin = 99, killBoss = 99, equipLevelup = 99 };
        // The counters were written straight into the save, so the badge has to notice the change
        // by itself while frames run.
        store.Game.Frames(40);
        Assert.True(badge.Shown);
    }

    [Fact]
    public void The_reward_list_opens_on_the_first_milestone_not_yet_claimed()
    {
        // Milestones up to 100 are claimed and 160 is past 150, so 150 is the first row with
        // something to collect.
        using var store = new StoreGame(r =>
        {
            r.heroSave.heroHighestWave = 160;
            r.receiveTurnReward.AddRange([10, 20, 30, 50, 75, 100]);
        });
        store.Open();
        store.Tab(StoreUIForm.BtnWaveReward);
        var button = RewardRow(150)._btn_get!.GetComponent<Engine.UI.RectNode>()!;
        // Asks what lies under the button's centre: if the list had not scrolled to the row, the
        // hit would be something else or nothing.
        var hit = Engine.UI.UIPointer.ObjectAt(button.ScreenRect.Center);
        Assert.NotNull(hit);
        // The hit may be a part nested in the button, so ancestry is tested and not identity.
        Assert.True(hit!.Transform.IsChildOf(button.Transform), "the claim button of wave 150 is in view");

        store.Click(RewardRow(150).Transform, PanelWaveRewardItem.BtnGet);
        Assert.Contains(150, Save.receiveTurnReward);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_window_its_tabs_and_purses_fit_the_screen_and_do_not_overlap(int width, int height)
    {
        using var store = new StoreGame(Prepared);
        try
        {
            Screen.SetSize(width, height);
            // Lets the new size take effect before the form is opened and measured.
            store.Game.Frames(2);
            store.Open();
            var screen = new Engine.UI.UIRect(0, 0, width, height);
            // Looks parts up by node name under the form, so each name in the list below must
            // exist there or the lookup throws.
            Engine.UI.UIRect At(string name) =>
                UINodeHelper.FindTheChildNode(Form!.GameObject, name)!.GameObject.GetComponent<Engine.UI.RectNode>()!.ScreenRect;
            foreach (var part in StoreUIForm.TabButtons.Append(StoreUIForm.BtnClose).Append("Window").Append("Header").Append("Diamonds").Append("Reincarn"))
            {
                var r = At(part);
                // Half a pixel of slack on each side absorbs rounding in the layout.
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{part} at {r} leaves {screen}");
            }
            var lastTab = At(StoreUIForm.BtnWaveReward);
            // Checks the order from left to right: last tab, then Reincarn, then Diamonds, each
            // ending before the next begins.
            Assert.True(lastTab.XMax <= At("Reincarn").X && At("Reincarn").XMax <= At("Diamonds").X, "the purses lie right of the tabs");
        }
        finally
        {
            // Restored even when an assertion fails, because other tests would otherwise start
            // with this window size.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
