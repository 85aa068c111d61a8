namespace IdleBrawler.Game.Heroes;

/// <summary>Passive special: a jumping hook that hits in front during its first 0.2 s.</summary>
public sealed class PHeroJumpHookState : PHeroTimedHitState
{
    public PHeroJumpHookState() : base(0.2f) { }

    protected override string AnimName => PlayerHeroAnimator.ACTOR_JUMP_HOOK;
    protected override bool IsArea => false;
    protected override bool IsSkill => false;
}
