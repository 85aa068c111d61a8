namespace IdleBrawler.Game.Data;

/// <summary>Flat bonuses and level-up price of an equipment level (id is the level).</summary>
public sealed class EquipLevel : ConfigRow
{
    public int id { get; init; }
    public int HeroHealthE { get; init; }
    public int HeroAttackE { get; init; }
    public int HeroCritE { get; init; }
    public int HeroCoinE { get; init; }
}
