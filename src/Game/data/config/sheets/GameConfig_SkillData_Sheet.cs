namespace IdleBrawler.Game.Data;

/// <summary>The rows of the SkillData sheet, in sheet order.</summary>
public sealed class GameConfig_SkillData_Sheet : ConfigSheet<SkillData>
{
}
