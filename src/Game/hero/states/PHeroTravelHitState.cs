using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>
/// A move that carries the hero forward a fixed distance, hitting in front on a timer, and ends there or at
/// the screen's left edge.
/// </summary>
public abstract class PHeroTravelHitState : PHeroBaseState
{
    public float attackTime;
    public Vector3 initPos;

    protected abstract float Speed { get; }
    protected abstract float Distance { get; }
    protected abstract float HitDelay { get; }
    protected abstract string AnimName { get; }
    protected abstract bool IsSkill { get; }
    protected virtual bool IsActiveSkill => false;

    public override void Enter()
    {
        base.Enter();
        SuperFSM.SetUpdateFrequency(1);
        initPos = Owner.Transform.Position;
        // The first hit lands a hundredth of a second in.
        attackTime = HitDelay - 0.01f;
        if (IsActiveSkill) Owner.IsUseSkill = true;
        PlayAnim(AnimName, AnimType.TypeLoop);
    }

    public override void Execute()
    {
        base.Execute();
        if (MathF.Abs(initPos.X - HeroX) < Distance)
        {
            MoveForward(Speed);
            if (AtLeftEdgeFacingLeft()) SuperFSM.ChangeState<PHeroIdleState>();
        }
        else
        {
            SuperFSM.ChangeState<PHeroIdleState>();
        }

        // The timer runs in the frame that ends the move too, which may land one last hit.
        attackTime += Time.DeltaTime;
        if (attackTime >= HitDelay)
        {
            attackTime = 0f;
            Owner.SkillEvent(false, IsSkill);
        }
    }

    public override void Exit()
    {
        base.Exit();
        if (IsActiveSkill) Owner.IsUseSkill = false;
    }
}
