using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>Active skill: kicks the skill ball at the animation's hit frame; ends when the kick animation does.</summary>
public sealed class PHeroKickBallState : PHeroBaseState
{
    public override void Enter()
    {
        base.Enter();
        Owner.IsUseSkill = true;
        PlayAnim(PlayerHeroAnimator.ACTOR_KICK_BALL, AnimType.TypeOnce);
    }

    public override void Exit()
    {
        base.Exit();
        Owner.IsUseSkill = false;
    }
}
