using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Enemies;

/// <summary>Standing on the ground line: attacks the hero in reach once its attack rate allows, otherwise decides to chase or retreat.</summary>
public sealed class EMonsterIdleState : EnemyStateBase
{
    public float attackDelay;

    public override void Enter()
    {
        base.Enter();
        attackDelay = 0f;
        Animator?.PlayAnim(EnemyAnimator.ENEMY_IDLE, AnimType.TypeLoop, 1f);
        Enemy.ResetGroundPos();
        // Whatever brought it here (a fresh spawn, a flinch in mid-air, a jump ahead of the hero), an enemy
        // standing on the ground casts its shadow.
        Enemy.ShowSkinShadow(true);
        if (Enemy.IsHeroInAttack()) Enemy.TakeCrowdSpot();
        Fsm.SetUpdateFrequency(1f);
    }

    public override void Execute()
    {
        base.Execute();
        attackDelay += Time.DeltaTime;
        var enemy = Enemy;
        if (!enemy.IsHeroInAttack() || enemy.IsDeath || attackDelay < enemy.AttackRate) return;
        attackDelay = 0f;
        if (enemy.IsBossOrMonster()) Fsm.ChangeState<EBossAttackState>();
        else Fsm.ChangeState<EMonsterAttackState>();
    }

    public override void ManualExecute()
    {
        base.ManualExecute();
        var enemy = Enemy;
        var hero = EnemyMonster.Hero;
        var challengeStarted = LevelManager.Instance?.IsBossComing ?? false;
        if (enemy.IsNormalKind() && ((hero is not null && hero.IsDeath) || challengeStarted))
            Fsm.ChangeState<EMonsterRunBackState>();
        else if (!enemy.IsHeroInAttack())
            Fsm.ChangeState<EMonsterRunState>();
    }
}
