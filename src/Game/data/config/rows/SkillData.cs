namespace IdleBrawler.Game.Data;

/// <summary>An active skill the player fires from a skill button.</summary>
public sealed class SkillData : ConfigRow
{
    public int id { get; init; }
    public string SkillName { get; init; } = "";
    public string SkillDes { get; init; } = "";
    public int UnlockLevel { get; init; }
    public float CountDown { get; init; }
    public int IconIndex { get; init; }
    public float AttackRate { get; init; }
}
