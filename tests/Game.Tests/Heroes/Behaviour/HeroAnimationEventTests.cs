using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>What the hero does when his armature says a move ended or reached its hit frame.</summary>
public sealed class HeroAnimationEventTests : IDisposable
{
    private readonly HeroRig rig = new();

    public HeroAnimationEventTests()
    {
        rig.Frames(1);
        // A state that does nothing by itself, so whatever happens next comes from the armature's events.
        rig.Fsm.ChangeState<PHeroDamageState>();
    }

    public void Dispose() => rig.Dispose();

    // Completed, or already replaced by what the hero went on to do.
    private bool Ended(string anim) => rig.Armature.IsCompleted || rig.Armature.CurrentAnimation != anim;

    private static int InUse(string pool) => ObjectPooler.instance!.PoolSize(pool).active;

    [Theory]
    [InlineData("PunchLeft", nameof(PHeroIdleState))]
    [InlineData("HookRight", nameof(PHeroIdleState))]
    [InlineData("Kick", nameof(PHeroIdleState))]
    [InlineData("Skill05", nameof(PHeroIdleState))]
    [InlineData("JumpHook", nameof(PHeroIdleState))]
    [InlineData("JumpKick", nameof(PHeroIdleState))]
    [InlineData("Skill03", nameof(PHeroIdleState))]
    [InlineData("Skill04", nameof(PHeroIdleState))]
    [InlineData("Skill01", nameof(PHeroDamageState))]
    [InlineData("Skill02", nameof(PHeroDamageState))]
    [InlineData("Sliding", nameof(PHeroDamageState))]
    [InlineData("Idle", nameof(PHeroDamageState))]
    [InlineData("WalkNormal", nameof(PHeroDamageState))]
    [InlineData("Sprint", nameof(PHeroDamageState))]
    [InlineData("DeathJumpHook", nameof(PHeroDamageState))]
    public void Only_the_end_of_an_attack_move_or_a_special_sends_the_hero_back_to_idle(string anim, string stateAfter)
    {
        // Played once and fast, so even the loops and the long skills end here.
        rig.Animator.PlayAnim(anim, AnimType.TypeOnce, 4f);

        rig.FramesUntil(() => Ended(anim), 120, anim + " to complete");

        Assert.Equal(stateAfter, rig.Fsm.CurrentState!.StateName);
    }

    [Fact]
    public void A_special_that_ends_frees_the_hero_for_skills_again()
    {
        rig.Hero.IsUseSkill = true;
        rig.Animator.PlayAnim("JumpHook", AnimType.TypeOnce, 4f);

        rig.FramesUntil(() => Ended("JumpHook"), 120, "the hook to complete");

        Assert.False(rig.Hero.IsUseSkill);
    }

    [Theory]
    [InlineData("Kick", 0, 1)]
    [InlineData("PunchRight", 0, 1)]
    [InlineData("Skill05", 1, 0)]
    [InlineData("JumpHook", 0, 0)]
    public void The_hit_frame_of_the_ball_kick_kicks_the_ball_and_that_of_a_basic_move_lands_a_hit(string anim, int balls, int hitEffects)
    {
        var (ballsBefore, effectsBefore) = (InUse("PlayerHeroSkillBall"), InUse("AttackEffect"));
        (int balls, int effects)? atHitFrame = null;
        // Added after the animator's, so it sees what the hit frame did.
        rig.Armature.AddEventListener("frameEvent", (_, e) =>
        {
            if (e.Name == "attackEvent") atHitFrame = (InUse("PlayerHeroSkillBall") - ballsBefore, InUse("AttackEffect") - effectsBefore);
        });

        rig.Animator.PlayAnim(anim, AnimType.TypeOnce, 1f);
        rig.FramesUntil(() => atHitFrame is not null, 120, "the hit frame of " + anim);

        Assert.Equal((balls, hitEffects), atHitFrame);
    }
}
