/*
 * Checks what EnemyMonster.OnDamage does to health, knock-back speeds, state and body colour. Each
 * test spawns an enemy on its own EnemyStage with a chosen health, hits it with a named move, and
 * reads the result either at once or after a few frames. Reading at once matters for the speeds,
 * because a flight changes them from frame to frame. The move name picks the reaction, but a
 * killing blow and the kind of enemy can override it.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Tests.Enemies.Fixtures;

namespace IdleBrawler.Game.Tests.Enemies;

/// <summary>What a hit of the hero does to an enemy: numbers, health, knock-back by move, state and flash.</summary>
public sealed class EnemyHitTests : IDisposable
{
    private readonly EnemyStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(101)]
    [InlineData(203)]
    [InlineData(302)]
    [InlineData(401)]
    [InlineData(503)]
    public void A_spawn_takes_its_numbers_from_the_wave_and_its_ranges_from_its_row(int id)
    {
        // The expected ranges come from the same table the game reads, so the test checks how a
        // row is applied and not the numbers in it.
        var row = DataManager.Instance.GetEnemyData(id)!;
        var enemy = stage.Spawn(id, x: 6f, hp: 250, atk: 40);

        Assert.Equal((EnemyType)row.MonsterType, enemy.enemyType);
        Assert.Equal((250f, 250f, 40), (enemy.Health, enemy.maxHealth, enemy.Attack));
        var half = enemy.bodyWidth * 0.5f;
        // The reach is half the body width times one plus a draw between the row's limits. With a
        // body 1 wide and limits 0.5 and 1, it lies between 0.75 and 1. The small margin takes up
        // float rounding.
        Assert.InRange(enemy.AttackArea, half * (1 + row.AttackAreaMin) - 1e-4f, half * (1 + row.AttackAreaMax) + 1e-4f);
        Assert.InRange(enemy.MoveSpeed, row.MoveSpeedMin, row.MoveSpeedMax);
        Assert.InRange(enemy.AttackRate, row.AttackSpeedMin, row.AttackSpeedMax);
        Assert.Equal(new System.Numerics.Vector2(6f, EnemyStage.Ground), enemy.SpwanPos);
        Assert.False(enemy.IsDeath);
        Assert.Equal(System.Numerics.Vector4.One, enemy.EMonsterAnimator!.GetEnemyColor());
        Assert.True(EnemyStage.ShadowOf(enemy).ActiveSelf);
    }

    /// <summary>
    /// Each row holds a move, the kind of hurt, then every whole speed that may be drawn sideways
    /// and upwards. A single value means that the speed is fixed.
    /// </summary>
    public static TheoryData<string, EnemyHurtType, int[], int[]> Reactions => new()
    {
        { "PunchLeft", EnemyHurtType.HurtNormal, [0], [0] },
        { "PunchRight", EnemyHurtType.HurtNormal, [0], [0] },
        { "HookLeft", EnemyHurtType.HurtFly, [3, 4], [15] },
        { "HookRight", EnemyHurtType.HurtFly, [3, 4], [15] },
        { "Kick", EnemyHurtType.HurtFly, [8, 9], [5] },
        { "JumpKick", EnemyHurtType.HurtFly, [14, 15], [5] },
        { "JumpHook", EnemyHurtType.HurtFly, [6, 7], [18, 19] },
        { "Sliding", EnemyHurtType.HurtFly, [6, 7], [16, 17] },
        { "Skill01", EnemyHurtType.HurtFly, [10, 11], [16, 17] },
        { "Skill02", EnemyHurtType.HurtFly, [10, 11], [10, 11] },
        { "Skill03", EnemyHurtType.HurtFly, [6, 7], [12, 13, 14] },
        { "Skill04", EnemyHurtType.HurtFly, [6, 7], [18, 19] },
        { "Skill05", EnemyHurtType.HurtFly, [6, 7, 8, 9], [16, 17] },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Each_move_throws_a_small_enemy_with_speeds_drawn_over_its_whole_range(
        string move, EnemyHurtType type, int[] speedsX, int[] speedsY)
    {
        // Health is far above the 60 points dealt below, because a killing blow would give other
        // speeds.
        var enemy = stage.Spawn(101, x: 3f, hp: 1_000_000);
        var seenX = new HashSet<int>();
        var seenY = new HashSet<int>();
        // Sixty hits are enough to see every value: with four equally likely speeds, the chance of
        // missing a given one is 0.75 to the power 60, about 3 in 100 million.
        for (var i = 0; i < 60; i++)
        {
            enemy.OnDamage(1f, false, move);
            Assert.Equal(type, enemy.HurtType);
            seenX.Add((int)enemy.HurtSpeedX);
            seenY.Add((int)enemy.HurtSpeedY);
            Assert.IsType<EMonsterDamageState>(EnemyStage.StateOf(enemy));
        }
        // The sets must match exactly, so both a value outside the range and one that is never
        // drawn fail.
        Assert.Equal(speedsX.Order(), seenX.Order());
        Assert.Equal(speedsY.Order(), seenY.Order());
    }

    /// <summary>
    /// A punch gives no speed to an enemy that survives it, yet throws it when it kills. The hook
    /// throws in both cases and keeps its own speeds.
    /// </summary>
    [Theory]
    [InlineData("PunchLeft", new[] { 14, 15 }, new[] { 6, 7 })]
    [InlineData("PunchRight", new[] { 14, 15 }, new[] { 6, 7 })]
    [InlineData("HookLeft", new[] { 3, 4 }, new[] { 15 })]
    public void A_killing_blow_always_sends_the_enemy_flying(string move, int[] speedsX, int[] speedsY)
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 10);

        // The damage equals the health, so this also fixes that reaching exactly zero counts as
        // death.
        enemy.OnDamage(10f, false, move);

        Assert.True(enemy.IsDeath);
        Assert.Equal(EnemyHurtType.HurtFly, enemy.HurtType);
        Assert.Contains((int)enemy.HurtSpeedX, speedsX);
        Assert.Contains((int)enemy.HurtSpeedY, speedsY);
        Assert.IsType<EMonsterDamageState>(EnemyStage.StateOf(enemy));
    }

    [Fact]
    public void A_move_the_table_does_not_know_keeps_the_reaction_of_the_hit_before()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 1000);
        enemy.OnDamage(1f, false, "Kick");
        // A kick draws its sideways speed at random, so the speeds are noted here and not written
        // as constants.
        var speeds = (enemy.HurtSpeedX, enemy.HurtSpeedY);

        enemy.OnDamage(12.7f, true, "720Hook");

        Assert.Equal(EnemyHurtType.HurtFly, enemy.HurtType);
        Assert.Equal(speeds, (enemy.HurtSpeedX, enemy.HurtSpeedY));
        // Only the reaction is left as it was; the damage and the critical mark of the unknown
        // move still count.
        Assert.Equal(1000f - 1f - 12.7f, enemy.Health, 3);
        Assert.True(enemy.CriticalHit);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(502)]
    public void A_monster_or_boss_that_survives_a_hook_loses_health_but_keeps_its_state(int id)
    {
        var enemy = stage.Spawn(id, x: 3f, hp: 1000);
        stage.Frames(2);
        var before = EnemyStage.StateOf(enemy);

        // The same move would throw a small enemy, so keeping the state depends on the kind of
        // enemy and not on the move.
        enemy.OnDamage(100f, false, "HookLeft");

        Assert.Same(before, EnemyStage.StateOf(enemy));
        Assert.Equal(900f, enemy.Health);
        Assert.False(enemy.IsDeath);

        // Takes exactly the 900 left. Even a plain punch puts a monster or boss into the damage
        // state once it kills.
        enemy.OnDamage(900f, false, "PunchLeft");
        Assert.True(enemy.IsDeath);
        Assert.IsType<EMonsterDamageState>(EnemyStage.StateOf(enemy));
    }

    [Fact]
    public void A_hit_after_the_killing_blow_changes_nothing()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 10);
        stage.Frames(1);
        enemy.OnDamage(15f, false, "Kick");
        stage.Frames(3);
        var state = (EMonsterDamageState)EnemyStage.StateOf(enemy)!;
        // Holds everything a second hit could touch, including the running hurt time, which would
        // show a restart even if the state object stayed the same.
        var before = (enemy.Health, enemy.HurtType, enemy.HurtSpeedX, enemy.HurtSpeedY, state.hurtingTime, enemy.CriticalHit);

        enemy.OnDamage(500f, true, "JumpHook");

        Assert.Equal(before, (enemy.Health, enemy.HurtType, enemy.HurtSpeedX, enemy.HurtSpeedY, state.hurtingTime, enemy.CriticalHit));
        Assert.Same(state, EnemyStage.StateOf(enemy));
        // The late hit must not start a red flash on the dying body either.
        Assert.Equal(0f, enemy.isHitColor);
    }

    [Fact]
    public void An_enemy_killed_before_its_first_frame_still_flies_lands_and_dies()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 10);
        // No frame has run since the spawn, so whatever the enemy does on its first frame must not
        // replace the damage state set here.
        enemy.OnDamage(15f, false, "Kick");

        stage.Frames(1);
        Assert.IsType<EMonsterDamageState>(EnemyStage.StateOf(enemy));
        stage.FramesUntil(() => EnemyStage.StateOf(enemy) is EMonsterDeadState, maxSeconds: 2);
    }

    [Fact]
    public void A_hit_flashes_the_body_red_for_about_a_twelfth_of_a_second()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 1000);
        var red = EnemyMonster.HitRed;

        enemy.OnDamage(1f, false, "PunchLeft");
        var colours = new List<System.Numerics.Vector4>();
        for (var i = 0; i < 8; i++)
        {
            stage.Frames(1);
            // The colour is read after each step: the fourth reading comes at 0.067 s, still
            // inside the flash, and the fifth at 0.083 s, past its 0.08 s.
            colours.Add(enemy.EMonsterAnimator!.GetEnemyColor());
        }

        // 0.08 s is four frames and a bit at 60 frames per second.
        Assert.Equal([red, red, red, red, EnemyMonster.White, EnemyMonster.White, EnemyMonster.White, EnemyMonster.White], colours);
    }

    [Fact]
    public void A_killing_blow_during_a_flash_ends_it_so_the_body_does_not_fly_in_red()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 10);
        enemy.OnDamage(1f, false, "PunchLeft");
        stage.Frames(1);
        Assert.Equal(EnemyMonster.HitRed, enemy.EMonsterAnimator!.GetEnemyColor());

        // Only one frame has passed since the first hit, so the flash would still be running after
        // the next one if the killing blow did not end it.
        enemy.OnDamage(20f, false, "PunchLeft");
        stage.Frames(1);

        Assert.Equal(EnemyMonster.White, enemy.EMonsterAnimator.GetEnemyColor());
    }

    /// <summary>
    /// 3e9 and infinity exceed int.MaxValue, and NaN is no number at all. C# leaves the result of a
    /// plain cast unspecified for these, so the expected values have to come from explicit
    /// handling.
    /// </summary>
    [Theory]
    [InlineData(12.7f, 12)]
    [InlineData(0.9f, 0)]
    [InlineData(99999.99f, 99999)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void The_number_shown_is_the_hit_truncated_and_held_to_a_whole_number_range(float hurt, int shown) =>
        Assert.Equal(shown, EnemyMonster.DisplayedDamage(hurt));
}
