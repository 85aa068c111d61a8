/*
 * Compares the hero's stats with values worked out from the same data tables, while changing the
 * saved equipment levels, the reincarnation multipliers and the hero's own coefficients. A stat is
 * (base + equipment level value) × (reincarnation multiplier + coefficient), and defence is a
 * tenth of maximum health times one plus its own coefficient. The stats are worked out when read,
 * so a changed level or coefficient shows at once. Coefficient changes go through arena.Players,
 * which applies them to the current hero. The last tests cover heroes not yet started, missing or
 * replaced.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>The hero's four stats, the critical chance and the coefficients that equipment and scrolls change.</summary>
public sealed class HeroStatsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in an arena with a prepared record. Dispose then cleans
    /// up whichever arena is held at the end.
    /// </summary>
    private HeroArena arena = new();

    public void Dispose() => arena.Dispose();

    private static HeroData Row => HeroArena.Data.GetHeroData("001")!;
    private static EquipLevel Level(int level) => HeroArena.Data.GetEquipLevelData(level)!;

    [Fact]
    public void With_only_the_reincarnation_multiplier_at_1_the_stats_are_base_plus_equipment_level()
    {
        var save = HeroArena.Record.heroSave;
        // Three different levels, so a stat that read another stat's level would give a wrong sum.
        save.heroHPLevel = 4;
        save.heroATKLevel = 2;
        save.heroINTLevel = 3;
        var hero = arena.SpawnHero();
        arena.Players.RebornHpCoe = arena.Players.RebornATKCoe = arena.Players.RebornINTCoe = 1f;

        Assert.Equal(Row.HeroHealth + Level(4).HeroHealthE, hero.MaxHealth);
        Assert.Equal(Row.HeroAttack + Level(2).HeroAttackE, hero.Attack);
        Assert.Equal(Row.HeroCrit + Level(3).HeroCritE, hero.Critial);
        Assert.Equal(hero.MaxHealth * 0.1f, hero.Defence);
    }

    [Fact]
    public void Coefficients_add_to_the_reincarnation_multiplier_and_defence_follows_health()
    {
        var hero = arena.SpawnHero();
        var pm = arena.Players;
        pm.RebornHpCoe = 1.5f;
        var baseHealth = Row.HeroHealth + Level(1).HeroHealthE;
        Assert.Equal(1.5f * baseHealth, hero.MaxHealth);

        pm.AddHealthCoe(0.25f);
        pm.AddDefenceCoe(1f);
        // The two shares are added, 1.5 + 0.25 = 1.75; multiplying them as 1.5 × 1.25 would give
        // 1.875.
        Assert.Equal(1.75f * baseHealth, hero.MaxHealth);
        Assert.Equal(hero.MaxHealth * 0.1f * 2f, hero.Defence, 3);

        var defenceBefore = hero.Defence;
        // Only the health level is raised. Defence must rise with it because it is derived from
        // maximum health.
        HeroArena.Record.heroSave.heroHPLevel = 5;
        Assert.True(hero.Defence > defenceBefore);

        pm.ReduceHealthCoe(0.25f);
        pm.ReduceDefenceCoe(1f);
        pm.AddAttackCoe(0.5f);
        pm.ReduceAttackCoe(0.2f);
        pm.AddCritialCoe(0.1f);
        pm.ReduceCritialCoe(0.1f);
        Assert.Equal(0f, hero.HealthCoe);
        Assert.Equal(0f, hero.DefenceCoe);
        // 0.5 - 0.2 is compared to five decimals because float subtraction need not give exactly
        // 0.3. The other pairs add and take away the same amount and return to 0.
        Assert.Equal(0.3f, hero.AttackCoe, 5);
        Assert.Equal(0f, hero.CritialCoe);
    }

    [Fact]
    public void A_new_hero_starts_full_with_the_reincarnation_coefficients_of_the_table()
    {
        var hero = arena.SpawnHero();
        Assert.Equal(HeroArena.Data.GetCurRebornCoe(RebornAttrType.hp), arena.Players.RebornHpCoe);
        Assert.Equal(HeroArena.Data.GetCurRebornCoe(RebornAttrType.rebornCoin), arena.Players.RebornReboinCoinCoe);
        Assert.True(hero.MaxHealth > 0f);
        Assert.Equal(hero.MaxHealth, hero.Health);
        Assert.Equal(Row.AttackSpeed, hero.AttackRate);
        Assert.Equal(Row.MoveSpeed, hero.TargetMoveSpeed);
        Assert.Equal(hero.bodyWidth * 1.3f, hero.AttackArea);
        Assert.True(hero.FaceRight && hero.InputFaceRight);
        Assert.Same(arena.Players.playerAnchor, hero.Transform.Parent);
    }

    [Fact]
    public void Worn_equipment_counts_for_a_new_hero_from_the_first_frame()
    {
        // The first arena goes before the second is built, since both are reached through static
        // members such as HeroArena.Record. The record has to be filled through prepare, before
        // the hero exists, for the worn pieces to count from his start.
        arena.Dispose();
        arena = new HeroArena(prepare: record =>
        {
            record.clothDic[900] = new EquipDataStruct
            {
                equipId = 900, isEquip = true,
                randomProperty = new() { [(int)PlayerProperty.health] = 10, [(int)PlayerProperty.defence] = 20 },
            };
            record.hatDic[901] = new EquipDataStruct
            {
                equipId = 901, isEquip = true, randomProperty = new() { [(int)PlayerProperty.attack] = 5, [99] = 50 },
            };
            // owned but not worn: no effect
            record.pantsDic[902] = new EquipDataStruct
            {
                equipId = 902, isEquip = false, randomProperty = new() { [(int)PlayerProperty.critical] = 30 },
            };
        });
        var hero = arena.SpawnHero();

        Assert.Equal(0.10f, hero.HealthCoe, 5);
        Assert.Equal(0.20f, hero.DefenceCoe, 5);
        Assert.Equal(0.05f, hero.AttackCoe, 5);
        Assert.Equal(0f, hero.CritialCoe);
        // Full health here means that the 10 percent from the cloth was already in the maximum
        // when his health was filled.
        Assert.Equal(hero.MaxHealth, hero.Health);
    }

    [Theory]
    [InlineData(0f, 1f / 30f)]
    [InlineData(1000f, 2000f / 34000f)]
    [InlineData(1_000_000f, 0.25f)]
    public void The_critical_chance_rises_from_one_in_thirty_towards_one_in_four(float critial, float expected)
    {
        var hero = arena.SpawnHero();
        SetCritial(hero, critial);
        // The tolerance grows with the value, because a float carries a relative error: about 0.1
        // at 1000 and about 100 at 1,000,000.
        Assert.Equal(critial, hero.Critial, critial * 1e-4f + 1e-3f);

        const int rolls = 60_000;
        var crits = 0;
        for (var i = 0; i < rolls; i++)
            if (hero.CheckCritical()) crits++;
        var observed = crits / (float)rolls;
        // four standard deviations of the binomial share
        var spread = 4f * MathF.Sqrt(expected * (1f - expected) / rolls);
        // The extra 0.002 on both sides covers the gap between 0.2484 and the limit of 0.25. The
        // spread itself is about 0.003 at one in thirty and 0.007 at one in four.
        Assert.InRange(observed, expected - spread - 0.002f, expected + spread + 0.002f);
    }

    /// <summary>
    /// Reaches a wanted critical value by way of the coefficient. With the reincarnation multiplier
    /// at 0 the stat is just base × coefficient, so the coefficient is the wanted value divided by
    /// the base. A base of 0 would make that division useless, so the level moves to 2 first and
    /// the base is read again.
    /// </summary>
    private void SetCritial(PlayerHero hero, float critial)
    {
        var baseCrit = Row.HeroCrit + Level(HeroArena.Record.heroSave.heroINTLevel).HeroCritE;
        arena.Players.RebornINTCoe = 0f;
        if (baseCrit == 0) HeroArena.Record.heroSave.heroINTLevel = 2;
        baseCrit = Row.HeroCrit + Level(HeroArena.Record.heroSave.heroINTLevel).HeroCritE;
        hero.CritialCoe = critial / baseCrit;
    }

    [Fact]
    public void Stats_can_be_read_before_the_hero_has_started()
    {
        // Creates the hero without running a frame, so the stats are read before his start.
        arena.Players.InitPlayer();
        var hero = arena.Players.controller!;
        Assert.True(hero.MaxHealth > 0f);
    }

    [Fact]
    public void Coefficient_changes_without_a_hero_change_nothing_and_do_not_fail()
    {
        arena.Players.AddAttackCoe(1f);
        arena.Players.ReduceHealthCoe(1f);
        // The hero comes after the changes. Zero coefficients show that changes made without a
        // hero are dropped and not kept for the next one.
        var hero = arena.SpawnHero();
        Assert.Equal(0f, hero.AttackCoe);
        Assert.Equal(0f, hero.HealthCoe);
    }

    [Fact]
    public void Losing_health_equipment_never_leaves_health_above_the_maximum()
    {
        var hero = arena.SpawnHero();
        arena.Players.AddHealthCoe(0.5f);
        // Health is filled to the raised maximum, so taking the coefficient away again has to pull
        // it down.
        hero.Health = hero.MaxHealth;
        arena.Players.ReduceHealthCoe(0.5f);
        Assert.Equal(hero.MaxHealth, hero.Health);
    }

    [Fact]
    public void Restarting_destroys_the_old_hero_a_tenth_of_a_second_later_and_hands_back_his_bar()
    {
        arena.Players.ResetNullPlayer(); // no hero yet: nothing happens
        var first = arena.SpawnHero();
        Assert.Equal(1, arena.ActiveInPool(PrefabManager.BloodBarPool));
        Assert.NotNull(first.bloodBar);
        var firstHealth = first.Health;

        // The old hero outlives the reset for a moment while the new one is already the
        // controller. Three frames are 0.05 seconds, so he still exists; 0.1 seconds more take him
        // past his limit.
        arena.Players.ResetNullPlayer();
        arena.Players.InitPlayer();
        var second = arena.Players.controller!;
        Assert.NotSame(first, second);
        arena.Frames(3);
        Assert.True(first.IsAlive());
        arena.Seconds(0.1);
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        // one bar for the one hero left, however often the run restarts
        Assert.Equal(1, arena.ActiveInPool(PrefabManager.BloodBarPool));

        // the old hero no longer listens for health level-ups; the new one does
        EventManager.Broadcast(EventManager.UIEquipHPLevelUpEvent, 0.5f);
        // The event's 0.5 leaves the new hero at half of his maximum. The old hero's field can
        // still be read after his destruction and must not have moved.
        Assert.Equal(second.MaxHealth * 0.5f, second.Health, 3);
        Assert.Equal(firstHealth, first.Health);
    }
}
