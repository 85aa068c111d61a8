/*
 * Starts a real BattleGame for each test, presses the main screen's buttons or shortcut keys, and
 * checks the world state that results. The menu tests share one helper, which brings the game into
 * a fight, runs the press handed to it and holds the pause state against whether the screen came
 * up. The other tests call the click listener directly, broadcast the challenge event, or finish a
 * wave by reporting its deaths to the level. Form, World and the managers are reached through
 * statics, so they are read only after the game has been built and has run some frames.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>The main screen's buttons in the real game, pressed where they are on screen: the menus and the challenge.</summary>
public sealed class HudButtonTests
{
    [Theory]
    [InlineData(MainUIForm.BtnPlayerInfo, UIConst.PLAYER_INFO_UIFORM)]
    [InlineData(MainUIForm.BtnEquipment, UIConst.EQUIPMENT_UIFORM)]
    [InlineData(MainUIForm.BtnProp, UIConst.PROP_UIFORM)]
    [InlineData(MainUIForm.BtnPartner, UIConst.PARTNER_UIFORM)]
    [InlineData(MainUIForm.BtnStore, UIConst.STORE_UIFORM)]
    [InlineData(MainUIForm.BtnSetting, UIConst.SETTING_UIFORM)]
    public void A_menu_button_opens_its_screen_and_pauses_only_when_the_screen_came_up(string button, string form) =>
        OpensItsScreen(form, game => Click(game, button));

    [Theory]
    [InlineData(Key.H, UIConst.PLAYER_INFO_UIFORM)]
    [InlineData(Key.G, UIConst.EQUIPMENT_UIFORM)]
    [InlineData(Key.P, UIConst.PROP_UIFORM)]
    public void A_menu_key_presses_its_button(Key key, string form) => OpensItsScreen(form, game => Press(game, key));

    /// <summary>
    /// The press comes in as a delegate, so pointer and key go through the same checks. The log
    /// capture is created before the game and, by the order of the using declarations, disposed
    /// after it, so errors from the whole life of the game can be found.
    /// </summary>
    private static void OpensItsScreen(string form, Action<BattleGame> press)
    {
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 1);
        UntilFighting(game);
        var ui = UIManager.Instance!;

        press(game);

        // Whether the screen came up decides the state expected below: shown means isPause true,
        // time scale 0 and GamePause; not shown means false, 1 and GameRun.
        var shown = ui.IsUIFormShown(form);
        // a screen that could not be loaded says so in the log, and the fight must not stay frozen behind nothing
        Assert.True(shown || log.Errors.Any(l => l.EndsWith("uiFormName=" + form, StringComparison.Ordinal)), $"{form} neither shown nor reported");
        Assert.Equal(shown, BattleGame.World.isPause);
        Assert.Equal(shown ? 0f : 1f, Time.TimeScale);
        Assert.Equal(shown ? GameState.GamePause : GameState.GameRun, BattleGame.World.gameState);
        // A press that goes through to the street starts the frenzy, so any time above zero means
        // the control did not keep the press to itself.
        Assert.False(BattleGame.Hero!.FrenzyTime > 0f, "the press reached the street");
    }

    [Fact]
    public void The_hero_button_does_nothing_until_every_pool_is_filled()
    {
        using var log = new LogCapture();
        using var game = new BattleGame(seed: 1);
        game.Frames(3);
        // Guards the setup: if the pools were already full after three frames, the click below
        // would no longer test the loading phase.
        Assert.False(BattleGame.World.LoadAsnySuccess);

        // True means the listener took the click, so what follows tests the handler's own refusal.
        // The missing dictionary entry and the missing log error together tell a refusal from a
        // failed attempt to load.
        Assert.True(EventTriggerListener.Click(Part(MainUIForm.BtnPlayerInfo)));

        Assert.False(UIManager.Instance!._DicALLUIForms.ContainsKey(UIConst.PLAYER_INFO_UIFORM));
        Assert.DoesNotContain(log.Errors, l => l.Contains(UIConst.PLAYER_INFO_UIFORM));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameReady, BattleGame.World.gameState);
        game.UntilRunStarts();
    }

    [Fact]
    public void The_challenge_button_follows_its_event()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(1);
        var button = Form._btn_Challenge!;
        Assert.Same(Part(MainUIForm.BtnChallenge), button);
        Assert.False(button.ActiveSelf);
        // No frame runs between the broadcast and the check, so the button has to follow the
        // event's flag at once.
        EventManager.Broadcast(EventManager.UIMainShowChallengeEvent, true);
        Assert.True(button.ActiveSelf);
        EventManager.Broadcast(EventManager.UIMainShowChallengeEvent, false);
        Assert.False(button.ActiveSelf);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("C")]
    public void A_finished_challenge_wave_shows_the_button_and_one_press_calls_the_monster_once(string how)
    {
        using var game = new BattleGame(seed: 4, startWave: 5);
        UntilFighting(game);
        var level = BattleGame.Level;
        var button = Form._btn_Challenge!;

        // C does nothing while nothing waits
        Press(game, Key.C);
        Assert.False(level.IsBossComing);

        // the wave's last counted death: the challenge waits
        var row = DataManager.Instance.GetEnemyWave(5)!;
        // Reports one death for each enemy in the wave's row, all three kinds added up, so the
        // wave ends without being fought.
        for (var i = 0; i < row.EnemyANum + row.EnemyBNum + row.EnemyCNum; i++) level.CheckNextWave(101);
        Assert.True(level.waitingBossComing);
        Assert.True(button.ActiveSelf);
        game.Seconds(0.5);

        if (how == "pointer") Click(game, MainUIForm.BtnChallenge);
        else Press(game, Key.C);

        Assert.False(button.ActiveSelf);
        Assert.True(level.IsBossComing);
        // the button is gone: neither the key nor a press where it was calls again
        var where = Node(MainUIForm.BtnChallenge).ScreenRect.Center;
        Press(game, Key.C);
        game.ClickAt(where);
        game.Seconds(2);
        var monster = DataManager.Instance.GetMonsterWave(5)!.MonsterID;
        // Enemies in the world are counted by the id from the monster row of wave 5. The two
        // seconds before this give a wrongly repeated call time to bring in a second one.
        Assert.Single(game.InWorld, e => e.enemyId == monster);
    }
}
