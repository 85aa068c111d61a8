/*
 * Takes a save standing at wave 40 through the reincarnation form, opened either alone or from the
 * store, and checks the payout, the restart and the ways out. Each test builds a RebornGame,
 * changes levels or table rows before opening if it needs to, presses a button or key, and then
 * reads the form, the save and the world. Expected amounts are worked out from the data tables or
 * taken from the form before the press. RunsStarted and the form's Performed counter tell one
 * reincarnation from two.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Reborn.RebornGame;

namespace IdleBrawler.Game.Tests.UI.Reborn;

/// <summary>The reincarnation form in the real game: what it shows, collecting it, closing it, and the run after it.</summary>
public sealed class BackFormTests
{
    [Theory]
    [InlineData("pointer")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void A_reincarnation_at_wave_40_pays_the_coins_grants_the_chests_and_restarts_at_the_wave_s_restart_wave(string how)
    {
        using var reborn = new RebornGame();
        var row = DataManager.Instance.GetEnemyWave(Wave)!;
        // The milestones up to the current wave. Chests are summed over them all, but only the
        // last one's coefficient counts, so reached[^1] is right only while the table is in
        // ascending wave order.
        var reached = DataManager.Instance.RebornBackList.Where(m => m.Wave <= Wave).ToList();
        // The hero, the run count and the number of owned pieces are read now because the
        // reincarnation changes all three.
        var heroBefore = BattleGame.Hero;
        var runsBefore = BattleGame.World.RunsStarted;
        var owned = Save.clothDic.Count + Save.pantsDic.Count + Save.hatDic.Count;
        reborn.Open();

        var form = Form!;
        Assert.True(Shown);
        Assert.Equal(0f, Time.TimeScale);
        // The form shows one less than the save's wave: 39 for wave 40.
        Assert.Equal("39", form._wave_num!.Value);
        Assert.Equal(GameUtils.GetFormat(row.RebornCal), form._wave_value!.Value);
        Assert.Equal("0%", form._reward_num!.Value);
        Assert.Equal("0", form._reward_value!.Value);
        Assert.Equal("1", form._equip_num!.Value);
        Assert.Equal("518", form._equip_value!.Value);
        Assert.Equal(reached.Count.ToString(), form._cave_num!.Value);
        Assert.Equal("X" + reached[^1].Coe, form._cave_value!.Value);
        // The coefficient multiplies the equipment's 518 and the wave's value together, and the
        // cast drops the fraction: with a coefficient of 1.5 and a wave value of 101, 1.5 x 619 =
        // 928.5 pays 928. The reward line is zero here, so it is left out of the sum.
        var total = (long)(reached[^1].Coe * (518f + row.RebornCal));
        Assert.Equal(GameUtils.GetFormat(total), form._all_rebornCoin_value!.Value);
        var chests = reached.Sum(m => m.ChestNum);
        Assert.Equal(chests.ToString(), form._all_box_value!.Value);
        Assert.Equal(chests, form.ChestPieces.Count);
        var pieces = form.ChestPieces.Select(id => DataManager.Instance.GetEquipData(id)!.EquipName).ToList();
        Assert.All(pieces, name => Assert.Contains(name, form._box_pieces!.Value));
        Assert.Contains("wave " + row.BackNum, form._back_wave!.Value);

        // Copied before the press, so the ids can still be checked whatever the form does with its
        // own list.
        var granted = form.ChestPieces.ToList();
        reborn.Press(BackUIForm.BtnGet, how);

        Assert.False(Shown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(runsBefore + 1, BattleGame.World.RunsStarted);
        Assert.Equal(Coins + total, Save.reincarnCoin);
        // The restart wave must reach both the save and the running level; checking one alone
        // would miss the two drifting apart.
        Assert.Equal(row.BackNum, Save.gameWave);
        Assert.Equal(row.BackNum, BattleGame.Level.CurWave);
        // everything else the player owns stays
        Assert.Equal(HeroLevel, Save.heroSave.heroLevel);
        Assert.Equal(Gold, Save.gameCoin);
        Assert.Equal(30, Save.heroSave.heroHPLevel);
        Assert.Equal(30, Save.heroSave.heroATKLevel);
        Assert.All(Save.clothDic.Values.Where(p => p.isEquip), p => Assert.Equal(30, p.equipLevel));
        // the chests' pieces are the player's now, unworn
        Assert.Equal(owned + chests, Save.clothDic.Count + Save.pantsDic.Count + Save.hatDic.Count);
        foreach (var id in granted)
        {
            // The piece's type picks the dictionary it belongs in, and the indexer throws if the
            // piece was not stored there.
            var map = ItemManager.MapOf((EquipType)DataManager.Instance.GetEquipData(id)!.EquipType)!;
            Assert.False(map[id].isEquip);
        }
        Assert.NotSame(heroBefore, BattleGame.Hero);
        Assert.NotNull(BattleGame.Hero);
    }

    [Fact]
    public void Through_the_store_the_reborn_button_closes_both_screens_and_starts_the_new_run()
    {
        using var reborn = new RebornGame();
        var row = DataManager.Instance.GetEnemyWave(Wave)!;
        reborn.OpenThroughStore();
        Assert.True(Shown);
        Assert.Equal(0f, Time.TimeScale);
        // Taken from the form before the press, as the amount the save must gain.
        var total = Form!._allNum;

        reborn.Press(BackUIForm.BtnGet, "pointer");

        Assert.False(Shown);
        Assert.False(StoreShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(Coins + total, Save.reincarnCoin);
        Assert.Equal(row.BackNum, BattleGame.Level.CurWave);
        // the store opened again shows the coins and, below wave 16, no entry to the form
        reborn.Click(Main.Transform, MainUIForm.BtnStore);
        Assert.True(StoreShown);
        // The expectation follows the table's restart wave: at 15 the entry is hidden, at 16 it is
        // shown.
        Assert.Equal(row.BackNum > 15, Manager.ShownButton(UIConst.STORE_UIFORM, StoreUIForm.BtnOpenBack) is not null);
    }

    [Fact]
    public void After_going_back_from_wave_40_the_strong_hero_keeps_winning_the_early_waves()
    {
        using var reborn = new RebornGame(seed: 5);
        reborn.Open();
        reborn.Press(BackUIForm.BtnGet, "pointer");
        var back = Save.gameWave;
        // Holds the starting total first and becomes the kills made during the three waves further
        // down, where it only serves the failure message.
        var kills = Save.heroSave.heroKillEnemy;

        // Five minutes of game time, as a player leaving the game on would give it.
        reborn.Game.Until(() => Save.gameWave >= back + 3, 300, "three waves won after the reincarnation");
        // The save's whole death count is compared with zero, so a single death during the climb
        // fails the test.
        Assert.Equal(0, Save.heroSave.heroDeadNum);
        kills = Save.heroSave.heroKillEnemy - kills;
        // A new baseline for the last 30 seconds, which must bring at least ten more kills; this
        // catches a hero who won the waves and then stopped fighting.
        var more = Save.heroSave.heroKillEnemy;
        reborn.Game.Seconds(30);
        Assert.True(Save.heroSave.heroKillEnemy >= more + 10, $"{Save.heroSave.heroKillEnemy - more} kills in 30 s after {kills} before");
    }

    [Fact]
    public void The_upgrades_bought_before_a_reincarnation_make_the_new_hero_stronger()
    {
        using var reborn = new RebornGame();
        var old = BattleGame.Hero!;
        // Kept as numbers from the old hero, since the reincarnation puts another object in its
        // place.
        var (health, attack, critical) = (old.MaxHealth, old.Attack, old.Critial);
        // as the store's upgrades leave the levels: hp to 5 (x2), attack to 3 (x1.5), critical to 2 (x1.25)
        Save.rebornSave.rebornHPLevel = 5;
        Save.rebornSave.rebornATKLevel = 3;
        Save.rebornSave.rebornINTLevel = 2;
        reborn.Open();
        reborn.Press(BackUIForm.BtnGet, "pointer");

        var hero = BattleGame.Hero!;
        Assert.NotSame(old, hero);
        // The three factors fit 1 + 0.25 x (level - 1): level 5 gives 2, level 3 gives 1.5 and
        // level 2 gives 1.25. Hero level, training and worn equipment survive the reincarnation,
        // so the upgrades alone account for the ratio.
        Assert.Equal(health * 2f, hero.MaxHealth, 3);
        Assert.Equal(attack * 1.5f, hero.Attack, 3);
        Assert.Equal(critical * 1.25f, hero.Critial, 3);
    }

    /// <summary>
    /// The four cases enter at different depths: the form's method itself, the button's listener,
    /// and injected pointer and key input. Each must pay, grant chests and restart the run only
    /// once.
    /// </summary>
    [Theory]
    [InlineData("two calls")]
    [InlineData("two clicks")]
    [InlineData("a click and a key")]
    [InlineData("two keys")]
    public void Two_presses_in_one_frame_reincarnate_once(string presses)
    {
        using var reborn = new RebornGame();
        reborn.Open();
        // Held in a local so that its Performed counter can still be read after the form has
        // closed.
        var form = Form!;
        var total = form._allNum;
        var runs = BattleGame.World.RunsStarted;
        var owned = Save.clothDic.Count + Save.pantsDic.Count + Save.hatDic.Count;
        var button = UINodeHelper.FindTheChildNode(form.GameObject, BackUIForm.BtnGet)!.GameObject;

        switch (presses)
        {
            // These calls bypass the button, so disabling it after the first press would not be
            // enough; the form itself has to refuse the second call.
            case "two calls":
                form.GetReward();
                form.GetReward();
                break;
            case "two clicks":
                // The first click must be accepted. The result of the second is left unchecked,
                // since only its effect matters.
                Assert.True(EventTriggerListener.Click(button));
                EventTriggerListener.Click(button);
                break;
            case "a click and a key":
                // The pointer press and the key are both injected before any frame runs, so they
                // reach the form together in the frames below.
                reborn.Game.ClickAt(Button(BackUIForm.BtnGet).ScreenRect.Center);
                Input.PressKey(Key.Enter);
                break;
            default:
                Input.PressKey(Key.Space);
                Input.PressKey(Key.Enter);
                break;
        }
        reborn.Game.Frames(3);

        Assert.Equal(Coins + total, Save.reincarnCoin);
        Assert.Equal(runs + 1, BattleGame.World.RunsStarted);
        Assert.Equal(1, form.Performed);
        // The pieces are counted as well as the coins, so chests granted twice would show even if
        // the coins were paid once.
        Assert.Equal(owned + DataManager.Instance.RebornBackList.Where(m => m.Wave <= Wave).Sum(m => m.ChestNum),
            Save.clothDic.Count + Save.pantsDic.Count + Save.hatDic.Count);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("Escape")]
    public void Closing_the_form_over_the_store_leaves_the_store_open_and_the_game_paused(string how)
    {
        using var reborn = new RebornGame();
        reborn.OpenThroughStore();
        Assert.True(Shown);
        Assert.True(StoreShown);

        reborn.Press(BackUIForm.BtnClose, how);

        Assert.False(Shown);
        Assert.True(StoreShown);
        // The store is still open and keeps the game paused, so closing the form on top of it must
        // not set time running again.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.GamePause, BattleGame.World.gameState);
        Assert.Equal(Coins, Save.reincarnCoin);
        Assert.Equal(Wave, Save.gameWave);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_window_is_whole_and_centred_and_every_line_sits_inside_it(int width, int height)
    {
        using var reborn = new RebornGame();
        try
        {
            // The size is set before opening, so the form is laid out for it from the start. The
            // three sizes cover the ratios 16:9, 16:10 and 4:3.
            Screen.SetSize(width, height);
            reborn.Open();
            var screen = new UIRect(0, 0, width, height);
            var window = Button("Window").ScreenRect;
            Assert.InRange(window.Center.X, width / 2f - 1f, width / 2f + 1f);
            foreach (var part in new[] { "Header", BackUIForm.BtnGet, BackUIForm.BtnClose })
                Assert.True(Inside(screen, Button(part).ScreenRect), $"{part} at {Button(part).ScreenRect} leaves the screen {screen}");
            var texts = new List<Text>();
            Form!.GameObject.GetComponentsInChildren(texts, includeInactive: false);
            // Guards the loop below, which would pass without checking anything if no active texts
            // were found.
            Assert.True(texts.Count > 20, $"{texts.Count} texts");
            // the title ribbon sits astride the window's top edge; every other text is inside the window
            var header = Button("Header").Transform;
            foreach (var text in texts.Where(t => !t.Transform.IsChildOf(header)))
                Assert.True(Inside(window, text.Node.ScreenRect), $"{text.GameObject.Name} at {text.Node.ScreenRect} leaves the window {window}");
        }
        finally
        {
            // The screen size is static and outlives this game, so it is put back even when a
            // check fails; otherwise later tests would run at this size.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout: against a right edge of
    /// 1280, 1280.4 still counts as inside and 1280.6 does not.
    /// </summary>
    private static bool Inside(UIRect outer, UIRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The counterpart to closing over the store: with no other screen holding the pause, time and
    /// the run must start again.
    /// </summary>
    [Fact]
    public void Opened_alone_the_form_closes_back_to_the_running_game()
    {
        using var reborn = new RebornGame();
        reborn.Open();

        reborn.Press(BackUIForm.BtnClose, "pointer");

        Assert.False(Shown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
    }

    [Fact]
    public void Without_the_Reborn_Coin_rows_the_form_says_why_in_the_log_and_no_press_reincarnates()
    {
        using var reborn = new RebornGame();
        using var log = new LogCapture();
        // Removed before opening, because the error line, the dash and the disabled button are
        // expected as soon as the form shows.
        DataManager.Instance.rebornDataDic.Remove((int)RebornAttrType.rebornCoin);
        reborn.Open();

        Assert.True(Shown);
        Assert.Contains(log.Errors, l => l == "Reincarnation is not possible at wave 40: no RebornData row for the Reborn Coin upgrade.");
        Assert.Equal("-", Form!._all_rebornCoin_value!.Value);
        Assert.False(Form._btn_get!.Interactable);

        // Pointer and key are both tried, since a key could reach the form without passing through
        // the disabled button. The form must stay open with coins, wave and counter untouched.
        reborn.Press(BackUIForm.BtnGet, "pointer");
        reborn.Press(BackUIForm.BtnGet, "Space");

        Assert.True(Shown);
        Assert.Equal(Coins, Save.reincarnCoin);
        Assert.Equal(Wave, Save.gameWave);
        Assert.Equal(0, Form.Performed);
    }
}
