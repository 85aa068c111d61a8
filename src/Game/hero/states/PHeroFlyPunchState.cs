namespace IdleBrawler.Game.Heroes;

/// <summary>Passive special: a ten-unit flying punch that hits in front every 0.05 s.</summary>
public sealed class PHeroFlyPunchState : PHeroTravelHitState
{
    public float flyingSpeed = 15f;
    public float flyingDistance = 10f;
    public float attackDelay = 0.05f;

    protected override float Speed => flyingSpeed;
    protected override float Distance => flyingDistance;
    protected override float HitDelay => attackDelay;
    protected override string AnimName => PlayerHeroAnimator.ACTOR_FLY_PUNCH;
    protected override bool IsSkill => false;
}
