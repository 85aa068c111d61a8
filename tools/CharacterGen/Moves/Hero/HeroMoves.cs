/*
 * Collects the hero's moves for one body, all built at the moment All is called. WalkNormal comes
 * from HeroRuns here, not from Everyday as it does for enemies, and Hurt gets a fixed 0.36 instead
 * of a time passed through b.T.
 */
namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>Every animation the hero's animator plays or names, in the order of its table.</summary>
public static class HeroMoves
{
    public static IEnumerable<Move> All(Body b) =>
    [
        Strikes.PunchLeft(b),
        Strikes.PunchRight(b),
        Strikes.HookLeft(b),
        Strikes.HookRight(b),
        Strikes.Kick(b),
        HeroRuns.Walk(b),
        HeroRuns.Run(b),
        Everyday.Idle(b),
        Strikes.Hurt(b, 0.36f),
        HeroFalls.DeathJumpHook(b),
        HeroRuns.Sprint(b),
        HeroSpins.Hook720(b),
        HeroJumps.JumpKick(b),
        HeroJumps.JumpHook(b),
        HeroSpins.RotateFly(b),
        HeroSpins.RotateKick(b),
        HeroSkills.Sliding(b),
        HeroSkills.FlyHit(b),
        HeroSkills.FlyPunch(b),
        HeroSkills.KickBall(b),
    ];
}
