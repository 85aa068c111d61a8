using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.Autoplay;

/// <summary>The real game, headless, played by the stand-in through its screens only.</summary>
public class AutoplayScenarioTests
{
    private static bool Shown(string form) => UIManager.Instance!.IsUIFormShown(form);

    [Fact]
    public void The_stand_in_calls_the_first_monster_challenge_wins_it_and_collects_the_reward()
    {
        using var log = new LogCapture();
        // the monster after wave 10, which a fresh hero beats at the first call; the one after wave 5 is the first wall
        using var game = new BattleGame(seed: 1, startWave: 10);
        var player = AutoPlayer.Add();
        var goldBefore = 0L;
        game.UntilRunStarts();

        game.Until(() => Shown(UIConst.REWARD_UIFORM), 900, "the monster to fall and the reward to show");
        goldBefore = BattleGame.Record.gameCoin;
        Assert.Equal(1, BattleGame.Record.heroSave.heroKillMonster);
        game.Until(() => !Shown(UIConst.REWARD_UIFORM), 5, "the reward to be collected");
        game.Until(() => BattleGame.Level.CurWave == 11 && BattleGame.Level.curWaveEnemy?.enemyDieAllCount > 0, 60, "wave 11 to be fought");

        Assert.Equal(1, player.Presses["BtnChallenge"]);
        Assert.Equal(1, player.Presses["BtnGet"]);
        Assert.True(BattleGame.Record.gameCoin > goldBefore, "the reward's gold was paid");
        Assert.Equal(11, BattleGame.Record.gameWave);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.Equal(1f, Engine.Time.TimeScale);
        // the skill of the first slot was fired from its button, and not pressed again while it cooled down
        // (a press may still meet the hero busy with a special move); the second slot is empty, never pressed
        var uses = BattleGame.Record.heroSave.heroUseSkill;
        Assert.True(uses >= 1);
        Assert.InRange(player.Presses.GetValueOrDefault("skill0"), uses, uses + 2);
        Assert.False(player.Presses.ContainsKey("skill1"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void After_a_fall_the_stand_in_leaves_the_game_over_screen_alone_and_the_run_restarts_at_the_saved_wave()
    {
        // a fresh hero cannot hold out this far, even with the gear the stand-in buys and the wave rewards it claims
        // (much further on, the enemies are knocked back as fast as they come and neither side lands a blow)
        const int wave = 60;
        using var game = new BattleGame(seed: 2, startWave: wave);
        var player = AutoPlayer.Add();
        game.UntilRunStarts();

        game.Until(() => Shown(UIConst.GAMEOVER_UIFORM), 600, "the hero to fall");
        var pressesAtFall = player.Presses.Values.Sum();
        game.Until(() => !Shown(UIConst.GAMEOVER_UIFORM), 15, "the game-over countdown to restart the run");
        var pressesWhileOver = player.Presses.Values.Sum() - pressesAtFall;
        game.Frames(2);

        Assert.Equal(0, pressesWhileOver);
        Assert.Equal([(wave, wave)], player.Restarts);
        Assert.Equal(wave, BattleGame.Level.CurWave);
        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.NotNull(BattleGame.Hero);
    }
}
