/*
 * Checks what the hero's basic hits, skills and specials do to enemies placed at chosen distances.
 * His state machine is held still, so the tests call AttackEvent, SkillEvent and AddCombo
 * themselves and set the current animation name by hand, which decides the hit effect. ComboNum
 * serves as the hit counter, since it rises by one for each enemy struck. Where critical hits
 * matter, CritialCoe is raised far up and the results are checked as ranges over many hits.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>Basic hits and specials: reach, criticals, combo, the hit effect, and what blocks them.</summary>
public sealed class HeroCombatTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so combo, pools and saved
    /// counters do not carry over from one case to the next.
    /// </summary>
    private readonly HeroArena arena = new();
    private readonly PlayerHero hero;

    public HeroCombatTests()
    {
        hero = arena.SpawnHero();
        // At the origin and facing right, an enemy's x is also its signed distance in front of the
        // hero.
        HeroArena.SetHeroAt(hero, 0f);
    }

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Part of the enemy's width counts towards the reach: a body 0.98 wide can stand 0.441 further
    /// off than AttackArea and still be hit.
    /// </summary>
    private float Reach(float enemyWidth) => hero.AttackArea + 0.45f * enemyWidth;

    /// <summary>
    /// The limit itself is in reach, while an enemy at exactly the hero's x counts as not in front.
    /// Positions are shares of the reach, so the cases stay valid if AttackArea changes.
    /// </summary>
    public static TheoryData<string, bool, float, float, bool> ReachCases => new()
    {
        // case, hero faces right, enemy x as a share of the reach (sign = side), enemy y, in reach
        { "just at the reach in front", true, 1f, 0f, true },
        { "just beyond the reach", true, 1.001f, 0f, false },
        { "behind", true, -0.5f, 0f, false },
        { "at the hero's own x", true, 0f, 0f, false },
        { "in front facing left", false, -1f, 0f, true },
        { "behind facing left", false, 0.5f, 0f, false },
        { "as high as the hero is tall", true, 0.5f, 1.82f, true },
        { "higher than the hero is tall", true, 0.5f, 1.9f, false },
        { "below by more than the hero's height", true, 0.5f, -1.9f, false },
    };

    /// <summary>
    /// The first value only names the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReachCases))]
    public void A_basic_hit_reaches_enemies_in_front_within_width_and_height(string _, bool faceRight, float share, float y, bool hit)
    {
        HeroArena.SetHeroAt(hero, 0f, faceRight);
        var enemy = arena.AddEnemy(share * Reach(0.98f), y, 0.98f);
        // The reach test and the real hit are checked against the same expectation, so the two
        // cannot drift apart.
        Assert.Equal(hit, hero.IsEnemyInAttack(enemy));
        hero.PHeroAnimator!.CurrentAnimName = PlayerHeroAnimator.ACTOR_ATTACK_1;
        hero.AttackEvent();
        Assert.Equal(hit ? 1 : 0, hero.ComboNum);
    }

    [Fact]
    public void Area_hits_reach_behind_the_hero_other_skill_hits_only_in_front()
    {
        var behind = arena.AddEnemy(-1f);
        Assert.False(hero.IsEnemyInSkill(behind, isArea: false));
        Assert.True(hero.IsEnemyInSkill(behind, isArea: true));
        // With isSkill false this is a special's hit. It misses the enemy behind, so the combo is
        // still 0 when the area hit follows.
        hero.SkillEvent(isArea: false, isSkill: false);
        Assert.Equal(0, hero.ComboNum);
        hero.SkillEvent(isArea: true, isSkill: false);
        Assert.Equal(1, hero.ComboNum);
    }

    [Fact]
    public void Dead_gone_and_missing_enemies_are_never_in_reach()
    {
        var dead = arena.AddEnemy(1f);
        dead.IsDeath = true;
        var gone = arena.AddEnemy(1f);
        EngineObject.Destroy(gone.GameObject);
        // Gives the destruction a frame to take effect before the reach is asked for.
        arena.Frames(1);
        Assert.False(hero.IsEnemyInAttack(dead));
        Assert.False(hero.IsEnemyInSkill(dead, true));
        Assert.False(hero.IsEnemyInAttack(gone));
        Assert.False(hero.IsEnemyInAttack(null));
        // AddEnemy put both bodies in the enemy list and the test takes neither out, so these
        // calls must cope with whatever is still there.
        hero.AttackEvent();
        hero.SkillEvent(true, true);
        Assert.Equal(0, hero.ComboNum);
    }

    [Fact]
    public void One_basic_hit_on_three_enemies_hurts_each_by_the_attack_counts_three_combo_hits_and_rolls_each_critical()
    {
        var near = new[] { arena.AddEnemy(0.5f), arena.AddEnemy(0.7f), arena.AddEnemy(0.9f) };
        var far = arena.AddEnemy(8f);
        hero.PHeroAnimator!.CurrentAnimName = PlayerHeroAnimator.ACTOR_ATTACK_KICK;
        // The saved total is compared by difference, as it runs on beside the current combo.
        var comboBefore = HeroArena.Record.heroSave.heroComboNum;

        hero.AttackEvent();

        // a critical hit takes twice the attack, and its number says so
        foreach (var enemy in near) Assert.Equal(HeroArena.EnemyHealth - hero.Attack * (enemy.CriticalHit ? 2 : 1), enemy.Health, 1);
        Assert.Equal(HeroArena.EnemyHealth, far.Health);
        Assert.Equal(3, hero.ComboNum);
        Assert.Equal(comboBefore + 3, HeroArena.Record.heroSave.heroComboNum);

        // with a one-in-four chance, three rolls of one hit disagree now and then; one shared roll never would
        hero.CritialCoe = 1e6f;
        var disagreements = 0;
        for (var i = 0; i < 60; i++)
        {
            hero.AttackEvent();
            if (near.Any(e => e.CriticalHit != near[0].CriticalHit)) disagreements++;
        }
        // Three separate rolls at one in four differ with a chance of 1 - (1 + 27) / 64, about
        // 0.56, so some 34 of the 60 hits should disagree. A shared roll would give 0.
        Assert.InRange(disagreements, 1, 59);
    }

    [Fact]
    public void A_critical_basic_hit_takes_twice_the_attack_and_its_number_shows_what_was_taken()
    {
        var enemy = arena.AddEnemy(0.6f);
        hero.PHeroAnimator!.CurrentAnimName = PlayerHeroAnimator.ACTOR_ATTACK_1;
        // Even this huge value does not make every hit critical; the chance stays near one in
        // four.
        hero.CritialCoe = 1e6f;
        var criticals = 0;
        for (var i = 0; i < 80; i++)
        {
            // Health is read anew before each hit, because damage adds up over the loop and
            // CriticalHit tells only of the latest hit.
            var before = enemy.Health;
            hero.AttackEvent();
            var taken = before - enemy.Health;
            Assert.Equal(hero.Attack * (enemy.CriticalHit ? 2f : 1f), taken, 1);
            if (enemy.CriticalHit) criticals++;
        }
        // About 20 of 80 are expected at one in four; the wide band leaves room for chance.
        Assert.InRange(criticals, 5, 40);

        // No frame has passed, so the numbers raised by the loop are still showing. Each critical
        // takes the same amount, hence a single distinct text.
        var shown = ObjectPooler.instance!.dictionaryPool[PrefabManager.CriticalDamagePool].listGameObjects
            .Where(go => go.ActiveSelf).Select(go => go.GetComponent<IdleBrawler.Game.UI.Widgets.Damage>()!.tmpText!.Value).Distinct().ToList();
        Assert.Equal([GameUtils.GetFormat((long)(2f * hero.Attack))], shown);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1.5f)]
    public void Skill_hits_deal_twice_the_attack_specials_one_and_a_half_never_critical(bool isSkill, float factor)
    {
        // Raised so that a critical roll, if these hits made one, would very likely turn up within
        // twenty tries.
        hero.CritialCoe = 1e6f;
        var enemy = arena.AddEnemy(1f);
        for (var i = 0; i < 20; i++)
        {
            hero.SkillEvent(isArea: false, isSkill);
            Assert.False(enemy.CriticalHit);
        }
        // Compared to whole numbers, since twenty subtractions from a million in single precision
        // leave small rounding errors.
        Assert.Equal(HeroArena.EnemyHealth - 20 * factor * hero.Attack, enemy.Health, 0);
        Assert.Equal(20, hero.ComboNum);
    }

    /// <summary>
    /// Each row gives the move, whether the hero faces right, and the effect's offset from him. The
    /// x offsets are already mirrored, so rows facing left carry a negative one.
    /// </summary>
    public static TheoryData<string, bool, float, float> EffectCases => new()
    {
        { PlayerHeroAnimator.ACTOR_ATTACK_1, true, 1.1f, 1.0f },
        { PlayerHeroAnimator.ACTOR_ATTACK_2, false, -1.1f, 1.0f },
        { PlayerHeroAnimator.ACTOR_ATTACK_KICK, true, 1.1f, 0.52f },
        { PlayerHeroAnimator.ACTOR_ATTACK_3, false, -0.6f, 1.5f },
        { PlayerHeroAnimator.ACTOR_ATTACK_4, true, 0.6f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(EffectCases))]
    public void A_basic_move_shows_its_hit_effect_at_its_mirrored_offset_hit_or_miss(string move, bool faceRight, float ox, float oy)
    {
        // Away from the origin, so an effect placed in world coordinates instead of relative to
        // the hero would fail. For the second move, facing left, x must lie between 2 - 1.1 = 0.9
        // and 1.2.
        HeroArena.SetHeroAt(hero, 2f, faceRight, y: 0.5f);
        hero.PHeroAnimator!.CurrentAnimName = move;
        // No enemy has been added, so the effect must appear on a miss as well.
        hero.AttackEvent();

        var effect = ActiveEffect();
        var p = effect.Transform.Position;
        // the random part of the offset is never mirrored: 0 to 0.3 added on both axes
        Assert.InRange(p.X - (2f + ox), -1e-4f, 0.3f + 1e-4f);
        Assert.InRange(p.Y - (0.5f + oy), -1e-4f, 0.3f + 1e-4f);
        Assert.InRange(effect.Transform.LocalScale.X, 0.6f, 1f);
        // One random size is used for both axes, so the effect is never stretched.
        Assert.Equal(effect.Transform.LocalScale.X, effect.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(PlayerHeroAnimator.ACTOR_JUMP_HOOK)]
    [InlineData(PlayerHeroAnimator.ACTOR_JUMP_KICK)]
    [InlineData(PlayerHeroAnimator.ACTOR_IDLE)]
    public void Other_animations_hit_without_an_effect(string anim)
    {
        arena.AddEnemy(1f);
        hero.PHeroAnimator!.CurrentAnimName = anim;
        hero.AttackEvent();
        Assert.Equal(0, arena.ActiveInPool(PrefabManager.AttackEffectPool));
        // The hit still counts; only the effect depends on the animation.
        Assert.Equal(1, hero.ComboNum);
    }

    [Fact]
    public void While_a_skill_runs_basic_hits_do_nothing_at_all()
    {
        // Well within reach, so a combo of 0 can only come from the running skill.
        arena.AddEnemy(1f);
        hero.IsUseSkill = true;
        hero.PHeroAnimator!.CurrentAnimName = PlayerHeroAnimator.ACTOR_ATTACK_1;
        hero.AttackEvent();
        Assert.Equal(0, hero.ComboNum);
        Assert.Equal(0, arena.ActiveInPool(PrefabManager.AttackEffectPool));
    }

    [Theory]
    [InlineData(180, 2)] // 3.0 s of real time apart: the combo goes on
    [InlineData(186, 1)] // 3.1 s: the second hit begins a new combo
    public void A_combo_breaks_after_three_seconds_of_real_time_even_during_a_pause(int framesApart, int comboAfter)
    {
        hero.AddCombo();
        // Stops scaled time, so a combo timer that ran on it would never expire and the second
        // case would fail.
        Time.TimeScale = 0f;
        arena.Frames(framesApart);
        hero.AddCombo();
        Assert.Equal(comboAfter, hero.ComboNum);
        // The saved total counts both hits even when the combo starts over.
        Assert.Equal(2, HeroArena.Record.heroSave.heroComboNum);
    }

    /// <summary>
    /// Finds the one hit effect now showing, and fails the test if there is none or more than one.
    /// </summary>
    private GameObject ActiveEffect()
    {
        var pool = arena.Pooler.dictionaryPool[PrefabManager.AttackEffectPool].listGameObjects;
        return Assert.Single(pool, go => go.ActiveSelf);
    }
}
