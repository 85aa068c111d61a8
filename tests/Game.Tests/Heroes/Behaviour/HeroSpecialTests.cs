/*
 * Forces the hero into attacks, skills, specials and the dash, then checks which state results,
 * how long it lasts and how many hits it lands. The drawing tests re-enter the attack state many
 * times without stepping a frame and judge the recorded results as a whole. The others start one
 * move and step frames until its state ends. Each test begins with a machine that has already run
 * one frame.
 */
using System.Numerics;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>Skills and passive specials: how they are drawn, how long they last and what they leave behind.</summary>
public sealed class HeroSpecialTests : IDisposable
{
    /// <summary>
    /// The keys are the state names that the drawing test expects to meet, each at least once. A
    /// special added to the game's draw needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, int> SpecialIds = new()
    {
        [nameof(PHeroJumpHookState)] = 2001,
        [nameof(PHeroJumpKickState)] = 2002,
        [nameof(PHeroFlyPunchState)] = 2003,
        [nameof(PHeroRotateKickState)] = 2004,
    };

    private readonly HeroRig rig = new(seed: 9);

    /// <summary>
    /// The machine has no state before its first frame, and the tests read CurrentState straight
    /// after their first change.
    /// </summary>
    public HeroSpecialTests() => rig.Frames(1);

    public void Dispose() => rig.Dispose();

    private PlayerHeroAnimator Animator => rig.Animator;

    /// <summary>
    /// One entry into the attack state. The first three values are read before it and IndexAfter
    /// follows it; Special is null when the hero stayed in the plain attack state.
    /// </summary>
    private record Attack(bool SequenceUsedUp, int LastCount, int IndexBefore, string? Special, int IndexAfter);

    /// <summary>Enters the attack state again and again, as the idle state does while an enemy stays in reach.</summary>
    private List<Attack> Attacks(int count)
    {
        var attacks = new List<Attack>();
        for (var i = 0; i < count; i++)
        {
            // Read before the change, because entering the attack state can itself move the
            // sequence on.
            var usedUp = !Animator.IsInAtkAnimSequence();
            var (last, index) = (Animator.lastSequenceCount, Animator.sequenceIndex);
            rig.Fsm.ChangeState<PHeroAttackState>();
            // Entering the attack state may hand over to a special at once, so the state found
            // after the change tells which of the two was drawn.
            var state = rig.Fsm.CurrentState!.StateName;
            attacks.Add(new Attack(usedUp, last, index, state == nameof(PHeroAttackState) ? null : state, Animator.sequenceIndex));
        }
        return attacks;
    }

    [Fact]
    public void A_used_up_sequence_of_three_or_more_is_often_followed_by_an_unlocked_special_but_never_twice_running()
    {
        // High enough for all four specials to be in the draw, as the comparison with the keys
        // below requires.
        DataBaseSave.Instance.heroSave.heroLevel = 30;

        var attacks = Attacks(1500);

        var specials = attacks.Where(a => a.Special is not null).ToList();
        Assert.All(specials, a =>
        {
            Assert.True(a.SequenceUsedUp);
            Assert.True(a.LastCount > 2);
            // A special leaves the sequence index where it was, so the next plain attack carries
            // on from there.
            Assert.Equal(a.IndexBefore, a.IndexAfter);
        });
        for (var i = 1; i < attacks.Count; i++)
            Assert.False(attacks[i].Special is not null && attacks[i - 1].Special is not null, $"two specials running at {i}");
        // Both sides are sorted, so only the set of specials matters and not the order in which
        // they were drawn.
        Assert.Equal(SpecialIds.Keys.Order(), specials.Select(a => a.Special!).Distinct().Order());

        // Of the chances (a used-up long sequence not itself right after a special), about 60 % are taken.
        var chances = attacks.Where((a, i) => a.SequenceUsedUp && a.LastCount > 2 && (i == 0 || attacks[i - 1].Special is null)).Count();
        // The cast keeps this from being an integer division, which would give 0 for any share
        // below one.
        Assert.InRange(specials.Count / (double)chances, 0.5, 0.7);
    }

    /// <summary>
    /// The first row has nothing unlocked and no skill running; the second has the specials
    /// unlocked but a skill under way, so each condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void No_special_comes_while_none_is_unlocked_or_an_active_skill_is_under_way(int heroLevel, bool usingSkill)
    {
        DataBaseSave.Instance.heroSave.heroLevel = heroLevel;
        rig.Hero.IsUseSkill = usingSkill;

        var attacks = Attacks(300);

        Assert.All(attacks, a => Assert.Null(a.Special));
        // Proves that chances for a special did come up, so the absence of specials is not just a
        // lack of openings.
        Assert.Contains(attacks, a => a.SequenceUsedUp && a.LastCount > 2);
    }

