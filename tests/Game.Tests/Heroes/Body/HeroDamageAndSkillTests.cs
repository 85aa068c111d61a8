/*
 * Checks how the hero loses and regains health, how he dies, and how skills and specials are
 * started and ended. The tests call the hero's methods directly while his state machine is held
 * still, so a state change comes from the call just made and not from the machine's own stepping.
 * Results are read from the hero, from the machine's current state and from the counters in the
 * saved record. IsUseSkill is set by hand where a test needs a skill to be under way.
 */
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>Taking hits, dying, being healed, and starting skills and specials.</summary>
public sealed class HeroDamageAndSkillTests : IDisposable
{
    private readonly HeroArena arena = new();
    private readonly PlayerHero hero;

    public HeroDamageAndSkillTests() => hero = arena.SpawnHero();

    public void Dispose() => arena.Dispose();

    [Theory]
    // hit over defence; health lost
    [InlineData(5f, 10f)]      // hits that do not exceed defence + 10 remove exactly 10
    [InlineData(0f, 10f)]
    [InlineData(-50f, 10f)]
    [InlineData(10f, 10f)]
    [InlineData(25f, 25f)]
    public void A_hit_removes_what_exceeds_defence_but_never_less_than_ten(float overDefence, float lost)
    {
        var before = hero.Health;
        // The defence is added first, so the row's value is what remains after it: 25 over takes
        // 25, while 5 over, or 50 under, takes the minimum of 10.
        hero.OnDamage(hero.Defence + overDefence);
        Assert.Equal(before - lost, hero.Health, 2);
        // Set by a hit that gets through; a blocked one leaves it at 0.
        Assert.Equal(0.08f, hero.isHitColor);
        Assert.False(hero.IsDeath);
    }

    [Fact]
    public void A_killing_hit_leaves_health_at_zero_and_the_hero_dead_for_good()
    {
        var deaths = HeroArena.Record.heroSave.heroDeadNum;
        // Ten times his health beyond the defence, so health would go far below zero if it were
        // not held there.
        hero.OnDamage(hero.Defence + hero.Health * 10f);

        Assert.Equal(0f, hero.Health);
        Assert.True(hero.IsDeath);
        Assert.Equal(deaths + 1, HeroArena.Record.heroSave.heroDeadNum);
        Assert.True(hero.PHeroFSM!.IsCurrentState<PHeroDeadState>());

        // nothing brings him back: no more hits counted, no skill, no special, no healing, no animation end
        hero.OnDamage(1000f);
        hero.UseSkill(1003);
        hero.UsePassiveSkill(2001);
        hero.AttackAnimComplete();
        hero.PassiveSkillAnimComplete();
        hero.HeroCure();
        // For a living hero a share of 1 would fill the bar, so this is one more way he could
        // wrongly be revived.
        EventManager.Broadcast(EventManager.UIEquipHPLevelUpEvent, 1f);
        Assert.Equal(0f, hero.Health);
        Assert.Equal(deaths + 1, HeroArena.Record.heroSave.heroDeadNum);
        Assert.Equal(0, HeroArena.Record.heroSave.heroUseSkill);
        Assert.True(hero.PHeroFSM.IsCurrentState<PHeroDeadState>());
        // HeroCure must stop before it takes an effect from the pool, not merely leave health
        // alone.
        Assert.Equal(0, arena.ActiveInPool(PrefabManager.CureEffectPool));
    }

    [Fact]
    public void A_hero_under_an_active_skill_takes_no_damage()
    {
        var before = hero.Health;
        hero.IsUseSkill = true;
        hero.OnDamage(hero.Defence + 500f);
        Assert.Equal(before, hero.Health);
        Assert.Equal(0f, hero.isHitColor);
        // The same hit lands once the flag is down, which shows that the flag alone kept the first
        // one off.
        hero.IsUseSkill = false;
        hero.OnDamage(hero.Defence + 500f);
        Assert.Equal(before - 500f, hero.Health, 2);
    }

