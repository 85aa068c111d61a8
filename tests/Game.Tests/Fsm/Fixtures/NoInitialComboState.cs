/*
 * A hierarchical state that registers an inner state but names no initial one.
 */
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class NoInitialComboState : BHState
{
    public override void AddStates() => AddState<PunchState>();
}
