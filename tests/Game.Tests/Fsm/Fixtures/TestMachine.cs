/*
 * A plain machine with four registered states that starts in IdleState, for tests that need no
 * engine.
 */
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class TestMachine : BFSM
{
    public override void AddStates()
    {
        base.AddStates();
        AddState<IdleState>();
        AddState<RunState>();
        AddState<AttackState>();
        AddState<SprintState>();
        SetInitialState<IdleState>();
    }
}
