namespace IdleBrawler.Game.Data;

/// <summary>Experience needed to pass one hero level.</summary>
public sealed class HeroExp : ConfigRow
{
    public int id { get; init; }
    public int HeroLevel { get; init; }
    public long LevelExp { get; init; }
}
