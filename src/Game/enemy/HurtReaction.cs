using IdleBrawler.Engine;

namespace IdleBrawler.Game.Enemies;

/// <summary>
/// How a hit of a given hero move throws an enemy: flinch or flight, and the knock-back speeds (world units per
/// second, x away from the hero, y upwards), each drawn uniformly from a small range of whole numbers.
/// </summary>
public sealed record HurtReaction(EnemyHurtType Type, int MinSpeedX, int MaxSpeedX, int MinSpeedY, int MaxSpeedY)
{
    /// <summary>A blow that kills an enemy it would only have made flinch sends it flying like this.</summary>
    public static readonly HurtReaction KillingBlow = new(EnemyHurtType.HurtFly, 14, 15, 6, 7);

    private static readonly HurtReaction Punch = new(EnemyHurtType.HurtNormal, 0, 0, 0, 0);
    private static readonly HurtReaction Hook = new(EnemyHurtType.HurtFly, 3, 4, 15, 15);

    private static readonly Dictionary<string, HurtReaction> ByMove = new(StringComparer.Ordinal)
    {
        ["PunchLeft"] = Punch,
        ["PunchRight"] = Punch,
        ["HookLeft"] = Hook,
        ["HookRight"] = Hook,
        ["Kick"] = new(EnemyHurtType.HurtFly, 8, 9, 5, 5),
        ["JumpKick"] = new(EnemyHurtType.HurtFly, 14, 15, 5, 5),
        ["JumpHook"] = new(EnemyHurtType.HurtFly, 6, 7, 18, 19),
        ["Sliding"] = new(EnemyHurtType.HurtFly, 6, 7, 16, 17),
        ["Skill01"] = new(EnemyHurtType.HurtFly, 10, 11, 16, 17),
        ["Skill02"] = new(EnemyHurtType.HurtFly, 10, 11, 10, 11),
        ["Skill03"] = new(EnemyHurtType.HurtFly, 6, 7, 12, 14),
        ["Skill04"] = new(EnemyHurtType.HurtFly, 6, 7, 18, 19),
        ["Skill05"] = new(EnemyHurtType.HurtFly, 6, 9, 16, 17),
    };

    /// <summary>The reaction to the move of that name, or null for a move that leaves the last reaction as it was.</summary>
    public static HurtReaction? For(string? hurtEvent) =>
        hurtEvent is not null && ByMove.TryGetValue(hurtEvent, out var reaction) ? reaction : null;

    public float DrawSpeedX() => GameRandom.Range(MinSpeedX, MaxSpeedX + 1);
    public float DrawSpeedY() => GameRandom.Range(MinSpeedY, MaxSpeedY + 1);
}
