using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Enemies;

/// <summary>A monster's or boss's attack; the animator ends it when the animation completes.</summary>
public sealed class EBossAttackState : EnemyStateBase
{
    public override void Enter()
    {
        base.Enter();
        Fsm.SetUpdateFrequency(1f);
        var enemy = Enemy;
        if (enemy.enemyType == EnemyType.EnemyMonster) Animator?.PlayAttackAnimMonster();
        else if (enemy.enemyType == EnemyType.EnemyBoss) Animator?.PlayAttackAnimBoss();
    }
}
