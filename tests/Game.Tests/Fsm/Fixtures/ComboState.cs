using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

/// <summary>A hierarchical state: a punch, then a kick.</summary>
public sealed class ComboState : BHState
{
    public override void AddStates()
    {
        AddState<PunchState>();
        AddState<KickState>();
        SetInitialState<PunchState>();
    }
}
