namespace IdleBrawler.Game.Heroes;

/// <summary>Passive special: a quick jumping kick that hits in front during its first 0.18 s.</summary>
public sealed class PHeroJumpKickState : PHeroTimedHitState
{
    public PHeroJumpKickState() : base(0.18f) { }

    protected override string AnimName => PlayerHeroAnimator.ACTOR_JUMP_KICK;
    protected override float AnimSpeed => 1.2f;
    protected override bool IsArea => false;
    protected override bool IsSkill => false;
}
