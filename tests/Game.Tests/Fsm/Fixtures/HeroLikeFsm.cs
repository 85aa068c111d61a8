using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

/// <summary>Built like the hero's and the enemies' machines: the period is set inside AddStates.</summary>
public sealed class HeroLikeFsm : MonoFSM
{
    public float PeriodInAddStates = 1f;

    public override void AddStates()
    {
        base.AddStates();
        SetUpdateFrequency(PeriodInAddStates);
        AddState<IdleState>();
        AddState<RunState>();
        SetInitialState<IdleState>();
    }
}
