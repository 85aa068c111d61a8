using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Enemies;

/// <summary>A normal enemy's punch, hook or kick; the animator ends it when the animation completes.</summary>
public sealed class EMonsterAttackState : EnemyStateBase
{
    public override void Enter()
    {
        base.Enter();
        Animator?.PlayAttackAnimRandom();
        Fsm.SetUpdateFrequency(1f);
    }
}
