/*
 * Plays through the equipment screen in a running game: opening, levelling up, wearing, selling,
 * changing tabs and folding out details. GameWithPieces prepares a save with known pieces, Started
 * runs the game until the battle is up, and OpenByButton brings the window in. Click and Key send
 * input and run the frames it needs to take effect. Results are read both from the widgets and
 * from the saved record, which must agree. Form and Rows work only once the screen has been
 * opened.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Equipment;

/// <summary>The equipment screen in the real game, pressed as a player would: by pointer on screen and by keys.</summary>
public sealed class EquipmentScreenTests
{
    private static UIManager UI => UIManager.Instance!;
    /// <summary>
    /// Looked up on each use, so it throws if the form has not been loaded yet.
    /// </summary>
    private static EquipmentUIForm Form => (EquipmentUIForm)UI._DicALLUIForms[UIConst.EQUIPMENT_UIFORM];
    private static bool Shown => UI.IsUIFormShown(UIConst.EQUIPMENT_UIFORM);
    /// <summary>
    /// A new list at each call, in the order shown at that moment. A row kept in a variable is a
    /// widget, and after a relist it may show another piece.
    /// </summary>
    private static List<EquipmentItem> Rows => Form.ShownRows().ToList();

    /// <summary>A game whose player owns two more cloths, one more pair of pants and two more hats, with <paramref name="gold"/>.</summary>
    private static BattleGame GameWithPieces(long gold, int clothLevel = 5) =>
        new(seed: 3, prepare: r =>
        {
            r.gameCoin = gold;
            r.clothDic[1001].equipLevel = clothLevel;
            // The hero's health level mirrors the level of the worn cloth, so both are set
            // together; the tests below expect them to stay equal.
            r.heroSave.heroHPLevel = clothLevel;
            // Keys name the property and values are percent: 1 is health, 2 attack, 3 critical and
            // 4 defence. This cloth therefore adds 0.12 to the health coefficient and 0.08 to
            // defence.
            r.clothDic[1002] = Piece(1002, 7, new() { [1] = 12, [4] = 8 });
            r.clothDic[1003] = Piece(1003, 3, new() { [2] = 5 });
            r.pantsDic[2002] = Piece(2002, 4, new() { [2] = 10 });
            // An owned hat with no properties at all, for the empty detail panel.
            r.hatDic[3002] = Piece(3002, 2, new());
            // The keys are out of numeric order on purpose of the check: the detail lines are
            // expected in the order written here.
            r.hatDic[3003] = Piece(3003, 9, new() { [3] = 7, [2] = 6, [4] = 11, [1] = 4 });
        });

    /// <summary>
    /// The piece is owned but not worn; the starting piece of each kind stays on.
    /// </summary>
    private static EquipDataStruct Piece(int id, int level, Dictionary<int, int> properties) =>
        new() { equipId = id, equipLevel = level, randomProperty = properties, isEquip = false };

    private static void Click(BattleGame game, GameObject? button)
    {
        game.ClickAt(button!.GetComponent<RectNode>()!.ScreenRect.Center);
        // One frame takes the press and the next the release, on which the button acts, so the
        // result can be read on return.
        game.Frames(2);
    }

    /// <summary>
    /// Inside this class the bare word Key in an expression means this method, which is why callers
    /// write the enum with its namespace.
    /// </summary>
    private static void Key(BattleGame game, Key key)
    {
        Input.PressKey(key);
        game.Frames(2);
    }

    private static void OpenByButton(BattleGame game)
    {
        // The button is found under the main form by name, so the press goes through its real
        // place on screen.
        var main = UI._DicALLUIForms[UIConst.MAIN_UIFORM];
        Click(game, UINodeHelper.FindTheChildNode(main.GameObject, MainUIForm.BtnEquipment)!.GameObject);
        Settle(game);
    }

    // the window scales in on real time; a player presses its rows once they stand still
    private static void Settle(BattleGame game) => game.Frames(60);

    /// <summary>
    /// The caller owns the game and has to dispose it.
    /// </summary>
    private static BattleGame Started(long gold, int clothLevel = 5)
    {
        var game = GameWithPieces(gold, clothLevel);
        game.UntilRunStarts();
        return game;
    }

    private static GameObject Tab(string name) => UINodeHelper.FindTheChildNode(Form.GameObject, name)!.GameObject;

    /// <summary>
    /// Each tab has a child that is active only while its tab is the open one.
    /// </summary>
    private static bool Marked(string tab) => UINodeHelper.FindTheChildNode(Tab(tab), EquipmentUIForm.SelectName)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData("pointer")]
    [InlineData("G")]
    public void Gear_opens_on_the_cloth_tab_with_the_worn_piece_first_pauses_and_Escape_closes(string how)
    {
        using var game = Started(gold: 100);
        if (how == "pointer") OpenByButton(game);
        else Key(game, IdleBrawler.Engine.Key.G);
        Settle(game);

        Assert.True(Shown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Cloth", Form._panel_name!.Value);
        Assert.True(Marked(EquipmentUIForm.BtnCloth));
        // The worn piece leads and the others follow by id.
        Assert.Equal([1001, 1002, 1003], Rows.Select(r => r._equipDataStruct!.equipId));
        var worn = Rows[0];
        Assert.True(worn._btn_levelup!.ActiveSelf);
        Assert.False(worn._btn_sell!.ActiveSelf);
        Assert.False(worn._btn_equip!.ActiveSelf);
        Assert.Equal("Level 5", worn._level!.Value);
        // The expected bonus comes from the level table and not from a fixed number, so retuning
        // the table does not break the test.
        var bonus = DataManager.Instance.GetEquipLevelData(5)!.HeroHealthE;
        Assert.Equal("HP " + IdleBrawler.Game.Core.GameUtils.GetFormat(bonus), worn._property_value!.Value);
        // The two kinds of row exclude each other: the worn piece can be levelled but not sold or
        // worn again, and the others the reverse.
        Assert.All(Rows.Skip(1), r => Assert.True(r._btn_equip!.ActiveSelf && r._btn_sell!.ActiveSelf && !r._btn_levelup!.ActiveSelf));

        Key(game, IdleBrawler.Engine.Key.Escape);
        Assert.False(Shown);
        // Closing has to give the time scale back, or the battle would stay frozen behind the
        // closed window.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Levelling_up_the_worn_cloth_with_exactly_its_price_leaves_no_gold_and_turns_the_next_price_red()
    {
        using var game = Started(gold: 0);
        var cost = DataManager.Instance.GetEquipLevelData(5)!.HeroCoinE;
        // The price is the least gold that should still buy the level, so a comparison that asked
        // for more than the price would fail here.
        BattleGame.Record.gameCoin = cost;
        OpenByButton(game);
        var worn = Rows[0];
        Assert.Equal(Rgba.White, worn._button_money!.Color);

        Click(game, worn._btn_levelup);

        Assert.Equal(0, BattleGame.Record.gameCoin);
        Assert.Equal(6, BattleGame.Record.clothDic[1001].equipLevel);
        // One purchase has to move the piece's level, the hero's health level and the task counter
        // together.
        Assert.Equal(6, BattleGame.Record.heroSave.heroHPLevel);
        Assert.Equal(1, BattleGame.Record.taskValueSave.equipLevelup);
        Assert.Equal("Level 6", worn._level!.Value);
        // The same row now shows the price of the next level, which an empty purse cannot meet.
        Assert.Equal(UIPalette.Short, worn._button_money!.Color);

        // without the gold a press does nothing
        Click(game, worn._btn_levelup);
        // A refused press must leave both the level and the gold as they were; neither may go
        // below zero or move alone.
        Assert.Equal(6, BattleGame.Record.clothDic[1001].equipLevel);
        Assert.Equal(0, BattleGame.Record.gameCoin);
    }

    [Fact]
    public void A_click_and_the_L_key_in_one_frame_level_up_once()
    {
        using var game = Started(gold: 1_000_000);
        OpenByButton(game);
        var cost = DataManager.Instance.GetEquipLevelData(5)!.HeroCoinE;
        var worn = Rows[0];

        // a click acts on its release, the frame after the press: the key goes down in that frame
        game.ClickAt(worn._btn_levelup!.GetComponent<RectNode>()!.ScreenRect.Center);
        game.Frames(1);
        Input.PressKey(IdleBrawler.Engine.Key.L);
        // The release of the click and the key now meet in one frame, and only one of them may
        // buy.
        game.Frames(2);

        Assert.Equal(6, BattleGame.Record.clothDic[1001].equipLevel);
        // Exactly one price at level 5 is gone; a second purchase would also have taken the price
        // at level 6.
        Assert.Equal(1_000_000 - cost, BattleGame.Record.gameCoin);

        // the key alone, a later frame, is a press of its own
        Key(game, IdleBrawler.Engine.Key.L);
        Assert.Equal(7, BattleGame.Record.clothDic[1001].equipLevel);
    }

    [Fact]
    public void Wearing_another_cloth_moves_the_coefficients_and_the_level_and_wearing_the_old_one_restores_them()
    {
        using var game = Started(gold: 0);
        OpenByButton(game);
        var hero = BattleGame.Hero!;
        // The starting values are kept, because the checks are on differences and the coefficients
        // may hold other bonuses.
        var (health, attack, crit, defence) = (hero.HealthCoe, hero.AttackCoe, hero.CritialCoe, hero.DefenceCoe);

        Click(game, Rows[1]._btn_equip);

        Assert.True(BattleGame.Record.clothDic[1002].isEquip);
        Assert.False(BattleGame.Record.clothDic[1001].isEquip);
        // The 12 and 8 percent of piece 1002 arrive as 0.12 and 0.08. Attack is checked as well,
        // since the piece has no such property and must not touch it.
        Assert.Equal(health + 0.12f, hero.HealthCoe, 5);
        Assert.Equal(defence + 0.08f, hero.DefenceCoe, 5);
        Assert.Equal(attack, hero.AttackCoe, 5);
        // The health level follows the cloth being worn, here from 5 to the 7 of piece 1002.
        Assert.Equal(7, BattleGame.Record.heroSave.heroHPLevel);
        Assert.Equal([1002, 1001, 1003], Rows.Select(r => r._equipDataStruct!.equipId));
        Assert.True(Rows[0]._worn!.ActiveSelf);
        Assert.False(Rows[1]._worn!.ActiveSelf);

        // Wearing a piece reorders the rows, so the old cloth is found by its id and not by its
        // former position.
        var oldRow = Rows.Single(r => r._equipDataStruct!.equipId == 1001);
        Click(game, oldRow._btn_equip);

        // Taking the piece off must subtract just what wearing it added, or repeated changes would
        // let the coefficients drift.
        Assert.Equal(health, hero.HealthCoe, 5);
        Assert.Equal(defence, hero.DefenceCoe, 5);
        Assert.Equal(crit, hero.CritialCoe, 5);
        Assert.Equal(5, BattleGame.Record.heroSave.heroHPLevel);
        Assert.Equal(1001, EquipmentUIForm.GetCurClothId());
    }

    [Fact]
    public void Selling_asks_first_cancel_keeps_the_piece_and_confirm_pays_half_the_level_price_and_relists()
    {
        using var game = Started(gold: 0);
        OpenByButton(game);
        var row = Rows[1];
        Assert.Equal(1002, row._equipDataStruct!.equipId);
        // Piece 1002 is at level 7, and half of that level's upgrade price is what it sells for.
        var price = DataManager.Instance.GetEquipLevelData(7)!.HeroCoinE / 2;
        Assert.Equal(IdleBrawler.Game.Core.GameUtils.GetFormat(price), row._button_sell_money!.Value);

        // The first press only swaps the sell button for confirm and cancel; nothing is sold yet.
        Click(game, row._btn_sell);
        Assert.False(row._btn_sell!.ActiveSelf);
        Assert.True(row._btn_ok!.ActiveSelf && row._btn_cancel!.ActiveSelf);

        Click(game, row._btn_cancel);
        Assert.True(row._btn_sell!.ActiveSelf);
        Assert.False(row._btn_ok!.ActiveSelf || row._btn_cancel!.ActiveSelf);
        Assert.True(BattleGame.Record.clothDic.ContainsKey(1002));
        Assert.Equal(0, BattleGame.Record.gameCoin);

        Click(game, row._btn_sell);
        Click(game, row._btn_ok);

        Assert.False(BattleGame.Record.clothDic.ContainsKey(1002));
        // The second condition matters: with a price of zero the first would hold even if nothing
        // had been paid.
        Assert.True(BattleGame.Record.gameCoin >= price && price > 0);
        Assert.Equal([1001, 1003], Rows.Select(r => r._equipDataStruct!.equipId));
        // the row now showing the next piece asks again before selling it
        Assert.True(Rows[1]._btn_sell!.ActiveSelf);
        // Row widgets are reused, so the confirm state left by the sold piece must be cleared;
        // else one press could sell piece 1003 unasked.
        Assert.False(Rows[1]._btn_ok!.ActiveSelf);
    }

    [Fact]
    public void A_held_Tab_steps_once_and_taps_shorter_than_a_frame_each_step_once()
    {
        using var game = Started(gold: 0);
        OpenByButton(game);

        // held for half a second, the system repeating it as a keyboard does
        Input.SetKey(IdleBrawler.Engine.Key.Tab, true);
        // Were each repeat a step, 30 frames would go ten times round the three tabs and end on
        // Cloth, so Pants proves a single step.
        for (var i = 0; i < 30; i++)
        {
            Input.SetKey(IdleBrawler.Engine.Key.Tab, true);
            game.Frames(1);
        }
        Input.SetKey(IdleBrawler.Engine.Key.Tab, false);
        game.Frames(1);
        Assert.Equal("Pants", Form._panel_name!.Value);

        // two taps, each pressed and let go between two frames, in two frames running
        for (var i = 0; i < 2; i++)
        {
            Input.SetKey(IdleBrawler.Engine.Key.Tab, true);
            // The key is already up when the frame runs, so the press must be remembered and not
            // read from the key's current state.
            Input.SetKey(IdleBrawler.Engine.Key.Tab, false);
            game.Frames(1);
        }
        game.Frames(1);
        // Two steps from Pants lead over Hat to Cloth. One lost tap would end on Hat, and so would
        // two taps counted twice.
        Assert.Equal("Cloth", Form._panel_name!.Value);
    }

    [Fact]
    public void Tab_steps_through_the_tabs_the_open_tab_does_not_redraw_and_the_screen_reopens_on_cloth()
    {
        using var game = Started(gold: 0);
        OpenByButton(game);

        Key(game, IdleBrawler.Engine.Key.Tab);
        Assert.Equal("Pants", Form._panel_name!.Value);
        Assert.True(Marked(EquipmentUIForm.BtnPants));
        Assert.False(Marked(EquipmentUIForm.BtnCloth));
        Assert.Equal([2001, 2002], Rows.Select(r => r._equipDataStruct!.equipId));
        Assert.StartsWith("ATK ", Rows[0]._property_value!.Value);

        Key(game, IdleBrawler.Engine.Key.Tab);
        Assert.Equal("Hat", Form._panel_name!.Value);
        Assert.Equal(3, Rows.Count);
        Assert.StartsWith("INT ", Rows[0]._property_value!.Value);

        // PanelsShown counts redraws, so an equal number after the press shows that the open tab
        // did not build its list again.
        var drawn = Form.PanelsShown;
        Click(game, Tab(EquipmentUIForm.BtnHat));
        Assert.Equal(drawn, Form.PanelsShown);

        Key(game, IdleBrawler.Engine.Key.Tab);
        Assert.Equal("Cloth", Form._panel_name!.Value);

        // The screen is closed on Hat, so that Cloth after reopening cannot be merely the tab last
        // used.
        Click(game, Tab(EquipmentUIForm.BtnHat));
        Key(game, IdleBrawler.Engine.Key.Escape);
        OpenByButton(game);
        Assert.Equal("Cloth", Form._panel_name!.Value);
        Assert.True(Marked(EquipmentUIForm.BtnCloth));
        Assert.False(Marked(EquipmentUIForm.BtnHat));
        // three rows were made for the cloths; the two pants leave one hidden
        Key(game, IdleBrawler.Engine.Key.Tab);
        Assert.Equal(2, Rows.Count);
        // The spare row stays a child of the list, ready for reuse, while Rows counts only those
        // shown.
        Assert.Equal(3, Form._equip_content!.ChildCount);
    }

    [Fact]
    public void The_detail_panel_folds_out_with_a_star_and_line_per_property_and_folds_back_when_pressed()
    {
        using var game = Started(gold: 0);
        OpenByButton(game);
        Click(game, Tab(EquipmentUIForm.BtnHat));
        var rows = Rows;
        var full = rows.Single(r => r._equipDataStruct!.equipId == 3003);
        var empty = rows.Single(r => r._equipDataStruct!.equipId == 3002);
        var plain = rows[0];

        // The worn starting hat has no detail button, whereas the owned hat 3002 has one although
        // its property list is empty too.
        Assert.False(plain._btn_detial!.ActiveSelf);
        Assert.All(plain._star_List, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.True(empty._btn_detial!.ActiveSelf);
        Assert.All(empty._star_List, s => Assert.False(s.GameObject.ActiveSelf));
        // One star for each property: hat 3003 has four.
        Assert.Equal(4, full._star_List.Count(s => s.GameObject.ActiveSelf));

        Click(game, full._btn_detial);
        Assert.True(full.DetailShown);
        Assert.Equal(["Critical 7%", "Attack 6%", "Defence 11%", "Health 4%"], full._property_list.Select(l => l.Value));

        // The press now lands on the open panel itself, not on the button that opened it.
        Click(game, full._btn_detial_ui);
        Assert.False(full.DetailShown);

        Click(game, empty._btn_detial);
        Assert.True(empty.DetailShown);
        Assert.All(empty._property_list, l => Assert.False(l.GameObject.ActiveSelf));
        // With no lines to show, the panel puts up a notice in their place, so it does not open
        // blank.
        Assert.True(empty._no_property!.ActiveSelf);
    }
}
