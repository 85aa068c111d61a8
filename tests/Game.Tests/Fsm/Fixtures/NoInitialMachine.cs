/*
 * A plain machine whose Initialize throws unless a test sets the initial state first.
 */
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class NoInitialMachine : BFSM
{
    public override void AddStates() => AddState<IdleState>();
}
