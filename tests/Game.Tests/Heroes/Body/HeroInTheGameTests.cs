/*
 * Runs the whole game without a screen through BattleGame, with a fixed seed, and checks the hero
 * by way of the saved record, the world state and the object pool. Each test first waits for the
 * run to start and then steps one more frame, because the hero is set up in his own first frame.
 * After that, time advances only through the Frames, Seconds and Until calls.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>The hero in the real game, headless: fighting on his own, dying, and the restarts after it.</summary>
public sealed class HeroInTheGameTests : IDisposable
{
    private readonly BattleGame game = new(seed: 4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hero_fights_the_first_wave_on_his_own_and_his_hits_land()
    {
        game.UntilRunStarts();
        game.Frames(1); // the hero's first frame: he starts
        var hero = BattleGame.Hero!;
        Assert.Equal(hero.MaxHealth, hero.Health);
        Assert.NotNull(hero.bloodBar);

        // Taken as a baseline, so the wait below looks for a new kill; gold above zero is accepted
        // as a sign of one as well.
        var kills = BattleGame.Record.heroSave.heroKillEnemy;
        game.Until(() => BattleGame.Record.heroSave.heroComboNum >= 5, 30, "the hero to land five hits");
        Assert.True(hero.ComboNum >= 1);
        Assert.False(hero.IsDeath);
        game.Until(() => BattleGame.Record.heroSave.heroKillEnemy > kills || BattleGame.Record.gameCoin > 0, 60, "a kill");
    }

    [Fact]
    public void Three_seconds_after_the_hero_dies_the_run_is_over_and_a_restart_leaves_one_hero_with_one_bar()
    {
        game.UntilRunStarts();
        game.Frames(1); // the hero's first frame: he starts
        var first = BattleGame.Hero!;
        first.IsUseSkill = false;
        // Defence plus health plus one is enough to kill in a single hit even when the full
        // defence is taken off the damage.
        first.OnDamage(first.Defence + first.Health + 1f);
        Assert.True(first.IsDeath);
        Assert.Equal(0, BattleGame.Level.ContinueWave);
        Assert.True(first.PHeroFSM!.IsCurrentState<PHeroDeadState>());

        // The two waits put the check at 2.9 and then 3.1 seconds, on either side of the
        // three-second delay.
        game.Seconds(2.9);
        Assert.NotEqual(GameState.GameOver, BattleGame.World.gameState);
        game.Seconds(0.2);
        Assert.Equal(GameState.GameOver, BattleGame.World.gameState);

        for (var restart = 0; restart < 3; restart++)
        {
            BattleGame.World.ResetGame();
            // Half a second per restart leaves time for the delayed removal of the previous hero
            // before the next reset.
            game.Seconds(0.5);
        }
        var hero = BattleGame.Hero!;
        Assert.NotSame(first, hero);
        Assert.False(first.IsAlive());
        Assert.False(hero.IsDeath);
        Assert.Equal(hero.MaxHealth, hero.Health);
        var bars = ObjectPooler.instance!.dictionaryPool[PrefabManager.BloodBarPool].listGameObjects;
        // The pool also keeps inactive bars and can hold bars that are not the hero's, so both
        // conditions are needed to count his.
        var heroBars = bars.Count(b => b.ActiveSelf && b.GetComponent<IdleBrawler.Game.UI.Widgets.BloodUIBar>()!.OwnByHero);
        Assert.Equal(1, heroBars);
    }
}
