/*
 * Checks how an enemy's armature drives its state machine and which attack animations are drawn.
 * Each test spawns enemies on its own EnemyStage, forces a state with ChangeState, then lets time
 * pass through the stage or by advancing the armature directly. What follows is read from the
 * stage's trace of state changes, the hero's health or the name of the current animation. The
 * tests of random draws go through Draw, which counts the animations picked over many calls.
 */
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Tests.Enemies.Fixtures;

namespace IdleBrawler.Game.Tests.Enemies;

/// <summary>The enemy's armature: which animations end a state, the hit frame, the attack draws and pooled enables.</summary>
public sealed class EnemyAnimatorTests : IDisposable
{
    private readonly EnemyStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(EnemyAnimator.ENEMY_ATTACK_1, true)]
    [InlineData(EnemyAnimator.ENEMY_ATTACK_2, true)]
    [InlineData(EnemyAnimator.ENEMY_ATTACK_3, true)]
    [InlineData(EnemyAnimator.ENEMY_ATTACK_4, true)]
    [InlineData(EnemyAnimator.ENEMY_ATTACK_LOW, true)]
    [InlineData(EnemyAnimator.BOSS_ATTACK_1, true)]
    [InlineData(EnemyAnimator.ENEMY_STAND, true)]
    [InlineData(EnemyAnimator.ENEMY_HURT, false)]
    [InlineData(EnemyAnimator.ENEMY_DEATH_1, false)]
    [InlineData(EnemyAnimator.ENEMY_DEATH_2, false)]
    public void Only_the_end_of_an_attack_or_the_stand_up_sends_the_enemy_back_to_idle(string animation, bool backToIdle)
    {
        var boss = stage.Spawn(501, x: 8f);
        stage.Frames(1);
        boss.EMonsterFSM!.ChangeState<EBossAttackState>();
        // Replaces the animation that the attack state started, while the boss stays in that
        // state. The trace is cleared afterwards, so an entry into idle can only come from what
        // happens once this animation runs.
        boss.EMonsterAnimator!.PlayAnim(animation, IdleBrawler.Game.Core.AnimType.TypeOnce, 1f);
        stage.Trace.Clear();

        stage.Seconds(2);

        Assert.Equal(backToIdle, stage.Trace.Lines.Contains("EnemyMonsterFSM:Enter(EMonsterIdleState)"));
        // Without this check a missing return to idle could just mean that the animation was still
        // playing.
        if (!backToIdle) Assert.True(EnemyStage.ArmatureOf(boss).IsCompleted);
    }

    [Fact]
    public void The_hit_frame_of_an_attack_hurts_the_hero_by_a_fifth_of_the_enemy_attack_wherever_he_is()
    {
        var hero = stage.Hero;
        var full = hero.Health;
        // Enough to get through his defence, not enough to kill him.
        var attack = (int)((hero.Defence + full * 0.5f) / 0.2f);
        // The hero loses a fifth of the attack less his defence. With defence 10 and health 100
        // the attack above is (10 + 50) / 0.2 = 300, and the loss is 300 * 0.2 - 10 = 50, half his
        // health.
        var expected = attack * 0.2f - hero.Defence;
        var enemy = stage.Spawn(101, x: 0.7f, atk: attack);
        stage.Frames(1);
        enemy.EMonsterFSM!.ChangeState<EMonsterAttackState>();
        // The hero steps out of reach after the swing began: the blow lands all the same.
        hero.Transform.Position += new System.Numerics.Vector3(5f, 0f, 0f);

        stage.Seconds(1);

        Assert.Equal(full - expected, hero.Health, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hit_frame_does_nothing_to_a_dead_or_missing_hero(bool heroMissing)
    {
        var enemy = stage.Spawn(101, x: 0.7f, atk: 4000);
        stage.Frames(1);
        var hero = stage.Hero;
        var health = hero.Health;
        if (heroMissing) IdleBrawler.Engine.EngineObject.Destroy(hero.GameObject);
        else hero.IsDeath = true;
        // One frame passes before the swing, so the enemy begins its attack with the hero already
        // dead or gone.
        stage.Frames(1);

        enemy.EMonsterFSM!.ChangeState<EMonsterAttackState>();
        stage.Seconds(1);

        Assert.Equal(health, hero.Health);
        // The enemy must also get out of its attack; a swing that finds no hero may not leave it
        // stuck there.
        Assert.IsNotType<EMonsterAttackState>(EnemyStage.StateOf(enemy));
    }

    [Fact]
    public void An_enemy_in_its_pool_hears_nothing_and_once_taken_again_hears_each_event_once()
    {
        var enemy = stage.Spawn(101, x: 6f);
        stage.Frames(1);
        var armature = EnemyStage.ArmatureOf(enemy);
        enemy.EMonsterFSM!.ChangeState<EMonsterAttackState>();

        enemy.GameObject.SetActive(false);
        // Two seconds run past the end of the attack, as the same call at the end of this test
        // shows by bringing the enemy to idle. With the object inactive, that end must reach
        // nobody.
        armature.Advance(2f);
        Assert.IsType<EMonsterAttackState>(EnemyStage.StateOf(enemy));

        enemy.GameObject.SetActive(true);
        enemy.InitData(101, 100, 10);
        stage.Frames(1);
        enemy.EMonsterFSM.ChangeState<EMonsterAttackState>();
        stage.Trace.Clear();
        armature.Advance(2f);

        // The exact list matters: an event handler attached a second time when the object was
        // enabled again could repeat the transition.
        Assert.Equal(["EnemyMonsterFSM:Exit(EMonsterAttackState)", "EnemyMonsterFSM:Enter(EMonsterIdleState)"], stage.Trace.Lines);
    }

    [Fact]
    public void Normal_enemies_kick_three_times_in_ten_and_otherwise_punch_or_hook_evenly()
    {
        var animator = stage.Spawn(101, x: 6f).EMonsterAnimator!;
        var counts = Draw(animator.PlayAttackAnimRandom, animator, 4000);

        Assert.Equal(
            new[] { EnemyAnimator.ENEMY_ATTACK_1, EnemyAnimator.ENEMY_ATTACK_2, EnemyAnimator.ENEMY_ATTACK_3, EnemyAnimator.ENEMY_ATTACK_4, EnemyAnimator.ENEMY_ATTACK_LOW }.Order(),
            counts.Keys.Order());
        // Three in ten of 4000 draws is 1200, with a tenth allowed either way. The other 2800 are
        // split over four punches, 700 each, with 100 allowed either way. Both margins are about
        // four standard deviations wide.
        Assert.InRange(counts[EnemyAnimator.ENEMY_ATTACK_LOW], 1080, 1320);
        foreach (var punch in new[] { EnemyAnimator.ENEMY_ATTACK_1, EnemyAnimator.ENEMY_ATTACK_2, EnemyAnimator.ENEMY_ATTACK_3, EnemyAnimator.ENEMY_ATTACK_4 })
            Assert.InRange(counts[punch], 600, 800);
    }

    [Fact]
    public void Monsters_punch_or_kick_evenly_and_bosses_always_use_their_own_attack()
    {
        var monster = stage.Spawn(402, x: 6f).EMonsterAnimator!;
        var boss = stage.Spawn(503, x: 7f).EMonsterAnimator!;

        var monsterCounts = Draw(monster.PlayAttackAnimMonster, monster, 3000);
        var bossCounts = Draw(boss.PlayAttackAnimBoss, boss, 50);

        Assert.Equal(new[] { EnemyAnimator.ENEMY_ATTACK_1, EnemyAnimator.ENEMY_ATTACK_2, EnemyAnimator.ENEMY_ATTACK_LOW }.Order(), monsterCounts.Keys.Order());
        // 3000 draws over three animations give 1000 each; the 120 allowed either way is more than
        // four standard deviations.
        Assert.All(monsterCounts.Values, n => Assert.InRange(n, 880, 1120));
        Assert.Equal([EnemyAnimator.BOSS_ATTACK_1], bossCounts.Keys);
    }

    /// <summary>
    /// Calls play the given number of times and counts the animation chosen each time. The action
    /// must belong to the same animator, since the result is read from that animator's
    /// CurrentAnimName.
    /// </summary>
    private static Dictionary<string, int> Draw(Action play, EnemyAnimator animator, int times)
    {
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < times; i++)
        {
            play();
            // The name the animator keeps and the animation its armature really plays must agree
            // after every draw, otherwise the counts would describe names and not what is seen.
            Assert.Equal(animator.CurrentAnimName, animator.enemyAnimator!.CurrentAnimation);
            counts[animator.CurrentAnimName] = counts.GetValueOrDefault(animator.CurrentAnimName) + 1;
        }
        return counts;
    }
}
