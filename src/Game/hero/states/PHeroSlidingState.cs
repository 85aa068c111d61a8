namespace IdleBrawler.Game.Heroes;

/// <summary>Active skill: a ten-unit slide that hits in front every 0.1 s; the hero cannot be hurt meanwhile.</summary>
public sealed class PHeroSlidingState : PHeroTravelHitState
{
    public float slidingSpeed = 15f;
    public float slidingDistance = 10f;
    public float attackDelay = 0.1f;

    protected override float Speed => slidingSpeed;
    protected override float Distance => slidingDistance;
    protected override float HitDelay => attackDelay;
    protected override string AnimName => PlayerHeroAnimator.ACTOR_SLIDER;
    protected override bool IsSkill => true;
    protected override bool IsActiveSkill => true;
}
