using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Enemies;

/// <summary>An enemy's state machine: idle, chase, attack, hit reactions, stand-up, run-back and death.</summary>
public sealed class EnemyMonsterFSM : MonoFSM
{
    public EnemyMonster? Owner { get; set; }

    public override void AddStates()
    {
        base.AddStates();
        SetUpdateFrequency(1f);
        AddState<EMonsterIdleState>();
        AddState<EMonsterRunState>();
        AddState<EMonsterAttackState>();
        AddState<EMonsterDamageState>();
        AddState<EMonsterDeadState>();
        AddState<EMonsterRunBackState>();
        AddState<EMonsterStandUpState>();
        AddState<EBossAttackState>();
        SetInitialState<EMonsterIdleState>();
    }

    /// <summary>
    /// Initialises as every machine does. The start of the component initialises a newly made enemy a second
    /// time, one frame after its spawn; an enemy killed in between must not stand up idle and alive-looking,
    /// never to be counted, so it goes back to its flight.
    /// </summary>
    public override void Initialize()
    {
        if (Owner is not { IsDeath: true } dead)
        {
            base.Initialize();
            return;
        }
        var (speedX, speedY) = (dead.HurtSpeedX, dead.HurtSpeedY);
        base.Initialize();
        (dead.HurtSpeedX, dead.HurtSpeedY) = (speedX, speedY);
        ChangeState<EMonsterDamageState>();
    }
}
