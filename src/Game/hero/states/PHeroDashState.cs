using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.Heroes;

/// <summary>A frenzied sprint, drawn as a shadow trail, that ends in an attack, after ten units or at the screen's left edge.</summary>
public sealed class PHeroDashState : PHeroBaseState
{
    public float dashSpeed = 50f;
    public float initPosX;
    public float dashLenMax = 10f;
    public EnemyMonster? dashTarget;

    public override void Enter()
    {
        base.Enter();
        Owner.ShowShadowTrail(true);
        initPosX = HeroX;
        PlayAnim(PlayerHeroAnimator.ACTOR_SPRINT, AnimType.TypeLoop);
    }

    public override void Execute()
    {
        base.Execute();
        dashTarget = Owner.GetNearestEnemy();
        if (Owner.IsEnemyInAttack(dashTarget))
        {
            SuperFSM.ChangeState<PHeroAttackState>();
            return;
        }
        if (MathF.Abs(initPosX - HeroX) >= dashLenMax || AtLeftEdgeFacingLeft())
        {
            SuperFSM.ChangeState<PHeroIdleState>();
            return;
        }
        MoveForward(dashSpeed);
    }

    public override void Exit()
    {
        base.Exit();
        Owner.ShowShadowTrail(false);
    }
}