    [Theory]
    [InlineData(1001, nameof(PHeroRotateFlyState), "Skill03", 1f, true)]
    [InlineData(1002, nameof(PHeroKickBallState), "Skill05", 1f, true)]
    [InlineData(2001, nameof(PHeroJumpHookState), "JumpHook", 1f, false)]
    [InlineData(2002, nameof(PHeroJumpKickState), "JumpKick", 1.2f, false)]
    [InlineData(2004, nameof(PHeroRotateKickState), "Skill04", 1f, false)]
    public void A_move_played_once_lasts_its_animation_at_its_speed_then_the_hero_is_idle_and_free(
        int skillId, string state, string anim, float speed, bool shielded)
    {
        // Ids below 2000 are active skills and the rest passive specials, each with its own entry
        // point.
        if (skillId < 2000) rig.Hero.UseSkill(skillId); else rig.Hero.UsePassiveSkill(skillId);
        Assert.Equal(state, rig.Fsm.CurrentState!.StateName);
        Assert.Equal((anim, speed), (rig.Armature.CurrentAnimation, rig.Armature.CurrentState!.TimeScale));
        Assert.Equal(shielded, rig.Hero.IsUseSkill);
        // Taken now, because the armature moves on to another animation when the state ends. A
        // one-second clip at speed 1.2 would last 1 / 1.2 * 60 = 50 frames.
        var expected = rig.Armature.CurrentState.Data.Duration / speed * 60f;

        var frames = rig.FramesUntil(() => rig.Fsm.CurrentState!.StateName != state, 400, state + " to end");

        Assert.True(rig.Fsm.IsCurrentState<PHeroIdleState>());
        Assert.InRange(frames, (int)expected - 1, (int)expected + 2);
        Assert.False(rig.Hero.IsUseSkill);
    }

    [Fact]
    public void The_dash_is_drawn_as_the_shadow_trail_in_place_of_the_body()
    {
        var body = rig.Hero.Transform.Find("ArmatureAnchor")!.GameObject;
        var trail = rig.Hero.Transform.Find("ShadowTrail")!.GameObject;

        // No frame is stepped before the check, so the swap of body and trail must happen on
        // entering the state.
        rig.Fsm.ChangeState<PHeroDashState>();
        Assert.Equal((false, true), (body.ActiveSelf, trail.ActiveSelf));

        rig.FramesUntil(() => !rig.Fsm.IsCurrentState<PHeroDashState>(), 60, "the dash to end");
        Assert.Equal((true, false), (body.ActiveSelf, trail.ActiveSelf));
    }

    /// <summary>
    /// At twenty hits a second, 66 to 71 hits mean a window of about 3.3 to 3.5 s, and 3 to 5 hits
    /// one of 0.15 to 0.25 s. The last row puts the boss behind the hero, where the jump hook does
    /// not reach; the rotating kick does land there.
    /// </summary>
    [Theory]
    [InlineData(2004, -1f, 66, 71)]
    [InlineData(1001, 1f, 56, 61)]
    [InlineData(2001, 1f, 3, 5)]
    [InlineData(2001, -1f, 0, 0)]
    public void Timed_hits_land_every_twentieth_of_a_second_for_the_move_s_hit_window_in_its_reach(int skillId, float side, int min, int max)
    {
        // A boss: hits do not knock it away, and it has health to spare.
        EnemyManager.Instance!.Place(501, int.MaxValue / 2, 0, new Vector3(side * 1f, 0f, 0f));
        // Its blows still hurt a little; the hero has to outlast them.
        rig.Hero.Health = 1e9f;
        // Any id other than 1001 and 2004 falls through to the jump hook, so a row for another
        // move needs its own branch here.
        var state = skillId == 1001 ? nameof(PHeroRotateFlyState) : skillId == 2004 ? nameof(PHeroRotateKickState) : nameof(PHeroJumpHookState);
        var combo = rig.Hero.ComboNum;

        if (skillId < 2000) rig.Hero.UseSkill(skillId); else rig.Hero.UsePassiveSkill(skillId);
        rig.FramesUntil(() => rig.Fsm.CurrentState!.StateName != state, 400, state + " to end");

        // With a single enemy on the street each hit adds one to the combo, so the difference is
        // the number of hits.
        Assert.InRange(rig.Hero.ComboNum - combo, min, max);
    }
}
