/*
 * Runs a killed enemy's exit on a timer: opaque up to 0.6 s, blinking up to 1.6 s, then handed to
 * OnDeath(false).
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Enemies;

/// <summary>The body on the ground: it lies still, blinks out, and then the death counts for the wave.</summary>
public sealed class EMonsterDeadState : EnemyStateBase
{
    public const float LieStillTime = 0.6f;
    public const float BlinkEndTime = 1.6f;
    public const float BlinkAlpha = 0.3f;

    public float deathTime;
    public bool showBody = true;

    public override void Enter()
    {
        base.Enter();
        Fsm.SetUpdateFrequency(0.1f);
        Animator?.SetEnemyColor(EnemyMonster.White);
        Animator?.PlayAnim(EnemyAnimator.ENEMY_DEATH_2, AnimType.TypeOnce, 1f);
        // The machine reuses one state object, so the timer must restart on every entry.
        deathTime = 0f;
        showBody = true;
    }

    public override void Execute()
    {
        base.Execute();
        deathTime += Time.DeltaTime;
        if (deathTime <= LieStillTime) return;
        if (deathTime <= BlinkEndTime)
        {
            // The flip happens on each Execute, so the blink follows the frame rate, not the
            // manual period.
            showBody = !showBody;
            Animator?.SetEnemyColor(new Vector4(1f, 1f, 1f, showBody ? 1f : BlinkAlpha));
            return;
        }
        // The last blink may have left alpha at 0.3.
        showBody = true;
        Animator?.SetEnemyColor(EnemyMonster.White);
        Enemy.OnDeath(false);
    }
}
