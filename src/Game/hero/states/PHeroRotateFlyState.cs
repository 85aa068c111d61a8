namespace IdleBrawler.Game.Heroes;

/// <summary>Active skill: a whirling flight that hits all around for 3 s; the hero cannot be hurt meanwhile.</summary>
public sealed class PHeroRotateFlyState : PHeroTimedHitState
{
    public PHeroRotateFlyState() : base(3f) { }

    protected override string AnimName => PlayerHeroAnimator.ACTOR_ROTATE_FLY;
    protected override bool IsArea => true;
    protected override bool IsSkill => true;
    protected override bool IsActiveSkill => true;
}
