/*
 * Plays the scroll shop inside a started game: each test builds its own PropsGame with chosen
 * diamonds, stock or scroll length, opens the screen, presses buttons or keys, then compares the
 * drawn rows with the save and the ItemManager. The static Form, Items and Save are looked up
 * afresh at each use, so they follow whatever game is current. The screen has to be opened before
 * a row is asked for, since rows are found on the form. PropsGame runs a few frames after each
 * press, which lets layout and state settle before the checks.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Props.PropsGame;

namespace IdleBrawler.Game.Tests.UI.Props;

/// <summary>The props screen in the real game, clicked through as a player would: opening, buying, using, the timers.</summary>
public sealed class PropScreenTests
{
    /// <summary>
    /// The scroll's entry in the data table, whereas props.Row finds its row on the screen. An
    /// unknown id fails at the first use of the result.
    /// </summary>
    private static ScrollData Row(int id) => DataManager.Instance.GetScrollData(id)!;

    /// <summary>
    /// The second case is keyboard only: "P" is parsed into a Key by Open, while Close takes
    /// anything but "pointer" to mean Escape.
    /// </summary>
    [Theory]
    [InlineData("pointer", "pointer")]
    [InlineData("P", "Escape")]
    public void The_props_button_opens_the_shop_over_the_paused_game_and_closing_resumes_it(string open, string close)
    {
        using var props = new PropsGame(diamonds: 45);
        props.Open(open);

        Assert.True(Shown);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Scrolls", Form!._panel_name!.Value);
        Assert.Equal("45", Form._diamonds!.Value);
        var rows = Form._scroll_content!.Transform;
        var table = DataManager.Instance.ScrollDataList;
        Assert.Equal(table.Count, rows.ChildCount);
        // Rows are matched to the table by child index, so the drawn order must be the table's
        // order. The save owns no scrolls here, hence "x0" and a disabled use button beside every
        // price.
        for (var i = 0; i < table.Count; i++)
        {
            var row = rows.GetChild(i).GameObject.GetComponent<ScrollItem>()!;
            Assert.Same(table[i], row._scrollData);
            Assert.Equal(table[i].ScrollName, row._name!.Value);
            Assert.Equal(table[i].ScrollDes, row._des!.Value);
            Assert.Equal("The time " + ScrollItem.Clock(table[i].ScrollTime), row._time!.Value);
            Assert.Equal("x0", row._num!.Value);
            Assert.Equal(table[i].ScrollCost.ToString(), row._btn_text!.Value);
            Assert.False(row._btn_use!.Interactable);
        }

        props.Close(close);
        Assert.False(Shown);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The cases sit on both sides of the Fury price of 20: 100 leaves 80, 20 leaves exactly 0, and
    /// 19 is one short, so it stays 19, nothing enters the stock and the refusal is logged once.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(20, true)]
    [InlineData(19, false)]
    [InlineData(0, false)]
    public void Buying_pays_the_price_in_diamonds_and_short_of_them_only_writes_the_line(long diamonds, bool bought)
    {
        using var props = new PropsGame(diamonds);
        using var log = new LogCapture();
        props.Open();
        var cost = Row(Fury).ScrollCost;

        props.Buy(Fury);

        var row = props.Row(Fury);
        Assert.Equal(bought ? diamonds - cost : diamonds, Save.gameDiamond);
        Assert.Equal(bought ? 1 : 0, Items.ScrollCount(Fury));
        Assert.Equal(bought ? "x1" : "x0", row._num!.Value);
        Assert.Equal(bought, row._btn_use!.Interactable);
        Assert.Equal(Save.gameDiamond.ToString(), Form!._diamonds!.Value);
        Assert.Equal(bought ? 0 : 1, log.Lines.Count(l => l == ItemManager.NoDiamondsLine));
    }

    [Fact]
    public void Using_a_scroll_covers_its_icon_and_the_cover_empties_with_the_time_left_until_the_effect_ends()
    {
        // Twenty diamonds buy exactly one Fury, so the stock is back to zero once it is used, and
        // the use button must stay disabled even after the effect ends.
        using var props = new PropsGame(diamonds: 20, scrollSeconds: 4);
        props.Open();
        props.Buy(Fury);
        // Read before the use, so that the 0.3 gained and its later loss are measured against this
        // hero's own value.
        var attack = BattleGame.Hero!.AttackCoe;

        props.Use(Fury);
        var row = props.Row(Fury);
        Assert.True(row.isCountDown);
        // A click is followed by two frames, so a little of the time has already gone and the
        // cover need not be exactly full.
        Assert.InRange(row._black!.FillAmount, 0.95f, 1f);
        Assert.True(row._running!.ActiveSelf);
        Assert.False(row._btn_use!.Interactable);
        Assert.Equal("x0", row._num!.Value);
        Assert.Equal("The time 0:04", row._time!.Value);
        Assert.Equal(1, Save.heroSave.heroUseScroll);
        Assert.Equal(attack + 0.3f, BattleGame.Hero.AttackCoe, 4);

        // the game stands still under the screen, but the scroll's clock is real time and runs on
        props.Game.Seconds(2);
        // Two of the four seconds remain, so the cover is near 2 / 4 = 0.5; the margin of 0.05
        // allows 0.2 seconds of drift.
        Assert.InRange(row._black.FillAmount, 0.45f, 0.55f);
        Assert.Equal("The time 0:02", row._time.Value);

        // The waits add up to 4.1 seconds, just past the scroll's four. The label then returns to
        // the full duration, 0:04, instead of resting at zero.
        props.Game.Seconds(2.1);
        Assert.False(row.isCountDown);
        Assert.Equal(0f, row._black.FillAmount);
        Assert.False(row._running.ActiveSelf);
        Assert.False(row._btn_use.Interactable);
        Assert.Equal("The time 0:04", row._time.Value);
        Assert.Equal(attack, BattleGame.Hero.AttackCoe, 4);
    }

    [Fact]
    public void A_scroll_that_ends_while_the_screen_is_closed_has_ended_and_shows_idle_on_reopening()
    {
        using var props = new PropsGame(diamonds: 30, scrollSeconds: 3);
        props.Open();
        props.Buy(Greed);
        props.Use(Greed);
        props.Close();
        Assert.True(Items.IsScrollRunning(Greed));
        Assert.True(Items.ScrollCoinCoe > 0f);

        // The expiry is checked on the ItemManager before the screen is reopened, which shows that
        // ending an effect does not depend on the form being open.
        props.Game.Seconds(3.5);
        Assert.False(Items.IsScrollRunning(Greed));
        Assert.Equal(0f, Items.ScrollCoinCoe);

        props.Open();
        var row = props.Row(Greed);
        Assert.False(row.isCountDown);
        Assert.Equal(0f, row._black!.FillAmount);
        Assert.False(row._running!.ActiveSelf);
        Assert.Equal("The time 0:03", row._time!.Value);
    }

    /// <summary>
    /// Forty diamonds pay for two Fury scrolls at 20 each. Stock alone makes the button pressable;
    /// whether the kind is already running is decided when it is pressed.
    /// </summary>
    [Fact]
    public void A_scroll_bought_while_its_kind_runs_makes_use_pressable_but_the_second_use_waits_for_the_end()
    {
        using var props = new PropsGame(diamonds: 40, scrollSeconds: 3);
        props.Open();
        props.Buy(Fury);
        props.Use(Fury);
        props.Buy(Fury);
        var row = props.Row(Fury);
        Assert.True(row._btn_use!.Interactable);

        // This press must change nothing: the second scroll stays in stock and the use counter
        // stays at 1.
        props.Use(Fury);
        Assert.Equal(1, Items.ScrollCount(Fury));
        Assert.Equal(1, Save.heroSave.heroUseScroll);
        Assert.True(row.isCountDown);

        props.Game.Seconds(3.1);
        Assert.False(row.isCountDown);
        props.Use(Fury);
        Assert.Equal(0, Items.ScrollCount(Fury));
        Assert.Equal(2, Save.heroSave.heroUseScroll);
        Assert.True(row.isCountDown);
    }

    [Fact]
    public void Two_presses_of_use_in_one_frame_spend_one_scroll()
    {
        // Two scrolls are in stock so that a second spend would be possible; with one, the empty
        // stock would stop it and the test would prove nothing.
        using var props = new PropsGame(prepare: r => r.scrollDic[Fury] = 2);
        props.Open();
        var use = props.Row(Fury)._btn_use!.GameObject;

        // Both clicks go straight to the listener with no frame between them. Only the first has
        // to be accepted; the second may be refused or ignored, as long as one scroll is spent.
        Assert.True(EventTriggerListener.Click(use));
        EventTriggerListener.Click(use);
        props.Game.Frames(1);

        Assert.Equal(1, Items.ScrollCount(Fury));
        Assert.Equal(1, Save.heroSave.heroUseScroll);
    }

    [Fact]
    public void Tab_steps_between_the_shop_and_the_props_owned_which_lists_what_is_in_stock_or_running()
    {
        using var props = new PropsGame(diamonds: 20, prepare: r => r.scrollDic[Greed] = 1);
        props.Open();
        Assert.Equal(PropPanels.scroll, Form!.shownPanel);

        props.Key(Key.Tab);
        Assert.Equal(PropPanels.prop, Form.shownPanel);
        Assert.Equal("Props", Form._panel_name!.Value);
        Assert.True(Form._tab_prop_selected!.ActiveSelf);
        Assert.False(Form._tab_scroll_selected!.ActiveSelf);
        Assert.Equal([Greed], ShownRows());
        Assert.False(Form._empty!.GameObject.ActiveSelf);

        // the props page still buys and uses: the used scroll stays listed while it runs
        props.Use(Greed);
        // Two Tabs go to the shop and back, so the props page is listed anew while the stock of
        // Greed is zero and only its running effect keeps it there.
        props.Key(Key.Tab);
        props.Key(Key.Tab);
        Assert.Equal(PropPanels.prop, Form.shownPanel);
        Assert.Equal([Greed], ShownRows());

        props.Key(Key.Tab);
        Assert.Equal(PropPanels.scroll, Form.shownPanel);
        Assert.Equal("Scrolls", Form._panel_name.Value);
        Assert.Equal(DataManager.Instance.ScrollDataList.Select(r => r.id), ShownRows());
    }

    [Fact]
    public void The_props_page_says_so_when_nothing_is_owned()
    {
        using var props = new PropsGame();
        props.Open();
        props.Click(Form!.Transform, PropUIForm.BtnTabProp);

        Assert.Empty(ShownRows());
        Assert.True(Form._empty!.GameObject.ActiveSelf);
        // The label has to show readable text, not the identifier Prop_Empty.
        Assert.DoesNotContain("Prop_Empty", Form._empty.Value);
    }

    [Fact]
    public void Reopening_shows_the_shop_from_its_top_with_the_same_rows()
    {
        using var props = new PropsGame();
        props.Open();
        var content = Form!._scroll_content!;
        var list = Form._panel_scroll!.GameObject.GetComponent<ScrollList>()!;
        // The list is scrolled to its end and the page switched, so both the position and the page
        // differ from what reopening must show.
        list.ScrollPosition = list.MaxScroll;
        props.Game.Frames(1);
        // Without this check the later comparison with 0 would also pass for a list that never
        // moved.
        Assert.True(content.AnchoredPosition.Y > 0f);
        props.Click(Form.Transform, PropUIForm.BtnTabProp);
        // ToList takes a snapshot, so the rows after reopening are compared with the earlier ones
        // and not with the same live collection.
        var rows = content.Transform.Children.ToList();

        props.Close();
        props.Open();

        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(PropPanels.scroll, Form.shownPanel);
        Assert.Equal(rows, content.Transform.Children);
    }

    /// <summary>
    /// Ids of the active rows in child order. Both pages use the same content node, so rows not on
    /// the current page are told apart by being inactive. The form must exist before this is
    /// called.
    /// </summary>
    private static List<int> ShownRows() =>
        Form!._scroll_content!.Transform.Children
            .Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<ScrollItem>()!._scrollData!.id)
            .ToList();
}
