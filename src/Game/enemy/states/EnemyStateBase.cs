using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Enemies;

/// <summary>What every enemy state reaches: its machine and, through it, the enemy it drives.</summary>
public abstract class EnemyStateBase : BState
{
    protected EnemyMonsterFSM Fsm => (EnemyMonsterFSM)(SuperMachine ?? throw new InvalidOperationException(
        $"{GetType().Name} runs before its machine was initialised."));

    protected EnemyMonster Enemy => Fsm.Owner ?? throw new InvalidOperationException(
        $"{GetType().Name}: the machine has no enemy; EnemyMonster sets itself as owner when it is created.");

    protected EnemyAnimator? Animator => Enemy.EMonsterAnimator;
}
