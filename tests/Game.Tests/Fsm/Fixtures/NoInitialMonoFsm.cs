/*
 * A component machine that registers a state but leaves the initial one unset.
 */
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class NoInitialMonoFsm : MonoFSM
{
    public override void AddStates() => AddState<IdleState>();
}
