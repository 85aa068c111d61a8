namespace IdleBrawler.Game.Heroes;

/// <summary>Passive special: a spinning kick that hits all around for 3.5 s.</summary>
public sealed class PHeroRotateKickState : PHeroTimedHitState
{
    public PHeroRotateKickState() : base(3.5f) { }

    protected override string AnimName => PlayerHeroAnimator.ACTOR_ROTATE_KICK;
    protected override bool IsArea => true;
    protected override bool IsSkill => false;
}
