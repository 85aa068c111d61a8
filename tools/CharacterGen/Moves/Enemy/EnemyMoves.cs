/*
 * Builds an enemy's moves afresh on each call. Boss spreads the whole Fighter list and appends the
 * slam, so a move added to Fighter reaches bosses too.
 */
namespace IdleBrawler.CharacterGen.Moves.Enemy;

/// <summary>What every enemy armature carries; bosses add their slam.</summary>
public static class EnemyMoves
{
    public static IEnumerable<Move> Fighter(Body b) =>
    [
        Everyday.Idle(b),
        Everyday.Walk(b),
        Strikes.Hurt(b, b.T(0.42f)),
        Falls.KnockedFlying(b),
        Falls.Collapse(b),
        Falls.StandUp(b),
        .. Strikes.All(b),
    ];

    public static IEnumerable<Move> Boss(Body b) => [.. Fighter(b), BossSlam.Slam(b)];
}
