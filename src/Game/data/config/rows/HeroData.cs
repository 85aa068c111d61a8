namespace IdleBrawler.Game.Data;

/// <summary>The hero's base stats; the game plays the row whose id is "001".</summary>
public sealed class HeroData : ConfigRow
{
    public string id { get; init; } = "";
    public string HeroName { get; init; } = "";
    public string HeroDetail { get; init; } = "";
    public int HeroHealth { get; init; }
    public int HeroAttack { get; init; }
    public int HeroDefend { get; init; }
    public int HeroCrit { get; init; }
    public float MoveSpeed { get; init; }
    public float AttackSpeed { get; init; }
    public float AttackArea { get; init; }
}
