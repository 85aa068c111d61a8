/*
 * An outer machine that starts in a hierarchical state, with IdleState to leave to.
 */
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class ComboMachine : BFSM
{
    public override void AddStates()
    {
        AddState<IdleState>();
        AddState<ComboState>();
        SetInitialState<ComboState>();
    }
}
