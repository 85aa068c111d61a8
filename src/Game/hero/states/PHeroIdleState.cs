using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.Heroes;

/// <summary>Standing: attacks the nearest enemy in reach, or goes running when there is none.</summary>
public sealed class PHeroIdleState : PHeroBaseState
{
    public EnemyMonster? moveTarget;
    public float attackDelay;

    public override void Enter()
    {
        base.Enter();
        PlayAnim(PlayerHeroAnimator.ACTOR_IDLE, AnimType.TypeLoop);
        // Between two moves of a sequence the next one follows at once; a finished sequence waits the full delay.
        attackDelay = Animator.IsInAtkAnimSequence() ? 0f : Owner.AttackInterval;
        SuperFSM.SetUpdateFrequency(1);
    }

    public override void Execute()
    {
        base.Execute();
        var hero = Owner;
        attackDelay += Time.DeltaTime * hero.FrenzyRate;
        moveTarget = hero.GetNearestEnemy();
        hero.ChangeFaceFrontFrenzy();

        if (moveTarget is not null && hero.IsEnemyInAttack(moveTarget))
        {
            if (!Animator.IsInAtkAnimSequence() && attackDelay < hero.AttackInterval)
            {
                Animator.ResetAtkAnimSequence();
                return;
            }
            attackDelay = 0f;
            SuperFSM.ChangeState<PHeroAttackState>();
            return;
        }

        Animator.ResetAtkAnimSequence();
        SuperFSM.ChangeState<PHeroRunState>();
    }
}
