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
}
