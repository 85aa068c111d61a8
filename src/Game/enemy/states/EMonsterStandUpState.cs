using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Enemies;

/// <summary>Lying where it landed for a moment, then getting up; the animator ends it when the stand-up completes.</summary>
public sealed class EMonsterStandUpState : EnemyStateBase
{
    public float standTime = 1f;
    public bool standUp;

    public override void Enter()
    {
        base.Enter();
        standTime = GameRandom.Range(0.6f, 0.8f);
        standUp = false;
        Fsm.SetUpdateFrequency(1f);
    }

    public override void Execute()
    {
        base.Execute();
        if (standUp) return;
        standTime -= Time.DeltaTime;
        if (standTime > 0f) return;
        standUp = true;
        Animator?.PlayAnim(EnemyAnimator.ENEMY_STAND, AnimType.TypeOnce, 1f);
    }
}
