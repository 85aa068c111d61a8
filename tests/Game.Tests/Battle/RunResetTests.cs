/*
 * Plays the real game up to a reset and checks that leftovers of the old run are gone from the new
 * one. One test leaves pooled effects and a flying ball behind, the other a hero whose death is
 * about to end the game. Both take the old hero before ResetGame and read BattleGame.Hero again
 * afterwards, because the reset puts another hero in place.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.Battle;

/// <summary>A reset of the world in the real game: nothing the old run's hero set going acts on the new run.</summary>
public sealed class RunResetTests
{
    /// <summary>
    /// A pool's list also holds idle and destroyed objects, so only live, active ones count as in
    /// use.
    /// </summary>
    private static IEnumerable<GameObject> InUse(string pool) =>
        ObjectPooler.instance!.dictionaryPool[pool].listGameObjects.Where(go => !go.IsDestroyed && go.ActiveSelf);

    [Fact]
    public void A_ball_in_flight_a_healing_and_a_slide_trail_go_back_to_their_pools_with_the_old_run()
    {
        using var game = new BattleGame(seed: 4);
        game.UntilRunStarts();
        game.Seconds(3);
        var old = BattleGame.Hero!;
        // These calls start the ball, the healing and the trail directly, without waiting for a
        // skill to reach them.
        old.SkillKickBallEvent();
        old.HeroCure();
        old.ShowSkillSliderEffect(old.Transform.Position);
        game.Frames(10);
        var ball = Assert.Single(InUse(PrefabManager.SkillBallPool)).GetComponent<PlayerHeroSkillBall>()!;
        Assert.True(ball.startFly);
        Assert.NotEmpty(InUse(PrefabManager.CureEffectPool));
        Assert.NotEmpty(InUse(PrefabManager.FireWallEffectPool));

        BattleGame.World.ResetGame();

        Assert.Empty(InUse(PrefabManager.SkillBallPool));
        Assert.Empty(InUse(PrefabManager.CureEffectPool));
        Assert.Empty(InUse(PrefabManager.FireWallEffectPool));
        Assert.Null(ball.playerHero);
        Assert.False(old.GameObject.ActiveSelf);

        // The new hero's whirl lasts its full length: no ball of the old run ends his skill when it lands.
        var hero = BattleGame.Hero!;
        Assert.NotSame(old, hero);
        game.Frames(1);
        hero.UseSkill(1001);
        Assert.True(hero.IsUseSkill);
        var frames = 0;
        // The 600-frame cap makes a skill that never ends fail the range check below instead of
        // hanging. At 60 frames a second the range allows 174 to 216 frames.
        while (hero.IsUseSkill && frames < 600)
        {
            game.Frames(1);
            frames++;
        }
        Assert.InRange(frames / 60f, 2.9f, 3.6f);
        Assert.Empty(InUse(PrefabManager.SkillBallPool));
    }

    [Fact]
    public void A_hero_fallen_just_before_a_reset_does_not_end_the_new_run()
    {
        using var game = new BattleGame(seed: 4);
        game.UntilRunStarts();
        game.Seconds(2);
        var old = BattleGame.Hero!;
        old.OnDamage(1e9f);
        Assert.True(old.IsDeath);

        // The reset comes 0.05 s before the dead hero's game over is due, and the second that
        // follows runs well past that moment.
        game.Seconds(PlayerHero.DeathToGameOverSeconds - 0.05);
        BattleGame.World.ResetGame();
        game.Seconds(1);

        Assert.Equal(GameState.GameRun, BattleGame.World.gameState);
        Assert.False(UIManager.Instance!.IsUIFormShown(UIConst.GAMEOVER_UIFORM));
        Assert.False(BattleGame.Hero!.IsDeath);
    }
}
