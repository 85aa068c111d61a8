using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero's state machine: the automatic fighting loop, the skills and specials, and death.</summary>
public sealed class PlayerHeroFSM : MonoFSM
{
    private PlayerHero? owner;

    /// <summary>The hero driven; set by the hero when it is created, or else the hero on the same object.</summary>
    public PlayerHero? Owner
    {
        get => owner ??= GameObject?.GetComponent<PlayerHero>();
        set => owner = value;
    }

    public override void AddStates()
    {
        base.AddStates();
        SetUpdateFrequency(1);
        AddState<PHeroIdleState>();
        AddState<PHeroRunState>();
        AddState<PHeroAttackState>();
        AddState<PHeroDashState>();
        AddState<PHeroDamageState>();
        AddState<PHeroDeadState>();
        AddState<PHeroJumpHookState>();
        AddState<PHeroJumpKickState>();
        AddState<PHeroRotateFlyState>();
        AddState<PHeroRotateKickState>();
        AddState<PHeroSlidingState>();
        AddState<PHeroFlyPunchState>();
        AddState<PHeroFlyHitState>();
        AddState<PHeroKickBallState>();
        SetInitialState<PHeroIdleState>();
    }
}