    [Fact]
    public void Healing_fills_health_and_plays_the_cure_on_the_hero_until_it_returns_to_its_pool()
    {
        // Takes half his health, so there is something to restore.
        hero.OnDamage(hero.Defence + hero.Health / 2f);
        hero.HeroCure();
        Assert.Equal(hero.MaxHealth, hero.Health);

        // The pool holds a single object, active or not, which lets the test follow this same one
        // through its return and reuse.
        var cure = Assert.Single(arena.Pooler.dictionaryPool[PrefabManager.CureEffectPool].listGameObjects);
        Assert.True(cure.ActiveSelf);
        // As a child of the hero at local zero, the effect moves along with him.
        Assert.Same(hero.Transform, cure.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, cure.Transform.LocalPosition);

        arena.Seconds(5);
        Assert.False(cure.ActiveSelf);
        // Back in the pool it must also have left the hero, or it would go on following him while
        // unused.
        Assert.NotSame(hero.Transform, cure.Transform.Parent);

        // the next healing takes the same effect again; a full hero is healed too
        hero.HeroCure();
        Assert.True(cure.ActiveSelf);
        // Still one object: the second healing reused the first effect and did not make another.
        Assert.Single(arena.Pooler.dictionaryPool[PrefabManager.CureEffectPool].listGameObjects);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]   // a share above one is a full bar, not more
    [InlineData(-0.2f, 0f)]
    public void A_health_level_up_keeps_the_share_of_health_on_the_new_maximum(float share, float kept)
    {
        var save = HeroArena.Record.heroSave;
        // The saved level is raised before the event, so the hero works out his new maximum from
        // it. A share of 0.5 then leaves him at half of the new maximum, whatever his health was
        // before.
        save.heroHPLevel += 3;
        EventManager.Broadcast(EventManager.UIEquipHPLevelUpEvent, share);
        Assert.Equal(hero.MaxHealth * kept, hero.Health, 2);
    }

    public static TheoryData<int, Type> SkillStates => new()
    {
        { 1001, typeof(PHeroRotateFlyState) },
        { 1002, typeof(PHeroKickBallState) },
        { 1003, typeof(PHeroSlidingState) },
        { 1004, typeof(PHeroFlyHitState) },
    };

    [Theory]
    [MemberData(nameof(SkillStates))]
    public void A_skill_starts_its_state_and_counts_a_use(int skillId, Type state)
    {
        hero.UseSkill(skillId);
        Assert.Equal(state, hero.PHeroFSM!.CurrentState!.GetType());
        Assert.Equal(1, HeroArena.Record.heroSave.heroUseSkill);
        // A use is counted twice over, in the hero's own record and in the task values, and both
        // must move together.
        Assert.Equal(1, HeroArena.Record.taskValueSave.useSkill);
    }

    [Fact]
    public void A_skill_asked_for_while_another_runs_is_ignored_and_not_counted()
    {
        hero.UseSkill(1004);
        // Set by hand, so the test does not rely on the state having raised the flag itself.
        hero.IsUseSkill = true;
        hero.UseSkill(1003);
        // A running skill holds off specials too, although they start through another method.
        hero.UsePassiveSkill(2002);
        Assert.True(hero.PHeroFSM!.IsCurrentState<PHeroFlyHitState>());
        Assert.Equal(1, HeroArena.Record.heroSave.heroUseSkill);

        hero.IsUseSkill = false;
        hero.UseSkill(1003);
        Assert.True(hero.PHeroFSM.IsCurrentState<PHeroSlidingState>());
        // The ignored request left no trace: only the first and the last skill are counted.
        Assert.Equal(2, HeroArena.Record.taskValueSave.useSkill);
    }

    [Fact]
    public void An_unknown_skill_changes_nothing_but_counts_as_a_use_an_unknown_special_does_nothing()
    {
        var state = hero.PHeroFSM!.CurrentState;
        hero.UseSkill(1005);
        hero.UsePassiveSkill(2005);
        // Compares the state object itself, so a switch to any other state would be noticed.
        Assert.Same(state, hero.PHeroFSM.CurrentState);
        // Only the unknown skill can have added this use, since specials are not counted at all.
        Assert.Equal(1, HeroArena.Record.heroSave.heroUseSkill);
    }

    public static TheoryData<int, Type> SpecialStates => new()
    {
        { 2001, typeof(PHeroJumpHookState) },
        { 2002, typeof(PHeroJumpKickState) },
        { 2003, typeof(PHeroFlyPunchState) },
        { 2004, typeof(PHeroRotateKickState) },
    };

    [Theory]
    [MemberData(nameof(SpecialStates))]
    public void A_special_starts_its_state_and_its_end_frees_the_hero_back_to_idle(int skillId, Type state)
    {
        hero.UsePassiveSkill(skillId);
        Assert.Equal(state, hero.PHeroFSM!.CurrentState!.GetType());
        // Unlike a skill, a special does not add to the count of skills used.
        Assert.Equal(0, HeroArena.Record.heroSave.heroUseSkill);

        // Raised first, so that the end of the special has a flag to clear; otherwise the check
        // below could pass without anything being done.
        hero.IsUseSkill = true;
        hero.PassiveSkillAnimComplete();
        Assert.False(hero.IsUseSkill);
        Assert.True(hero.PHeroFSM.IsCurrentState<PHeroIdleState>());
    }
}
