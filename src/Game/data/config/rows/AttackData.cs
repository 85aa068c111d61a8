namespace IdleBrawler.Game.Data;

/// <summary>A passive special move that joins the hero's attack sequence once unlocked.</summary>
public sealed class AttackData : ConfigRow
{
    public int id { get; init; }
    public string SkillName { get; init; } = "";
    public string SkillDes { get; init; } = "";
    public int UnlockLevel { get; init; }
    public float AttackRate { get; init; }
}
