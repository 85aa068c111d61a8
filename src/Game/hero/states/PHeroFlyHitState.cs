using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>
/// Active skill: the hero flies off the screen on the side he faces, comes back in from the other side and
/// stops where he started, hitting in front every 0.05 s on the way. He cannot be hurt meanwhile.
/// </summary>
public sealed class PHeroFlyHitState : PHeroBaseState
{
    public float flyingSpeed = 25f;
    public float attackDelay = 0.05f;
    public float attackTime;
    public bool flyBack;
    public Vector3 initPos;

    public override void Enter()
    {
        base.Enter();
        SuperFSM.SetUpdateFrequency(1);
        flyBack = false;
        // Full at the start, so the first hit lands in the first frame.
        attackTime = attackDelay;
        initPos = Owner.Transform.Position;
        Owner.IsUseSkill = true;
        PlayAnim(PlayerHeroAnimator.ACTOR_FLY_Hit, AnimType.TypeLoop);
    }

    public override void Execute()
    {
        base.Execute();
        var hero = Owner;
        MoveForward(flyingSpeed);

        var x = HeroX;
        if (hero.FaceRight)
        {
            if (!flyBack && x > ScreenEdges.GetScreenWorldRightX() + 1f) WrapTo(ScreenEdges.GetScreenWorldLeftX() - 1f);
            if (flyBack && HeroX >= initPos.X) SuperFSM.ChangeState<PHeroIdleState>();
        }
        else
        {
            if (!flyBack && x < ScreenEdges.GetScreenWorldLeftX() - 1f) WrapTo(ScreenEdges.GetScreenWorldRightX() + 1f);
            if (flyBack && HeroX <= initPos.X) SuperFSM.ChangeState<PHeroIdleState>();
        }

        attackTime += Time.DeltaTime;
        if (attackTime >= attackDelay)
        {
            attackTime = 0f;
            hero.SkillEvent(false, true);
        }
    }

    public override void Exit()
    {
        base.Exit();
        Owner.IsUseSkill = false;
    }

    private void WrapTo(float x)
    {
        var t = Owner.Transform;
        t.Position = new Vector3(x, t.Position.Y, 0f);
        flyBack = true;
    }
}
